/*
 * Checks what a thrown bomb does from landing to its end, on a simulated battle stage. Throw
 * places an actor and sends a bomb at a fixed target, and each test steps the clock past the
 * flight time before looking at the outcome. A bomb without Avocado bursts into three bomblets,
 * while one with it stays and opens a ring of three lines.
 */
using System.Numerics;
using Pipguard.Game.Actors;
using Pipguard.Game.Bullets;
using Pipguard.Game.Tests.Actors.Attacks;

namespace Pipguard.Game.Tests.Bullets.Throwing;

public sealed class ThrowBulletTests
{
    private static readonly Vector3 ActorAt = new(0, -6, 0);
    private static readonly Vector3 Target = new(0, 0, 0);

    private static ThrowBullet Throw(AttackStage rStage, params EFruitType[] rKinds)
    {
        // Gaming goes off before the bomb is made, so the actor stays idle and only this bomb
        // acts.
        var actor = rStage.Actor(ActorAt, rKinds);
        rStage.Battle.IsGaming = false;
        var bomb = rStage.Bullet<ThrowBullet>("ThrowBomb", ActorAt);
        bomb.Init(Target, actor);
        return bomb;
    }

    /// <summary>
    /// The throw covers 6 units, from y -6 to y 0, so a speed of 12 would give half a second.
    /// </summary>
    private static float FlightSeconds(ThrowBullet rBomb) => Vector3.Distance(ActorAt, Target) / rBomb.BulletSpeed;

    [Fact]
    public void ABombBurstsWhereItLandsAndThrowsBombletsInAFanAhead()
    {
        using var stage = new AttackStage();
        var pest = stage.Monster(Target);
        var aside = stage.Monster(Target + new Vector3(0, 2, 0));
        var bomb = Throw(stage, EFruitType.Grape);
        stage.Seconds(FlightSeconds(bomb) + 0.05f);

        var grape = bomb.GetAttackAbility(EFruitType.Grape).ATK;
        // Read before the bomblets land, so the one hit is the burst itself.
        Assert.Equal(grape, Assert.Single(pest.Hits).ATK);
        Assert.False(bomb.GameObject.ActiveSelf);
        var bomblets = stage.Working<SplitThrowBullet>().ToList();
        Assert.Equal(3, bomblets.Count);
        var ends = bomblets.Select(b => b.Flight!.mEndPos).ToList();
        // Zero is straight up and positive leans left: an end at (-1.176, 1.618) gives 36 degrees.
        // The target is the origin, so end positions serve as offsets.
        var angles = ends.Select(e => MathF.Round(MathF.Atan2(-e.X, e.Y) * 180f / MathF.PI)).Order();
        Assert.Equal([-36f, 0f, 36f], angles);
        Assert.All(ends, e => Assert.Equal(ThrowBullet.BombletReach, e.Length(), 3));

        // Each lands after its two units at half the bomb's speed and hits what is within one unit for 0.4 x the Watermelon ATK.
        stage.Seconds(ThrowBullet.BombletReach / (bomb.BulletSpeed * ThrowBullet.BombletSpeedShare) + 0.05f);
        var share = FruitAbilityCalculate.RoundHalfEven(
            bomb.GetAttackAbility(EFruitType.Watermelon).ATK * SplitThrowBullet.DamageShare
        );
        Assert.Contains(aside.Hits, h => h.ATK == share);
        Assert.Empty(stage.Working<SplitThrowBullet>());
    }

    [Fact]
    public void AnAvocadoBombOpensATurningRingOfLinesForFiveSecondsInstead()
    {
        using var stage = new AttackStage();
        var bomb = Throw(stage, EFruitType.Avocado, EFruitType.Grape);
        var pest = stage.Monster(Target + new Vector3(0, -2, 0));
        stage.Seconds(FlightSeconds(bomb) + 0.05f);

        Assert.True(bomb.IsLasering);
        Assert.Empty(stage.Working<SplitThrowBullet>());
        Assert.Equal(3, bomb.LaserLineWeapon.Lasers.Count);
        stage.Seconds(0.5f);
        Assert.NotEmpty(pest.Hits);
        var line = bomb.GetAttackAbility(EFruitType.Avocado).ATK * ThrowBullet.LineDamageShare;
        Assert.All(pest.Hits, h => Assert.Equal(FruitAbilityCalculate.RoundHalfEven(line), h.ATK));

        // The first line started straight down and turns clockwise at ten degrees a second.
        var first = bomb.LinePoints[0] - bomb.Transform.Position;
        // Zero is straight down and clockwise is negative, so about 0.55 s of turning gives
        // roughly -5.5.
        var degrees = MathF.Atan2(first.X, -first.Y) * 180f / MathF.PI;
        Assert.InRange(degrees, -10f, -1f);

        stage.Seconds(LaserRing.OpenSeconds);
        Assert.False(bomb.GameObject.ActiveSelf);
        stage.Steps(1);
        Assert.Empty(stage.Beams.WorkingLasers);
    }
}
