using System.Numerics;
using Pipguard.Game.Actors;
using Pipguard.Game.Battle;
using Pipguard.Game.Data;

namespace Pipguard.Game.Tests.Actors.Attacks;

/// <summary>
/// The strategy map's promise: a fruit card added to an actor never makes it hit for less. Every actor of one to
/// four fruits fights the same cluster of standing pests for the same time with the battle's own lightning; each
/// actor one kind larger must deal at least as much as the one it grew from.
/// </summary>
public sealed class FruitGainTests
{
    private const float FightSeconds = 20f;
    private const int Pests = 6;

    [Fact]
    public void AddingAFruitNeverLowersTheDamageDealt()
    {
        var tables = new ExcelDataManager(Data.ShippedTables.Get);
        tables.Init();
        var dealt = new Dictionary<string, long>();
        foreach (var row in tables.FruitResourceExcelData.FruitInfos.Where(r => r.OwnTypes.Length <= 4))
            dealt[Key(row.OwnTypes)] = Fight(row.OwnTypes.Select(k => (EFruitType)k).ToArray());

        var losses =
            from small in dealt
            from large in dealt
            where large.Key.Length == small.Key.Length + 1 && small.Key.All(large.Key.Contains)
            where large.Value < small.Value
            select $"{small.Key} {small.Value} -> {large.Key} {large.Value}";
        Assert.Empty(losses);
        Assert.All(dealt, d => Assert.True(d.Value > 0, d.Key));
    }

    private static string Key(IEnumerable<int> rKinds) => string.Concat(rKinds.Select(k => "WBMALGP"[k]));

    /// <summary>The ATK of every hit the cluster takes; the pests stand attacking, so traps are laid under them.</summary>
    private static long Fight(EFruitType[] rKinds)
    {
        using var stage = new AttackStage();
        stage.Stage.World.SetService<IActorEffects>(new FieldActorEffects());
        stage.Actor(new Vector3(0, -6, 0), rKinds);
        var pests = new List<FakeMonster>();
        for (var i = 0; i < Pests; i++)
        {
            var pest = stage.Monster(new Vector3(-1.5f + 0.6f * i, 1f + 0.5f * (i % 2), 0));
            pest.IsAttacking = true;
            pests.Add(pest);
        }
        stage.Seconds(FightSeconds);
        return pests.Sum(p => p.Hits.Sum(h => (long)h.ATK));
    }
}
