using System.Reflection;
using Pipguard.Engine.Animation;
using Pipguard.Engine.Content;
using Pipguard.Game.Actors;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;
using Pipguard.Game.Monsters;

namespace Pipguard.DevTools.Commands;

/// <summary>
/// The monster roster's rules: every monster row is met in some battle, through a wave or a monster that brings
/// it, and every monster that strikes by its attack clip has a clip whose event someone on its model answers.
/// </summary>
public static class MonsterRules
{
    public const string AttackTrigger = "Attack";

    /// <summary>A monster as the attack rule sees it: its class, the clips it plays and what its model answers.</summary>
    public sealed record Look(
        int Id,
        bool AttacksByClip,
        AnimatorController? Controller,
        IReadOnlyCollection<string> Answers
    );

    /// <summary>The rows no wave names and no monster met in a battle brings with it.</summary>
    public static IEnumerable<string> Unreached(
        IEnumerable<int> rRows,
        IEnumerable<int> rWaveIds,
        Func<int, IEnumerable<int>> rSummonsOf
    )
    {
        var met = new HashSet<int>();
        var open = new Queue<int>(rWaveIds);
        while (open.Count > 0)
        {
            var id = open.Dequeue();
            if (!met.Add(id))
                continue;
            foreach (var s in rSummonsOf(id))
                open.Enqueue(s);
        }
        foreach (var id in rRows)
        {
            if (!met.Contains(id))
                yield return $"{TablePaths.Monsters}: monster {id} is in no wave and no monster brings it";
        }
    }

    /// <summary>Clip strikers whose attack state, entered on the "Attack" trigger, raises no event their model answers.</summary>
    public static IEnumerable<string> SilentAttacks(IEnumerable<Look> rLooks)
    {
        foreach (var look in rLooks)
        {
            if (!look.AttacksByClip)
                continue;
            if (look.Controller is not { } controller)
            {
                yield return $"monster {look.Id}: its model has no clips, so it never strikes the home";
                continue;
            }
            var states = AttackStates(controller).ToList();
            if (states.Count == 0)
                yield return $"monster {look.Id}: '{controller.Name}' has no state for the trigger '{AttackTrigger}'";
            else if (!states.Any(s => s.Clip.Events.Any(e => look.Answers.Contains(e.Name))))
                yield return $"monster {look.Id}: the attack clip of '{controller.Name}' raises no event its model answers";
        }
    }

    private static IEnumerable<AnimatorState> AttackStates(AnimatorController rController)
    {
        var transitions = rController.AnyState.Concat(rController.States.SelectMany(s => s.Transitions));
        foreach (var t in transitions)
        {
            if (t.Conditions.Any(c => c.Parameter == AttackTrigger) && rController.StateIndex(t.To) is var i and >= 0)
                yield return rController.States[i];
        }
    }

    /// <summary>Both rules over the shipped tables, templates and clips.</summary>
    public static IEnumerable<string> Check(AssetCatalog catalog)
    {
        var tables = new ExcelDataManager(catalog.Table);
        MonsterInfo[] rows;
        try
        {
            rows = tables.LoadMonsterInfo().MonsterInfoList.ToArray();
        }
        catch (TableLoadException)
        {
            yield break;
        }
        var classes = new Dictionary<int, Type>();
        var looks = new List<Look>();
        var clips = RigLooks.ReadClips(catalog);
        foreach (var row in rows)
        {
            if (catalog.Template(ABResourceManager.MonsterAssetName(row.ID, row.Name)) is not { } template)
                continue;
            if (template.GetComponent<BaseMonster>() is not { } monster)
                continue;
            classes[row.ID] = monster.GetType();
            var model = template.Transform.Children.Count > 0 ? template.Transform.Children[0].GameObject : null;
            var name = model?.GetComponent<MonsterModel>()?.ControllerName ?? "";
            var answers = model is null ? [] : Answers(model);
            looks.Add(new Look(row.ID, monster.AttacksByClip, clips?.Controller(name), answers));
        }
        var waves = new List<int>();
        var paths = Enumerable
            .Range(0, TablePaths.LevelTableCount + 1)
            .Select(TablePaths.LevelWaves)
            .Concat(TablePaths.ModeWaves);
        foreach (var path in paths)
        {
            try
            {
                waves.AddRange(tables.LoadWaves(path).MonsterCreateInfos.SelectMany(w => w.CreateMonsterId));
            }
            catch (TableLoadException)
            {
                // The table rules report a broken wave table.
            }
        }
        foreach (var p in Unreached(rows.Select(r => r.ID), waves, id => SummonsOf(classes, id)))
            yield return p;
        foreach (var p in SilentAttacks(looks))
            yield return p;
    }

    private static IEnumerable<int> SummonsOf(Dictionary<int, Type> rClasses, int rId) =>
        rClasses.TryGetValue(rId, out var type) ? type.GetCustomAttribute<SummonsAttribute>()?.Ids ?? [] : [];

    /// <summary>The events a model's components take: public methods without arguments.</summary>
    private static HashSet<string> Answers(Engine.GameObject rModel) =>
        [
            .. rModel
                .Components.SelectMany(c => c.GetType().GetMethods(BindingFlags.Public | BindingFlags.Instance))
                .Where(m => m.GetParameters().Length == 0 && m.ReturnType == typeof(void))
                .Select(m => m.Name),
        ];
}
