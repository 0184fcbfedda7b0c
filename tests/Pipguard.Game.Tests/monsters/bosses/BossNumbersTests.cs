/*
 * Checks two boss formulas by calling them directly on a freshly spawned boss, without stepping
 * the world.
 */
using System.Numerics;

namespace Pipguard.Game.Tests.Monsters.Bosses;

public sealed class BossNumbersTests
{
    /// <summary>
    /// A share of 0.55 lies midway between 1 and 0.1 and gives 6, midway between 2 and 10; lower
    /// shares stay at 10.
    /// </summary>
    [Theory]
    [InlineData(1f, 2)]
    [InlineData(0.55f, 6)]
    [InlineData(0.1f, 10)]
    [InlineData(0.02f, 10)]
    public void TheTurretHopsMoreTheLowerItsHp(float rShare, int rHops)
    {
        using var field = new MonsterField();
        var turret = (Monster_3010)field.Spawn(3010, Vector3.Zero);
        Assert.Equal(rHops, turret.JumpCount(rShare));
    }

    /// <summary>
    /// Each generation multiplies by 0.8: level 3 gives 0.512, while level 6 would give about 0.262
    /// and is held at 0.3.
    /// </summary>
    [Theory]
    [InlineData(1, 0.8f)]
    [InlineData(3, 0.512f)]
    [InlineData(5, 0.32768f)]
    [InlineData(6, 0.3f)]
    [InlineData(12, 0.3f)]
    public void EachCloneGenerationIsSmallerDownToAFloor(int rLevel, float rScale)
    {
        using var field = new MonsterField();
        var skater = (Monster_3012)field.Spawn(3012, Vector3.Zero);
        Assert.Equal(rScale, skater.CalculateCloneScale(rLevel), 4);
    }
}
