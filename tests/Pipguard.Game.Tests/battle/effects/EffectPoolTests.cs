/*
 * Covers the battle's short-lived visuals: pooled effects, one-shot effects, flights and damage
 * numbers. Each test builds its manager from templates made here and advances the world in fixed
 * steps, so lifetimes are checked to the exact frame. Reuse is checked by object identity, which
 * means the order in which things are played and returned matters throughout.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.UI;
using Pipguard.Game.Battle;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Tests.Battle;

public sealed class EffectPoolTests
{
    /// <summary>
    /// Seconds per frame, so 50 steps make a second and 150 steps the three-second life of a pooled
    /// effect.
    /// </summary>
    private const float Step = 0.02f;

    private static EffectManager MakeManager()
    {
        var hitTemplate = GameObject.NewTemplate("HitFx");
        hitTemplate.AddComponent<PoolEffect>().effectType = EffectType.Hit;
        var mergeTemplate = GameObject.NewTemplate("MergeFx");
        var manager = new GameObject("Effects").AddComponent<EffectManager>();
        // The two kinds are set up differently: a pooled template carries its own effectType,
        // while MergeEffect is found at index 3 of the one-shot list. The other positions are left
        // empty.
        manager.poolEffectTemplates = [hitTemplate.GetComponent<PoolEffect>()];
        manager.particleEffectTemplates = [null, null, null, mergeTemplate];
        manager.particleEffectLifetime = 0.5f;
        return manager;
    }

    /// <summary>A pool of numbers built like the battle's: a plain and a critical look, both off until shown.</summary>
    private static DamageTextManager MakeNumberPool()
    {
        var template = GameObject.NewTemplate("Damage");
        var number = template.AddComponent<DamageText>();
        number.normalDamage = MakeLook("Normal", template.Transform);
        number.criticalDamage = MakeLook("Critical", template.Transform);
        // Tests reach this pool through the static GetInstance, so it must exist before the first
        // number is asked for.
        var pool = new GameObject("Numbers").AddComponent<DamageTextManager>();
        pool.Template = number;
        return pool;
    }

    private static GameObject MakeLook(string name, Transform parent)
    {
        var look = GameObject.NewTemplateOf(typeof(Transform), name, parent);
        look.AddComponent<Text>();
        look.SetActive(false);
        return look;
    }

    [Fact]
    public void APooledEffectLivesThreeSecondsFromItsLastPlayAndIsReusedOnce()
    {
        using var game = new GameTestWorld(withSave: false);
        var manager = MakeManager();
        var first = manager.PlayEffectByPool(EffectType.Hit, new Vector3(1, 2, 0), Quaternion.Identity)!;
        game.World.RunFrame(Step);
        // Listed twice in one frame, it still goes back to the queue once.
        manager.AddToRecycleBin(first);
        manager.AddToRecycleBin(first);
        game.World.RunFrame(Step);
        Assert.False(first.GameObject.ActiveSelf);
        // The queue holds the returned effect once, so the first play takes it and the second has
        // to make a new one. Had the double listing queued it twice, both plays would get the same
        // object.
        var again = manager.PlayEffectByPool(EffectType.Hit, Vector3.Zero, Quaternion.Identity)!;
        var fresh = manager.PlayEffectByPool(EffectType.Hit, Vector3.Zero, Quaternion.Identity)!;
        Assert.Same(first, again);
        Assert.NotSame(first, fresh);

        // Each lives 150 fixed steps from its play, then goes back at the end of that frame.
        for (var i = 0; i < 149; i++)
            game.World.RunFrame(Step);
        Assert.True(again.GameObject.ActiveSelf);
        Assert.True(fresh.GameObject.ActiveSelf);
        game.World.RunFrame(Step);
        Assert.False(again.GameObject.ActiveSelf);
        Assert.False(fresh.GameObject.ActiveSelf);
        Assert.Empty(manager.WorkingEffects);
    }

    /// <summary>
    /// Effects go back when their own life is up, whatever was binned by hand before them or handed back by hand
    /// while still in play and handed out again, which restarts its life where it stands among the others.
    /// </summary>
    [Fact]
    public void APooledEffectGoesBackWhenItsOwnLifeIsUpThroughBinsAndRestartsByHand()
    {
        using var game = new GameTestWorld(withSave: false);
        var manager = MakeManager();
        var steps = 0;
        // Steps are absolute, counted from the start of the test, so the numbers below can be read
        // as moments on one timeline.
        void RunTo(int rStep)
        {
            for (; steps < rStep; steps++)
                game.World.RunFrame(Step);
        }
        PoolEffect Play() => manager.PlayEffectByPool(EffectType.Hit, Vector3.Zero, Quaternion.Identity)!;
        var a = Play();
        var b = Play();
        var c = Play();
        RunTo(5);
        // Binning takes effect in the next frame: b goes in at step 5, is out of the list at step
        // 6, and is played again there. Its new life therefore ends at 156.
        manager.AddToRecycleBin(b);
        RunTo(6);
        Assert.Equal([a, c], manager.WorkingEffects);
        Assert.Same(b, Play());
        RunTo(10);
        // RecoveryInstance works at once, so c can be played again with no frame between. Its life
        // now ends at 160, yet it keeps its place ahead of b, which ends at 156. The list is
        // therefore not in order of ending, and a check that stopped at the first effect still
        // alive would leave b behind.
        manager.RecoveryInstance(c);
        Assert.Same(c, Play());

        (int Step, PoolEffect[] Left)[] timeline =
        [
            (149, [a, c, b]),
            (150, [c, b]),
            (155, [c, b]),
            (156, [c]),
            (159, [c]),
            (160, []),
        ];
        // a was never touched and ends at 150. Each ending is checked on the step before and on
        // the step itself.
        foreach (var (step, left) in timeline)
        {
            RunTo(step);
            Assert.Equal(left, manager.WorkingEffects);
            Assert.All(new[] { a, b, c }, e => Assert.Equal(left.Contains(e), e.GameObject.ActiveSelf));
        }
    }

    [Theory]
    [InlineData(0f, 0.5f)]
    [InlineData(0.2f, 0.2f)]
    public void AOneShotEffectLivesItsDurationOrTheDefaultAndIsPlayedAgainFromWhereItWasKept(
        float duration,
        float lives
    )
    {
        using var game = new GameTestWorld(withSave: false);
        var manager = MakeManager();
        var shot = manager.PlayEffect(EffectType.MergeEffect, Vector3.One, Quaternion.Identity, duration)!;
        var second = manager.PlayEffect(EffectType.MergeEffect, Vector3.One, Quaternion.Identity, duration)!;
        Assert.NotSame(shot, second);
        // A duration of 0 falls back to the manager's 0.5 seconds, 25 frames; 0.2 seconds is 10.
        // Rounding keeps a quotient a hair under the whole number from losing a frame.
        var frames = (int)MathF.Round(lives / Step);
        // Still shown on the last frame of its span, switched off by the end of the one after.
        void LivesItsSpan(GameObject rShot)
        {
            for (var i = 0; i < frames - 1; i++)
                game.World.RunFrame(Step);
            Assert.True(rShot.ActiveSelf);
            game.World.RunFrame(Step);
            game.World.RunFrame(Step);
            Assert.False(rShot.ActiveSelf);
        }
        LivesItsSpan(shot);
        // Both copies were played in the same frame for the same time, so the second has run out
        // along with the first.
        Assert.False(second.ActiveSelf);

        // The copy that ran out first is played first, at the new place, and lives its span again.
        var again = manager.PlayEffect(EffectType.MergeEffect, new Vector3(3, 4, 0), Quaternion.Identity, duration)!;
        Assert.Same(shot, again);
        Assert.True(again.ActiveSelf);
        Assert.Equal(new Vector3(3, 4, 0), again.Transform.Position);
        LivesItsSpan(again);
    }

    [Fact]
    public void OneShotsStillInPlayWhenTheManagerGoesEndWhenTheyWouldHave()
    {
        using var game = new GameTestWorld(withSave: false);
        var manager = MakeManager();
        // 0.1 seconds is 5 steps and 1 second is 50, so the manager is destroyed while both are
        // still in play.
        var early = manager.PlayEffect(EffectType.MergeEffect, Vector3.One, Quaternion.Identity, 0.1f)!;
        var late = manager.PlayEffect(EffectType.MergeEffect, Vector3.One, Quaternion.Identity, 1f)!;
        game.World.RunFrame(Step);
        EngineObject.Destroy(manager.GameObject);
        game.World.RunFrame(Step);
        // Two steps have run, one of them after the manager was destroyed, and its effects must
        // not vanish with it. The checks use Exists and not ActiveSelf because these copies are
        // destroyed at the end of their time, not kept for reuse.
        Assert.True(early.Exists());
        for (var i = 0; i < 5; i++)
            game.World.RunFrame(Step);
        Assert.False(early.Exists());
        Assert.True(late.Exists());
        for (var i = 0; i < 50; i++)
            game.World.RunFrame(Step);
        Assert.False(late.Exists());
    }

    [Fact]
    public void AMissingKindIsLoggedAndPlaysNothing()
    {
        using var game = new GameTestWorld(withSave: false);
        var manager = MakeManager();
        // Neither kind has a template here, so both ways of playing return null instead of
        // throwing.
        Assert.Null(manager.PlayEffectByPool(EffectType.IceBlastEffect, Vector3.Zero, Quaternion.Identity));
        Assert.Null(manager.PlayEffect(EffectType.AddSpeed, Vector3.Zero, Quaternion.Identity));
        Assert.True(game.Logged("IceBlastEffect"));
    }

    [Fact]
    public void AOneSecondFlightLandsOnItsEndOnTheStepPastOneAndLeavesTheListAStepLater()
    {
        using var game = new GameTestWorld(withSave: false);
        var flights = new GameObject("Flights").AddComponent<FlyManager>();
        var bullet = new GameObject("bullet");
        var landed = 0;
        var end = new Vector3(4, -2, 0);
        flights.AddFlyObj(bullet.Transform, Vector3.Zero, new Vector3(2, 6, 0), end, 1f, () => landed++);
        var steps = 0;
        // The limit of 100 steps makes a flight that never lands fail the range check below
        // instead of looping forever.
        while (landed == 0 && steps < 100)
        {
            game.World.RunFrame(Step);
            steps++;
            // Halfway along the curve the weights of start, middle and end are 0.25, 0.5 and 0.25.
            // That gives x = 0.5 * 2 + 0.25 * 4 = 2 and y = 0.5 * 6 - 0.25 * 2 = 2.5, so the
            // middle point pulls the path without lying on it.
            if (steps == 25)
                Assert.True(Vector3.Distance(new Vector3(2f, 2.5f, 0f), bullet.Transform.Position) < 1e-4f);
        }
        // 50 steps of 0.02 sum to a hair under or at 1; the flight ends on the first step strictly past it.
        Assert.InRange(steps, 50, 51);
        Assert.Equal(end, bullet.Transform.Position);
        // On the landing step the flight is still listed; the next step removes it, and the
        // callback must not run a second time then.
        Assert.Single(flights.Flights);
        game.World.RunFrame(Step);
        Assert.Empty(flights.Flights);
        Assert.Equal(1, landed);
    }

    [Fact]
    public void DamageNumbersShowMissOrTheShortFormAndReturnToThePoolAfterTheirRise()
    {
        using var game = new GameTestWorld(withSave: false);
        var pool = MakeNumberPool();

        var miss = DamageTextManager.GetInstance()!;
        miss.Init(500, new Vector3(0, 3, 0), rIsNormal: false, miss: true);
        var big = DamageTextManager.GetInstance()!;
        big.Init(12345, new Vector3(0, 3, 0), rIsNormal: false, miss: false);
        // A miss wins over a critical hit: it was passed as not normal, yet its text goes on the
        // normal look and the critical look stays off.
        Assert.Equal("Miss", miss.normalDamage!.GetComponent<Text>()!.Value);
        Assert.False(miss.criticalDamage!.ActiveSelf);
        Assert.Equal(NumberRegular.KeepTwoDecimal(12345), big.criticalDamage!.GetComponent<Text>()!.Value);
        Assert.NotEqual("12345", big.criticalDamage.GetComponent<Text>()!.Value);
        // Init scatters the number around the given point: up to 0.5 to either side, up to 0.5
        // upwards, and at a fixed depth of -0.1.
        Assert.InRange(big.Transform.Position.X, -0.5f, 0.5f);
        Assert.InRange(big.Transform.Position.Y, 3f, 3.5f);
        Assert.Equal(-0.1f, big.Transform.Position.Z);

        // 41 steps is 0.82 seconds, just enough for the rise to finish and the number to go back.
        for (var i = 0; i < 41; i++)
            game.World.RunFrame(Step);
        Assert.False(big.GameObject.ActiveSelf);
        var again = DamageTextManager.GetInstance()!;
        // Both numbers ran out together, and the one shown first is handed out first.
        Assert.Same(miss, again);

        // Shown again, it grows and rises from its new place as the first time, and goes back once more.
        again.Init(7, new Vector3(2, 1, 0), rIsNormal: true, miss: false);
        // Read after Init, because the scatter makes the starting height differ from the 1 that
        // was passed in.
        var from = again.Transform.Position.Y;
        for (var i = 0; i < 20; i++)
            game.World.RunFrame(Step);
        Assert.Equal(Vector3.One, again.Transform.LocalScale);
        // After 20 of the roughly 40 steps the number is at full size and has covered half its
        // rise.
        Assert.Equal(from + DamageText.RiseHeight / 2, again.Transform.Position.Y, 3);
        for (var i = 0; i < 21; i++)
            game.World.RunFrame(Step);
        Assert.False(again.GameObject.ActiveSelf);
        // The pool is a queue: big has waited there since the first round, while the reused number
        // has only just gone back behind it.
        Assert.Same(big, DamageTextManager.GetInstance());
        Assert.Same(again, DamageTextManager.GetInstance());

        pool.isOpenDamageText = false;
        Assert.Null(DamageTextManager.GetInstance());
    }

    [Fact]
    public void ACrowdsHitsShowOnlySoManySparksAndNumbersAFrameAndTheNextFrameShowsMore()
    {
        using var game = new GameTestWorld(withSave: false);
        var manager = MakeManager();
        var numbers = new GameObject("Numbers").AddComponent<DamageTextManager>();
        // This template has no looks, which is enough here because the numbers are only taken and
        // never shown through Init.
        numbers.Template = GameObject.NewTemplate("Damage").AddComponent<DamageText>();

        for (var i = 0; i < EffectManager.MaxHitSparksPerFrame; i++)
            Assert.NotNull(manager.PlayEffectByPool(EffectType.Hit, Vector3.Zero, Quaternion.Identity));
        // The limit gives null instead of queuing the request, so callers must accept a hit
        // without a spark. Numbers follow the same rule with a limit of their own.
        Assert.Null(manager.PlayEffectByPool(EffectType.Hit, Vector3.Zero, Quaternion.Identity));
        for (var i = 0; i < DamageTextManager.MaxNumbersPerFrame; i++)
            Assert.NotNull(DamageTextManager.GetInstance());
        Assert.Null(DamageTextManager.GetInstance());

        game.World.RunFrame(Step);
        Assert.NotNull(manager.PlayEffectByPool(EffectType.Hit, Vector3.Zero, Quaternion.Identity));
        Assert.NotNull(DamageTextManager.GetInstance());

        // Sparks in play are capped too, and one that runs out makes room again.
        while (manager.WorkingEffects.Count < EffectManager.MaxHitSparksInPlay)
        {
            game.World.RunFrame(Step);
            for (var i = 0; i < EffectManager.MaxHitSparksPerFrame; i++)
                manager.PlayEffectByPool(EffectType.Hit, Vector3.Zero, Quaternion.Identity);
        }
        // A new frame clears the per-frame allowance, so the null that follows can only come from
        // the limit on sparks in play.
        game.World.RunFrame(Step);
        Assert.Null(manager.PlayEffectByPool(EffectType.Hit, Vector3.Zero, Quaternion.Identity));
        manager.AddToRecycleBin(manager.WorkingEffects[0]);
        // A binned spark leaves play during the next frame, so room appears only after this step.
        game.World.RunFrame(Step);
        Assert.NotNull(manager.PlayEffectByPool(EffectType.Hit, Vector3.Zero, Quaternion.Identity));
    }

    [Fact]
    public void KeptTextsMatchTheShortFormEvenWhenValuesShareASlot()
    {
        // Far more values than slots, asked twice over: every slot is taken over by other values in between.
        int[] edges = [0, -1, -12, 9_999, 10_000, 10_001, 12_345, 1_500_000, int.MaxValue, int.MinValue];
        for (var pass = 0; pass < 2; pass++)
        {
            // The values lie on both sides of zero and of 10,000, and reach both ends of the int
            // range. int.MinValue matters because it has no positive counterpart, so negating it
            // overflows.
            foreach (var value in edges)
                Assert.Equal(NumberRegular.KeepTwoDecimal(value), DamageTextStrings.Of(value));
            for (var value = -50; value < DamageTextStrings.Slots * 4; value += 3)
                Assert.Equal(NumberRegular.KeepTwoDecimal(value), DamageTextStrings.Of(value));
        }
    }

    [Fact]
    public void APooledNumberShowsOnlyTheLookOfEachNewHitAndRisesStraightUpWhereverItsPoolStands()
    {
        using var game = new GameTestWorld(withSave: false);
        var pool = MakeNumberPool();
        // Away from the origin and grown, so a rise written in the pool's space would show.
        pool.Transform.Position = new Vector3(5f, -2f, 0f);
        pool.Transform.LocalScale = new Vector3(2f);

        (bool normal, bool miss, int damage, string text)[] hits =
        [
            (true, false, 120, "120"),
            (false, false, 12_345, NumberRegular.KeepTwoDecimal(12_345)),
            (false, true, 7, DamageText.MissText),
            (true, false, 120, "120"),
        ];
        DamageText? shown = null;
        foreach (var (normal, miss, damage, text) in hits)
        {
            var taken = DamageTextManager.GetInstance()!;
            // Each hit is over before the next begins, so the same number must come back every
            // time. That is what would reveal a look or text left over from the hit before.
            if (shown is not null)
                Assert.Same(shown, taken);
            shown = taken;
            taken.Init(damage, new Vector3(1f, 3f, 0f), normal, miss);
            // Taken after Init, so the scatter is already included and any later change comes from
            // the rise alone.
            var start = taken.Transform.Position;
            // A miss uses the normal look whatever the normal flag says, so only a hit that is
            // neither shows the critical one.
            var look = normal || miss ? taken.normalDamage! : taken.criticalDamage!;
            var other = normal || miss ? taken.criticalDamage! : taken.normalDamage!;
            Assert.True(look.ActiveInHierarchy);
            Assert.False(other.ActiveSelf);
            Assert.Equal(text, look.GetComponent<Text>()!.Value);
            // The number starts at no size and grows to full size over the first 20 steps.
            Assert.Equal(Vector3.Zero, taken.Transform.LocalScale);

            for (var i = 0; i < 20; i++)
                game.World.RunFrame(Step);
            Assert.Equal(Vector3.One, taken.Transform.LocalScale);
            for (var i = 0; i < 21; i++)
                game.World.RunFrame(Step);
            Assert.False(taken.GameObject.ActiveSelf);
            // The end position stays readable after the number is switched off. Only the height
            // may have changed, and by RiseHeight in world units: a rise written in the pool's own
            // space would come out doubled by its scale of 2.
            Assert.Equal(start.X, taken.Transform.Position.X);
            Assert.Equal(start.Z, taken.Transform.Position.Z);
            Assert.Equal(start.Y + DamageText.RiseHeight, taken.Transform.Position.Y, 4);
        }
    }
}
