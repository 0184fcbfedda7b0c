using Pipguard.Engine;
using Pipguard.Engine.Collisions;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Battle;

/// <summary>
/// The battle's new-fruit table and the target pickers of the summonable new fruits' skills: the monster nearest
/// the home, or any monster at random.
/// </summary>
public sealed class NewFruitManager : SingletonComponent<NewFruitManager>
{
    private NewFruitInfoData _newFruitInfoData = new();
    private readonly List<NewFruitInfo> _newFruitIdInfos = [];

    public IReadOnlyList<NewFruitInfo> NewFruits => _newFruitInfoData.NewFruits;

    /// <summary>The rows of the last family asked for.</summary>
    public IReadOnlyList<NewFruitInfo> NewFruitIdInfos => _newFruitIdInfos;

    protected override void Register()
    {
        base.Register();
        if (IsRegisteredInstance && MenuTables.Current is { } tables)
            _newFruitInfoData = tables.LoadNewFruits();
    }

    /// <summary>Uses the given table instead of the shipped one.</summary>
    public void UseTable(NewFruitInfoData rTable) => _newFruitInfoData = rTable;

    public NewFruitInfo? GetFruitInfo(int newFruitId) => NewFruits.FirstOrDefault(r => r.Id == newFruitId);

    /// <summary>The row at the position, clamped into the table.</summary>
    public NewFruitInfo? GetFruitInfoByIndex(int Index) =>
        NewFruits.Count == 0 ? null : NewFruits[Math.Clamp(Index, 0, NewFruits.Count - 1)];

    /// <summary>The rows of the id's family (the same thousand).</summary>
    public void GetFruitInfos(int newFruitId)
    {
        _newFruitIdInfos.Clear();
        _newFruitIdInfos.AddRange(NewFruits.Where(r => r.Id / 1000 == newFruitId / 1000));
    }

    /// <summary>The fruits' art comes with their templates; there is nothing to load ahead.</summary>
    public void LoadFruit(int newFruitId) { }

    /// <summary>
    /// The monster lowest on the field, nearest the home, among those that can be hit; the first alive monster
    /// stays the choice when no lower one can be.
    /// </summary>
    public static IFieldMonster? GetNearestMonster()
    {
        var alive = LevelManager.Instance?.AllAliveMonster;
        if (alive is null || alive.Count == 0)
            return null;
        var choice = alive[0];
        foreach (var monster in alive)
        {
            if (
                monster.GameObject.Transform.Position.Y < choice.GameObject.Transform.Position.Y
                && monster.GameObject.GetComponent<Collider>() is { Enabled: true }
            )
                choice = monster;
        }
        return choice;
    }

    public static IFieldMonster? GetRandomMonster()
    {
        var alive = LevelManager.Instance?.AllAliveMonster;
        if (alive is null || alive.Count == 0)
            return null;
        return alive[Rng.Game.Range(0, alive.Count)];
    }
}
