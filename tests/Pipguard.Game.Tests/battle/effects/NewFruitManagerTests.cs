/*
 * Checks NewFruitManager's two table lookups and its choice of a target monster. Rows are supplied
 * through UseTable, while the monster searches are static and read the alive list of the
 * BattleStage, so a stage must exist before they are called.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Collisions;
using Pipguard.Game.Battle;
using Pipguard.Game.Data;

namespace Pipguard.Game.Tests.Battle.Effects;

public class NewFruitManagerTests
{
    /// <summary>
    /// Positions clamp to the ends of the three rows: -3 reads the first and 9 the last. Lookup by
    /// id does not clamp, so the unknown 4001 gives null.
    /// </summary>
    [Theory]
    [InlineData(-3, 1001)]
    [InlineData(0, 1001)]
    [InlineData(1, 2001)]
    [InlineData(2, 3001)]
    [InlineData(9, 3001)]
    public void ARowByPositionIsClampedIntoTheTable(int rIndex, int rId)
    {
        using var stage = new BattleStage();
        var manager = new GameObject("NewFruitManager").AddComponent<NewFruitManager>();
        manager.UseTable(new NewFruitInfoData { NewFruits = [Row(1001), Row(2001), Row(3001)] });

        Assert.Equal(rId, manager.GetFruitInfoByIndex(rIndex)!.Id);
        Assert.Equal(2001, manager.GetFruitInfo(2001)!.Id);
        Assert.Null(manager.GetFruitInfo(4001));
    }

    [Fact]
    public void TheNearestMonsterIsTheLowestThatCanBeHitAndNoneWithoutMonsters()
    {
        using var stage = new BattleStage();
        Assert.Null(NewFruitManager.GetNearestMonster());
        Assert.Null(NewFruitManager.GetRandomMonster());

        var first = Monster(stage, 5f, hittable: false);
        var low = Monster(stage, 1f, hittable: true);
        var lowest = Monster(stage, -2f, hittable: false);

        // The lowest one cannot be hit, so the next lowest that can is taken.
        Assert.Same(low, NewFruitManager.GetNearestMonster());
        stage.Field.AllAliveMonster.Remove(low);
        // With no lower one that can be hit, the first stays the choice.
        Assert.Same(first, NewFruitManager.GetNearestMonster());
        // Both monsters left have disabled colliders, so the random pick does not require a target
        // that can be hit.
        Assert.Contains(NewFruitManager.GetRandomMonster(), new IFieldMonster[] { first, lowest });
    }

    private static NewFruitInfo Row(int rId) => new() { Id = rId };

    /// <summary>
    /// Whether a monster can be hit is decided by its collider being enabled. Monsters join the
    /// alive list in call order, which the fallback to the first one depends on.
    /// </summary>
    private static TestMonster Monster(BattleStage rStage, float rY, bool hittable)
    {
        var go = new GameObject("Pest");
        go.Transform.Position = new Vector3(0f, rY, 0f);
        go.AddComponent<CircleCollider>().Enabled = hittable;
        var monster = go.AddComponent<TestMonster>();
        rStage.Field.AllAliveMonster.Add(monster);
        return monster;
    }
}
