/*
 * Checks traps of several templates: biting, throwing pieces, firing beams and gathering charges
 * for a volley. Lay builds a battle stage's actor and trap and ties them together with Init, after
 * which a test adds pests and steps the clock to just before or after a moment of interest. Traps
 * come from a pool, so one test also takes the same trap out a second time. The last test drives
 * the gather glow alone, with no trap.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Game.Actors;
using Pipguard.Game.Bullets;
using Pipguard.Game.Tests.Actors.Attacks;

namespace Pipguard.Game.Tests.Bullets.Traps;

public sealed class TrapBulletTests
{
    private static readonly Vector3 ActorAt = new(0, -6, 0);
    private static readonly Vector3 TrapAt = new(0, 2, 0);

    /// <summary>
    /// The kinds are sorted before the actor is built, so a test may list them in any order: Banana
    /// with ManEating gives the same actor as ManEating with Banana.
    /// </summary>
    private static TrapBullet Lay(AttackStage rStage, string rTemplate, params EFruitType[] rKinds)
    {
        // The trap's own actor stands still, so that only this trap is on the field.
        var actor = rStage.Actor(ActorAt, [.. rKinds.Order()]);
        rStage.Battle.IsGaming = false;
        var trap = rStage.Bullet<TrapBullet>(rTemplate, TrapAt);
        trap.Init(actor);
        return trap;
    }

    [Fact]
    public void ABiteHurtsAsManyAsItPiercesThenTheTrapIsGone()
    {
        using var stage = new AttackStage();
        var trap = Lay(stage, "TrapBite", EFruitType.Banana, EFruitType.ManEating);
        Assert.Equal(2, trap.PierceAmount);
        var pests = Enumerable.Range(0, 3).Select(_ => stage.Monster(TrapAt)).ToArray();

        // The bite clock starts a second in, so the first bite comes a second before the interval is up.
        var firstBite = trap.mAttackIntervalTime - 1f;
        // Stops 0.06 s short of the bite; the next 0.1 s ends 0.04 s past it, so the bite must
        // fall inside that window.
        stage.Seconds(firstBite - 0.06f);
        Assert.All(pests, p => Assert.Empty(p.Hits));
        stage.Seconds(0.1f);
        // Three pests share one spot and the trap pierces two, so the first two made take one hit
        // each and the third none.
        Assert.Single(pests[0].Hits);
        Assert.Single(pests[1].Hits);
        Assert.Empty(pests[2].Hits);
        Assert.DoesNotContain(trap, stage.Pool.WorkingBullets);
        Assert.False(trap.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData("TrapSplit", EFruitType.Banana)]
    [InlineData("TrapBomblets", EFruitType.Grape)]
    public void ATrapSprungUnderAStandingPestStillSpreadsWhatItThrows(string rTemplate, EFruitType rKind)
    {
        using var stage = new AttackStage();
        var trap = Lay(stage, rTemplate, EFruitType.ManEating, rKind);
        // The strategy lays traps right on a pest that stands attacking.
        var pest = stage.Monster(TrapAt);
        // Just past the first bite, while the pieces have barely left the trap.
        stage.Seconds(trap.mAttackIntervalTime - 1f + 0.02f);
        var pieces = stage.Pool.WorkingBullets.Where(b => b != trap).ToList();
        Assert.Equal(trap.SplitAmount, pieces.Count);

        stage.Seconds(0.3f);
        var spots = pieces.Select(p => p.Transform.Position).ToList();
        // The pieces start inside the standing pest, so one that stopped on it would still be
        // within half a unit of the trap after 0.3 s.
        Assert.All(spots, s => Assert.True(Vector3.Distance(s, TrapAt) > 0.5f, $"a piece hangs at {s}"));
        // Rounding to two decimals makes pieces that fly on top of each other count as one spot,
        // so a collapsed fan fails here.
        Assert.Equal(spots.Count, spots.Select(s => (MathF.Round(s.X, 2), MathF.Round(s.Y, 2))).Distinct().Count());
        // The pieces fan upward, the way the pests come from.
        Assert.True(spots.Average(s => s.Y) > TrapAt.Y);
        // The pest stands where the bite and all the pieces begin, yet only one hit may land on
        // it.
        Assert.Single(pest.Hits);
    }

    [Fact]
    public void ABeamTrapShrinksOnceSoItsNextUseGrowsToFullSize()
    {
        using var stage = new AttackStage();
        var trap = Lay(stage, "TrapBeam", EFruitType.ManEating, EFruitType.Avocado);
        stage.Monster(TrapAt + new Vector3(1, 1, 0));
        // The beam time is over but the shrink is still running, so the trap must be active. The
        // next wait carries the clock past the end of the shrink.
        stage.Seconds(TrapBullet.BeamSeconds + 0.2f);
        Assert.True(trap.GameObject.ActiveSelf);
        stage.Seconds(TrapBullet.ShrinkSeconds + 0.1f);
        Assert.False(trap.GameObject.ActiveSelf);

        // Handed out again at once: no shrink left over from its last use may finish on it.
        var again = stage.Bullet<TrapBullet>("TrapBeam", TrapAt);
        // The test only means something if the pool returns the very same object, so that is
        // checked first.
        Assert.Same(trap, again);
        again.Init(stage.Stage.Actor(ActorAt, EFruitType.ManEating, EFruitType.Avocado));
        // Longer than a whole shrink, so one left running from the first use would have ended by
        // now and spoiled the scale or the collider.
        stage.Seconds(TrapBullet.ShrinkSeconds + 0.1f);
        Assert.Equal(Vector3.One, again.Transform.LocalScale);
        Assert.True(again.Collider!.Enabled);
    }

    /// <summary>
    /// The flag is the expected IsBlue: true for the two templates without sparks, false for the
    /// two with them.
    /// </summary>
    [Theory]
    [InlineData("TrapBeam", true)]
    [InlineData("TrapPierceBeam", true)]
    [InlineData("TrapSparkBeam", false)]
    [InlineData("TrapSparkPierceBeam", false)]
    public void ABeamTrapWithSparksFiresAYellowBeam(string rTemplate, bool rBlue)
    {
        using var stage = new AttackStage();
        var trap = Lay(stage, rTemplate, EFruitType.ManEating, EFruitType.Avocado);
        var pest = stage.Monster(TrapAt + new Vector3(0, 2, 0));
        stage.Seconds(0.5f);
        var beam = trap.LaserWeapon.Lasers[0]!;
        Assert.True(beam.GameObject.ActiveSelf);
        Assert.Equal(rBlue, beam.IsBlue);
        Assert.NotEmpty(pest.Hits);
        // The actor carries ManEating, yet a beam trap must not bite as well.
        Assert.False(trap.IsBiteAttack);
    }

    /// <summary>
    /// The two gathering templates take their radius from a constant chosen by the maze flag.
    /// TrapBeam does not gather and keeps 3 even in the maze.
    /// </summary>
    [Theory]
    [InlineData("TrapVolley", false, TrapBullet.GatherRadius)]
    [InlineData("TrapVolley", true, TrapBullet.MazeGatherRadius)]
    [InlineData("TrapBeamGather", false, TrapBullet.GatherRadius)]
    [InlineData("TrapBeam", true, 3f)]
    public void GatheringTrapsReachFurtherOutsideTheMaze(string rTemplate, bool rMaze, float rRadius)
    {
        using var stage = new AttackStage();
        // Set before the trap is laid, because the radius is read right after Init with no step in
        // between.
        stage.Battle.IsMazeGaming = rMaze;
        var trap = Lay(stage, rTemplate, EFruitType.ManEating, EFruitType.Pitaya);
        Assert.Equal(rRadius, trap.AttackRadius);
    }

    [Fact]
    public void AVolleyTrapFiresItsChargedShotsAtTheFirstPestInRangeThenCloses()
    {
        using var stage = new AttackStage();
        var trap = Lay(stage, "TrapVolley", EFruitType.ManEating, EFruitType.Pitaya);
        // The charge is set before any time passes, so the trap already holds three shots when it
        // first sees the pest.
        trap.GatherPitayaAmount = 3;
        var pest = stage.Monster(TrapAt + new Vector3(0, 6, 0));
        stage.Seconds(0.5f);
        // A shot may have landed or still be flying, so both are counted: two in flight and one
        // hit also make three.
        Assert.Equal(3, stage.Working<FlyBullet>().Count() + pest.Hits.Count);
        Assert.False(trap.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheGatherGlowAddsAStarForEachNewChargeStepUpToFive()
    {
        using var stage = new AttackStage();
        var glow = EngineObject
            .Instantiate(stage.Stage.Catalog.Template("GatherEffect")!)
            .GetComponent<GatherEffect>()!;
        var stars = new List<int>();
        foreach (var amount in new[] { 1, 1, 2, 3, 6, 7 })
        {
            // No time runs between the calls, so the particle count can only change through Play.
            // The repeated 1 adds no star, and neither do 6 and 7, which lie above five.
            var before = glow.starEffect!.ParticleCount;
            glow.Play(amount);
            if (glow.starEffect.ParticleCount > before)
                stars.Add(amount);
        }
        Assert.Equal([1, 2, 3], stars);
        Assert.True(glow.mainEffect!.IsEmitting);
        glow.Stop();
        Assert.Equal(0, glow.Amount);
        Assert.False(glow.mainEffect.IsEmitting);
        // The next charge lights it again.
        glow.Play(1);
        Assert.True(glow.mainEffect.IsEmitting);
    }
}
