/*
 * Checks AbilityManager's chain lightning and meteorites against real circle queries and pooled
 * link effects. Field builds the stage with both, fake pests record each hit they take, and
 * InQueryOrder repeats the physics query so that expected targets come from the same order the
 * skills walk. Chain tests compare who was struck, how hard, and the bolt drawn; the meteorite
 * test compares landing places.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Collisions;
using Pipguard.Game.Actors;
using Pipguard.Game.Battle;
using Pipguard.Game.Bullets;
using Pipguard.Game.Tests.Actors;
using Pipguard.Game.Tests.Actors.Attacks;

namespace Pipguard.Game.Tests.Battle.Links;

/// <summary>The skill spawner with the battle's own lightning and effect pools on the actors' field.</summary>
public sealed class AbilityManagerTests
{
    private static readonly Vector3 ActorAt = new(0, -6, 0);

    /// <summary>
    /// Instantiating the effects template is what makes AbilityManager.Instance available, so it is
    /// read last. The caller owns the returned stage and must dispose it.
    /// </summary>
    private static (AttackStage Stage, AbilityManager Skills) Field()
    {
        var stage = new AttackStage();
        stage.Stage.World.SetService<IActorEffects>(new FieldActorEffects());
        EngineObject.Instantiate(stage.Stage.Catalog.Template(BattleScene.EffectsTemplate)!);
        return (stage, AbilityManager.Instance!);
    }

    /// <summary>The pests the circle query returns, in its own order: the order the chain walks.</summary>
    private static List<FakeMonster> InQueryOrder(Vector3 rAt, float rRadius) =>
        Physics
            .OverlapCircleAll(new Vector2(rAt.X, rAt.Y), rRadius, Layers.MaskOf(Layers.Monster))
            .Select(c => c.GameObject.GetComponent<FakeMonster>()!)
            .ToList();

    [Theory]
    [InlineData(3, 0, 1)]
    [InlineData(3, 4, 1)]
    [InlineData(10, 0, 1)]
    [InlineData(1, 0, 4)]
    [InlineData(3, 0, 4)]
    [InlineData(4, 2, 4)]
    [InlineData(10, 0, 4)]
    public void AChainStrikesTheFirstSlotsOfTheQueryAndTheStartUsesOneUp(int rLinks, int rStart, int rCorners)
    {
        var (stage, skills) = Field();
        using var _ = stage;
        var actor = stage.Actor(ActorAt, EFruitType.Lemon);
        stage.Battle.IsGaming = false;
        // Pests off the corners of the first pest's circle, older than the pests in it and between them: their
        // bounds meet the circle's, but they are no slots.
        Vector3[] corners = [new(-1.9f, -0.9f, 0), new(1.9f, 2.9f, 0), new(1.9f, -0.9f, 0), new(-1.9f, 2.9f, 0)];
        var pests = new List<FakeMonster>();
        var inside = new List<FakeMonster>();
        for (var i = 0; i < 5; i++)
        {
            if (i < rCorners)
                pests.Add(stage.Monster(corners[i]));
            inside.Add(stage.Monster(new Vector3(0.3f * i, 1, 0)));
            pests.Add(inside[^1]);
        }
        // Switched off and on, the oldest pests rejoin their layer last, so the query meets them after younger ones.
        foreach (var pest in pests.Take(3))
        {
            pest.GameObject.SetActive(false);
            pest.GameObject.SetActive(true);
        }
        var start = inside[rStart];
        var slots = InQueryOrder(start.Center.Position, 2f);
        // Guards the setup: if the query returned all the pests, the corner ones would prove
        // nothing.
        Assert.True(slots.Count < pests.Count);

        skills.AOELightning(start.Center.Position, start.GameObject, 2f, rLinks, actor);

        var struck = pests.Where(m => m.Hits.Count > 0).ToList();
        // The start takes up a link without being hit. With three links and the start in slot 0,
        // only slots 1 and 2 are struck; with it in slot 4, slots 0 to 2 all are. The struck list
        // is in creation order and the comparison is ordered, so the query must keep creation
        // order despite the switching above.
        Assert.Equal(slots.Take(rLinks).Where(m => m != start), struck);
        Assert.All(struck, m => Assert.Single(m.Hits));
        Assert.Empty(start.Hits);
    }

    [Fact]
    public void ExtraShotsMultiplyEveryLinkAndEachLinkIsABoltBackToThePreviousPest()
    {
        var (stage, skills) = Field();
        using var _ = stage;
        var actor = stage.Actor(ActorAt, EFruitType.Lemon);
        stage.Battle.IsGaming = false;
        var first = stage.Monster(new Vector3(0, 2, 0));
        var second = stage.Monster(new Vector3(1.2f, 2.9f, 0));
        // Read before MultipleAttackCount is raised, so it is the damage of a single shot.
        var lemon = FruitAbilityCalculate.CalculateFireMomentAbility(actor, EFruitType.Lemon).ATK;

        actor.MultipleAttackCount = 2;
        skills.DirectLightningOnce(ActorAt, first, actor);
        // Two extra shots make three in all, delivered as one hit of triple damage and not as
        // three hits.
        Assert.Equal(3 * lemon, Assert.Single(first.Hits).ATK);

        var links = EffectManager.Instance!.WorkingEffects.Select(e => e.GetComponent<ChainLink>()!).ToList();
        var link = Assert.Single(links);
        Assert.Equal(first.Transform.Position, link.Transform.Position);
        // The strike runs from the actor at y = -6 to the pest at y = 2, hence 8.
        Assert.Equal(8f, link.Length, 3);
        // Its up axis points back down to where the strike came from.
        Assert.True(Vector3.Transform(Vector3.UnitY, link.Transform.Rotation).Y < -0.99f);
        // The bolt is stretched through its scale, so scale times picture length must come to the
        // same 8.
        Assert.Equal(8f, link.bolt!.Transform.LossyScale.Y * link.pictureLength, 2);

        skills.AOELightning(first.Center.Position, first.GameObject, 2f, 3, actor);
        Assert.Equal(3 * lemon, Assert.Single(second.Hits).ATK);
        // The newest link spans the two pests, 1.2 across and 0.9 up, which makes 1.5.
        Assert.Equal(1.5f, EffectManager.Instance.WorkingEffects[^1].GetComponent<ChainLink>()!.Length, 3);
    }

    /// <summary>
    /// Three meteorites fall at slots 0, 1 and 2 times a step of the pest count divided by 3,
    /// rounded down. Six pests give a step of 2, five a step of 1, and a single pest a step of 0,
    /// so it takes all three.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0, 0, 0 })]
    [InlineData(5, new[] { 0, 1, 2 })]
    [InlineData(6, new[] { 0, 2, 4 })]
    public void MeteoritesFallOnEveryThirdOfThePestsFound(int rPests, int[] rSlots)
    {
        var (stage, skills) = Field();
        using var _ = stage;
        for (var i = 0; i < rPests; i++)
            stage.Monster(new Vector3(-4 + 1.6f * i, 3, 0));
        var slots = InQueryOrder(Vector3.Zero, AbilityManager.MeteoriteRadius);

        skills.CreateMeteorite(12.5f);

        var fallen = stage.Stage.World.FindObjectsOfType<Meteorite>().ToList();
        // Both sides are sorted because the order in which the world lists its meteorites is not
        // part of the check.
        Assert.Equal(
            rSlots.Select(s => slots[s].Transform.Position).Order(new XFirst()),
            fallen.Select(m => m.Transform.Position).Order(new XFirst())
        );
        // Damage is stored as a whole number, so 12.5 arrives as 12.
        Assert.All(fallen, m => Assert.Equal(12, m.mDamage));
    }

    private sealed class XFirst : IComparer<Vector3>
    {
        public int Compare(Vector3 a, Vector3 b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y);
    }
}
