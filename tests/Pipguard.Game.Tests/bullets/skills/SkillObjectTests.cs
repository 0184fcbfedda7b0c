/*
 * Checks the objects that skills put on the field: straight shots, daggers, meteorites and
 * starfish. Each test makes a StatusField, places pests with 100,000 HP unless told otherwise,
 * creates the object from its catalog template and calls its Init before time moves on. Results
 * are read from the pests' HP, the object's position and whether it is destroyed. Most waits are
 * chosen to fall just before and just after the moment an object acts.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Game.Bullets;
using Pipguard.Game.Tests.Monsters;
using Pipguard.Game.Tests.Monsters.Elements;

namespace Pipguard.Game.Tests.Bullets.Skills;

public sealed class SkillObjectTests
{
    /// <summary>
    /// T may be a base type: the template decides the real class, and GetComponent finds it through
    /// the base. A template without such a component gives null, and the test fails on first use.
    /// </summary>
    private static T Make<T>(StatusField rField, string rTemplate)
        where T : Component => EngineObject.Instantiate(rField.Field.Catalog.Template(rTemplate)!).GetComponent<T>()!;

    /// <summary>The skill spawner with the meteorite alone, which is all these tests ask of it.</summary>
    private static Game.Battle.AbilityManager Spawner(StatusField rField)
    {
        var manager = new GameObject("AbilityManager").AddComponent<Game.Battle.AbilityManager>();
        manager.meteoriteTemplate = rField.Field.Catalog.Template("Meteorite");
        return manager;
    }

    /// <summary>
    /// Init differs from type to type, so the real type picks the call. ShortLaser alone is given
    /// its damage here, the 35 in the test's row. A type without a case is left without Init, and
    /// nothing reports it.
    /// </summary>
    private static void Launch(StraightSkillObject rObject, Vector3 rFrom, Vector2 rDir)
    {
        switch (rObject)
        {
            case WaterBomb w:
                w.Init(rFrom, rDir);
                break;
            case MagicBomb m:
                m.Init(rFrom, rDir);
                break;
            case ShortLaser l:
                l.Init(rFrom, rDir, 35);
                break;
        }
    }

    [Theory]
    // template, damage of its one hit
    [InlineData("WaterBomb", 60)]
    [InlineData("MagicBomb", 20)]
    [InlineData("ShortLaser", 35)]
    public void AStraightSkillObjectEndsAtItsFirstPestWithOnePlainHit(string rTemplate, int rDamage)
    {
        using var s = new StatusField();
        var first = s.Monster(rAt: new Vector3(0f, 3f, 0f));
        // Stands on the same line behind the first, so a shot that went on would hurt it too.
        var second = s.Monster(rAt: new Vector3(0f, 6f, 0f));
        var shot = Make<StraightSkillObject>(s, rTemplate);
        Launch(shot, Vector3.Zero, Vector2.UnitY);
        s.Seconds(3f);
        Assert.True(shot.IsDestroyed);
        Assert.Equal(100_000 - rDamage, first.HP);
        Assert.Equal(100_000, second.HP);
        // Single also fails if a second damage number was shown.
        Assert.Equal((rDamage, true, false), s.Battle.Numbers.Single());
    }

    [Theory]
    [InlineData("WaterBomb")]
    [InlineData("ShortLaser")]
    public void AMissEndsOnlyAboveTheField(string rTemplate)
    {
        // No pest is placed, so only the edges of the field can end the two shots.
        using var s = new StatusField();
        var down = Make<StraightSkillObject>(s, rTemplate);
        Launch(down, Vector3.Zero, -Vector2.UnitY);
        var up = Make<StraightSkillObject>(s, rTemplate);
        Launch(up, Vector3.Zero, Vector2.UnitY);
        s.Seconds(6f);
        Assert.False(down.IsDestroyed);
        // Far below the field and still there, so the bottom edge doesn't end a shot.
        Assert.True(down.Transform.Position.Y < -40f);
        Assert.True(up.IsDestroyed);
    }

    [Fact]
    public void ATraceDaggerWaitsUntilAPestIsNearThenHomesOnItAndKeepsItsTarget()
    {
        using var s = new StatusField();
        var dagger = Make<TraceDagger>(s, "TraceDagger");
        dagger.Init(Vector3.Zero, 42);
        // With no pest about, a second passes without the dagger leaving its place.
        s.Seconds(1f);
        Assert.Equal(Vector3.Zero, dagger.Transform.Position);

        // About 8.5 units away, and near enough for the dagger to take as its target.
        var target = s.Monster(rAt: new Vector3(6f, 6f, 0f));
        s.Steps(1);
        // Only 3 units away, but it comes one step after the target was taken. A dagger that chose
        // anew each step would switch to it.
        var nearer = s.Monster(rAt: new Vector3(-3f, 0f, 0f));
        s.Steps(3);
        Assert.Same(target, dagger.mCurTarget);
        s.Seconds(2f);
        Assert.True(dagger.IsDestroyed);
        Assert.Equal(100_000 - 42, target.HP);
        Assert.Equal(100_000, nearer.HP);
    }

    [Fact]
    public void ASpinDaggerFliesToItsPointAndCutsAroundItOnlyAfterHalfASecond()
    {
        using var s = new StatusField();
        var pest = s.Monster(rAt: new Vector3(2f, 0f, 0f));
        var dagger = Make<SpinDagger>(s, "SpinDagger");
        dagger.Init(Vector3.Zero, new Vector3(2f, 0f, 0f), 7);
        // 24 steps are 0.48 seconds, before the first cut; three more make 0.54, and exactly one
        // cut of 7 has landed.
        s.Steps(24);
        Assert.Equal(100_000, pest.HP);
        s.Steps(3);
        Assert.Equal(100_000 - 7, pest.HP);
        s.Seconds(2f);
        // Two seconds on, the dagger is still at or near the point it was sent to.
        Assert.InRange(dagger.Transform.Position.X, 1.4f, 2f);
        // Brings the total to about 15.5 seconds, by which time the dagger has ended.
        s.Seconds(13f);
        Assert.True(dagger.IsDestroyed);
    }

    /// <summary>
    /// The step is the count divided by 3 in whole numbers, and the last slot is twice that step.
    /// Five pests give 1 and 2, not 3; a single pest gives 0 each time, so it takes all three.
    /// </summary>
    [Theory]
    // pests near the centre, the slots the three meteorites fall on
    [InlineData(1, new[] { 0, 0, 0 })]
    [InlineData(5, new[] { 0, 1, 2 })]
    [InlineData(6, new[] { 0, 2, 4 })]
    public void MeteoritesFallOnResultSlotsZeroAThirdAndTwoThirds(int rPests, int[] rSlots)
    {
        using var s = new StatusField();
        // Pests stand 3 apart and a meteorite reaches 1, so each one hurts only the pest it falls
        // on.
        var pests = Enumerable.Range(0, rPests).Select(i => s.Monster(rAt: new Vector3(i * 3f - 6f, 0f, 0f))).ToList();
        // The slots count places in this query's result, which need not follow the order the pests
        // were made in, so the test runs the query itself.
        var found = Engine.Collisions.Physics.OverlapCircleAll(
            Vector2.Zero,
            Game.Battle.AbilityManager.MeteoriteRadius,
            Layers.MaskOf(Layers.Monster)
        );
        var manager = Spawner(s);
        manager.CreateMeteorite(12.5f);
        var meteorites = s.Field.World.FindObjectsOfType<Meteorite>();
        Assert.Equal(
            rSlots.Select(i => found[i].Transform.Position.X).Order(),
            meteorites.Select(m => m.Transform.Position.X).Order()
        );
        // 12.5 becomes 12, the even neighbour.
        Assert.All(meteorites, m => Assert.Equal(12, m.mDamage));
        s.Seconds(0.6f);
        // Each meteorite hits what lies within 1 of it once: a pest that took three took 36.
        Assert.Equal(
            rSlots.Select(i => found[i].GetComponent<BaseMonster>()).Count(m => m == pests[0]) * 12,
            100_000 - pests[0].HP
        );
        // 1.7 seconds in all, after which no meteorite is left.
        s.Seconds(1.1f);
        Assert.Empty(s.Field.World.FindObjectsOfType<Meteorite>());
    }

    [Fact]
    public void AMeteoriteRoundsItsValueHalfToEven()
    {
        using var s = new StatusField();
        s.Monster();
        var manager = Spawner(s);
        // 13.5 goes up to 14 while 12.5 above goes down to 12, which rules out both cutting off
        // and rounding halves up.
        manager.CreateMeteorite(13.5f);
        Assert.All(s.Field.World.FindObjectsOfType<Meteorite>(), m => Assert.Equal(14, m.mDamage));
    }

    [Fact]
    public void AStarfishRidesItsPestAndBurstsAroundItAfterTwoSeconds()
    {
        using var s = new StatusField();
        var host = s.Monster();
        var neighbour = s.Monster(rAt: new Vector3(1f, 0f, 0f));
        var away = s.Monster(rAt: new Vector3(3f, 0f, 0f));
        // Made as a child of the host's transform, so it moves with the pest.
        var starfish = EngineObject
            .Instantiate(s.Field.Catalog.Template("Starfish")!, host.Transform)
            .GetComponent<Starfish>()!;
        starfish.Init(50);
        // Moved after the starfish is attached: the neighbour is now 0.8 away and is hit, the
        // other pest 2.8 away and is not.
        host.Transform.Position = new Vector3(0.2f, 0f, 0f);
        // 1.9 seconds is just short of the burst, and the next 0.2 takes it past 2.
        s.Seconds(1.9f);
        Assert.Equal(100_000, host.HP);
        s.Seconds(0.2f);
        Assert.Equal(100_000 - 50, host.HP);
        Assert.Equal(100_000 - 50, neighbour.HP);
        Assert.Equal(100_000, away.HP);
        s.Seconds(0.4f);
        Assert.True(starfish.IsDestroyed);
    }

    [Fact]
    public void AStarfishGoesWithAPestThatDiesFirst()
    {
        using var s = new StatusField();
        // 10 HP against a hit of 100, so the host dies before the starfish can burst.
        var host = s.Monster(rHp: 10);
        var neighbour = s.Monster(rAt: new Vector3(1f, 0f, 0f));
        var starfish = EngineObject
            .Instantiate(s.Field.Catalog.Template("Starfish")!, host.Transform)
            .GetComponent<Starfish>()!;
        starfish.Init(50);
        host.BeAttacked(new TestHit(100));
        // Well past the two seconds to the burst, so an unhurt neighbour shows that none came.
        s.Seconds(2.5f);
        Assert.True(starfish.IsDestroyed);
        Assert.Equal(100_000, neighbour.HP);
    }
}
