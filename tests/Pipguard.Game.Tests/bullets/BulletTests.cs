/*
 * Checks the life of bullets: launch, flight, hits and their return to the pool. An ActorStage
 * supplies the actor, the bullet templates, the pool and the recorded effects. Shots are taken
 * from the pool and given Init, then either moved by fixed steps or made to hit directly through
 * TouchMonster. A finished shot goes through the recycle bin and stays among the working bullets
 * until the frame ends, so tests let a frame pass before they look for it.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Game.Actors;
using Pipguard.Game.Bullets;
using Pipguard.Game.Foundation;
using Pipguard.Game.Tests.Actors;
using K = Pipguard.Game.Actors.EFruitType;

namespace Pipguard.Game.Tests.Bullets;

public class BulletTests
{
    /// <summary>
    /// Takes a bullet from the pool and launches it. The template has to carry a FlyBullet, or the
    /// cast fails. Anything a test changes on the shot afterwards overrides what Init set.
    /// </summary>
    private static FlyBullet Shot(ActorStage stage, string template, BaseActor actor, Vector3 at, Vector2 dir)
    {
        var bullet = (FlyBullet)stage.Pool.CreateBullet(stage.Catalog.Template(template)!.GetComponent<BaseBullet>()!);
        bullet.Transform.Position = at;
        bullet.Init(at, dir, actor);
        return bullet;
    }

    [Fact]
    public void BinnedBulletsComeBackInBinningOrderAndKeepWorkingUntilTheFrameEnds()
    {
        using var stage = new ActorStage();
        var actor = stage.Actor(new Vector3(0, -8, 0), K.Watermelon);
        var a = Shot(stage, "SeedBullet", actor, new Vector3(-1, 0, 0), Vector2.UnitY);
        var b = Shot(stage, "SeedBullet", actor, new Vector3(1, 0, 0), Vector2.UnitY);
        stage.Pool.AddToRecycleBin(a);
        stage.Pool.AddToRecycleBin(b);
        // Binned twice on purpose: it must still go back to the pool only once.
        stage.Pool.AddToRecycleBin(a);
        // Two steps in one frame: the binned shots still move in both.
        stage.Host.Frame(1, 2 * Time.FixedDeltaTime);
        Assert.Empty(stage.Pool.WorkingBullets);
        Assert.False(a.GameObject.ActiveSelf);
        // Two steps of 0.02 seconds from a height of 0. Staying put once binned would leave it at
        // 0.
        Assert.Equal(2 * 0.02f * a.BulletSpeed, a.Transform.Position.Y, 3);

        // The pool hands back a, then b, the order they were binned in. The third bullet is a
        // different one, which shows that the double binning did not store a twice.
        var template = stage.Catalog.Template("SeedBullet")!.GetComponent<BaseBullet>()!;
        Assert.Same(a, stage.Pool.CreateBullet(template));
        Assert.Same(b, stage.Pool.CreateBullet(template));
        Assert.NotSame(a, stage.Pool.CreateBullet(template));
    }

    [Fact]
    public void AFirstHitChainsAndSplitsOnceAndTheLastPierceBinsTheShot()
    {
        using var stage = new ActorStage();
        var actor = stage.Actor(new Vector3(0, -8, 0), K.Banana, K.Lemon, K.Grape);
        var first = stage.Monster(new Vector3(0, 2, 0));
        var second = stage.Monster(new Vector3(0, 5, 0));
        var shot = Shot(stage, "SeedBullet", actor, new Vector3(0, 0, 0), Vector2.UnitY);
        shot.isBoomerang = false;

        shot.TouchMonster(first);
        Assert.Single(first.Hits);
        Assert.Single(stage.Effects.Chains);
        // ToList keeps the pieces in hand, as the pool's working list changes while the test goes
        // on.
        var splits = stage.Pool.WorkingBullets.OfType<SplitFlyBullet>().ToList();
        Assert.Equal(actor.SplitAmount, splits.Count);
        Assert.Contains(stage.Effects.Played, e => e.Type == EffectType.Hit);

        // The second hit lands, but adds no chain and no pieces.
        shot.TouchMonster(second);
        Assert.Single(second.Hits);
        Assert.Single(stage.Effects.Chains);
        Assert.Equal(actor.SplitAmount, stage.Pool.WorkingBullets.OfType<SplitFlyBullet>().Count());
        // The shot is only binned by its last hit; a step has to pass before it leaves the working
        // bullets.
        stage.Steps(1);
        Assert.DoesNotContain(shot, stage.Pool.WorkingBullets);

        // A piece passes through the pest it was born on and hits others for 0.4 of the Watermelon ATK.
        splits[0].TouchMonster(first);
        // Still only the shot's own hit on this pest; the piece added none.
        Assert.Single(first.Hits);
        splits[0].TouchMonster(second);
        // The share is rounded half to even. The last hit is read because this pest already took
        // one from the shot itself.
        var expected = FruitAbilityCalculate.RoundHalfEven(shot.FruitAttackAbilities[0].ATK * 0.4f);
        Assert.Equal(expected, second.Hits[^1].ATK);
    }

    [Fact]
    public void AShotsHitsShareTheListsOfItsStoredRecordAndNoTwoKindsShareOne()
    {
        using var stage = new ActorStage();
        var actor = stage.Actor(new Vector3(0, -8, 0), K.Watermelon);
        var shot = Shot(stage, "SeedBullet", actor, Vector3.Zero, Vector2.UnitY);
        // The record is fetched anew for each change and check. If each fetch came with fresh
        // lists, Stun would be lost. The empty Banana lists show that the kinds don't share one.
        shot.GetAttackAbility(K.Watermelon).SpecialStates.Add(EAttackSpecialState.Stun);
        shot.GetAttackAbility(K.Watermelon).ElementAttacks.Add(new ElementAttack(EElementType.Fire, 1, 0f));

        Assert.Equal([EAttackSpecialState.Stun], shot.GetAttackAbility(K.Watermelon).SpecialStates);
        Assert.Single(shot.FruitAttackAbilities[(int)K.Watermelon].ElementAttacks);
        Assert.Empty(shot.GetAttackAbility(K.Banana).SpecialStates);
        Assert.Empty(shot.FruitAttackAbilities[(int)K.Banana].ElementAttacks);
    }

    /// <summary>Straight shots end once past the top or a side of the field, and not before.</summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 1f, false)]
    [InlineData(0f, 29f, 0f, 1f, true)]
    [InlineData(9f, 0f, 1f, 0f, true)]
    [InlineData(-9f, 0f, -1f, 0f, true)]
    public void AStraightShotEndsPastTheTopOrASide(float x, float y, float dx, float dy, bool rBinned)
    {
        using var stage = new ActorStage();
        var actor = stage.Actor(new Vector3(0, -8, 0), K.Banana);
        var shot = Shot(stage, "SeedBullet", actor, new Vector3(x, y, 0), new Vector2(dx, dy));
        // Cleared after Init so that this Banana shot flies straight on and doesn't turn for home.
        shot.isBoomerang = false;
        // Far enough to pass the edge by several units at the shot's speed.
        stage.Steps((int)MathF.Ceiling(4f / (shot.BulletSpeed * Time.FixedDeltaTime)) + 1);
        // A finished shot must be both out of the working bullets and inactive; one still flying
        // must be neither.
        Assert.Equal(rBinned, !stage.Pool.WorkingBullets.Contains(shot));
        Assert.Equal(!rBinned, shot.GameObject.ActiveSelf);
    }

    /// <summary>
    /// At 0.02 seconds a step these speeds move 0.3, 0.24 and 0.16 units, so the turn falls at a
    /// different point within a step.
    /// </summary>
    [Theory]
    [InlineData(15f)]
    [InlineData(12f)]
    [InlineData(8f)]
    public void ABoomerangReachesItsTurnAndComesHomeAtAnySpeed(float speed)
    {
        using var stage = new ActorStage();
        var actor = stage.Actor(new Vector3(0, -8, 0), K.Banana);
        var home = new Vector3(0, -7, 0);
        var shot = Shot(stage, "BoomerangBullet", actor, home, Vector2.UnitY);
        // Replaces the speed after Init, so the flight has to follow the current value.
        shot.BulletSpeed = speed;
        // Enough steps to go out by the attack radius and back, with three to spare for rounding,
        // the turn and the binning.
        var steps = (int)MathF.Ceiling(2f * actor.attackRadius / (speed * Time.FixedDeltaTime)) + 3;
        stage.Steps(steps);
        Assert.False(shot.IsOut);
        Assert.False(shot.GameObject.ActiveSelf);
    }

    [Fact]
    public void AGatheredShotCurvesToItsMarkInDistanceOverSpeedAndHitsForSixTimesTheAvocadoShare()
    {
        using var stage = new ActorStage();
        var actor = stage.Actor(new Vector3(0, -8, 0), K.Avocado, K.Pitaya);
        var template = stage.Catalog.Template("PitBullet")!.GetComponent<BaseBullet>()!;
        // Made without Shot, since this Init takes a point to reach and not a direction.
        var shot = (GatherBullet)stage.Pool.CreateBullet(template);
        shot.Transform.Position = Vector3.Zero;
        shot.Init(new Vector3(0, 6, 0), 1.5f, actor);
        // The mark is 6 units away, so the curve lasts 6 divided by the speed. One step before
        // that it is still curving; one step after, it is not.
        var steps = (int)MathF.Round(6f / shot.BulletSpeed / Time.FixedDeltaTime);
        stage.Steps(steps - 1);
        Assert.True(shot.IsCurving);
        // Start and mark both have X at 0, so being off that line shows a curve and not a straight
        // flight.
        Assert.True(MathF.Abs(shot.Transform.Position.X) > 0.1f);
        stage.Steps(2);
        Assert.False(shot.IsCurving);
        var y = shot.Transform.Position.Y;
        stage.Steps(1);
        // The shot doesn't stop at its mark but flies on.
        Assert.True(shot.Transform.Position.Y != y);

        var pest = stage.Monster(new Vector3(3, 3, 0));
        // With the share set to 7, six times it is the 42 expected below.
        shot.FruitAttackAbilities[(int)K.Avocado].ATK = 7;
        shot.TouchMonster(pest);
        Assert.Equal(42, pest.Hits[0].ATK);
    }
}
