/*
 * Reads the live level once per call and changes nothing: the monsters and placed actors are
 * turned into text pieces, which the final format call joins with the wave and kill figures.
 */
using Pipguard.Engine;
using Pipguard.Game.Actors;
using Pipguard.Game.Battle;
using Pipguard.Game.Monsters;

namespace Pipguard.DevTools.Play;

/// <summary>What stands on the field, in one line: what a battle that will not end is waiting for.</summary>
public static class FieldReport
{
    /// <summary>Monsters listed at most, so a crowd does not drown the rest of the report.</summary>
    public const int MaxMonsters = 20;

    public static string Describe()
    {
        var field = LevelManager.Instance;
        if (field is null)
            return "no field";
        // Entries whose game object no longer exists are dropped before their transform is read
        // below. The list is built once, so the count and the listed monsters come from the same
        // set.
        var monsters = field.AllAliveMonster.Where(m => m.GameObject.Exists()).ToList();
        var shown = monsters
            .Take(MaxMonsters)
            .Select(m =>
            {
                var at = m.GameObject.Transform.Position;
                // Health, state and the still mark are read only from a BaseMonster; any other
                // kind shows just its id and position.
                var detail = m is BaseMonster b
                    ? Invariant.Format(
                        " hp {0}/{1} {2}{3}",
                        b.HP,
                        b.mMaxHP,
                        b.CurMonsterState,
                        b.Stationary ? " still" : ""
                    )
                    : "";
                return Invariant.Format("{0} at ({1:0.0}, {2:0.0}){3}", m.MonsterId, at.X, at.Y, detail);
            });
        // OfType also drops nulls, so a placed actor without a BaseActor behind it is left out.
        var actors = field
            .PlacedActors.OfType<FieldActor>()
            .Select(a => a.Actor)
            .OfType<BaseActor>()
            .Select(a =>
                Invariant.Format("{0} at ({1:0.0}, {2:0.0})", a.ID, a.Transform.Position.X, a.Transform.Position.Y)
            );
        // The count is the full one even when the list is cut: 23 monsters give "23 monsters:", 20
        // entries and then ", ...".
        return Invariant.Format(
            "status {0}, wave {1}/{2}, kills {3}; {4} monsters: {5}{6}; actors: {7}",
            GameManager.Instance?.CurStatus,
            field.CurCreateWaveIndex,
            field.GetMaxwave(),
            field.ProgressCount,
            monsters.Count,
            string.Join(", ", shown),
            monsters.Count > MaxMonsters ? ", ..." : "",
            string.Join(", ", actors)
        );
    }
}
