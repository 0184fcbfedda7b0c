/*
 * Checks the element cards an actor holds, from the levels in its backpack to the objects those
 * levels put on the field. ElementStage supplies the world, the element pools and still pests with
 * real hit points. Some tests let the backpack act by itself by running to a moment of game time;
 * others spawn an element object from ElementManager, call its Init with the actor, a level and a
 * target, and step the stage. Damage is read as the loss from a pest's starting 100,000 HP.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Collisions;
using Pipguard.Game.Actors;
using Pipguard.Game.Battle;
using Pipguard.Game.Monsters;
using Pipguard.Game.Rewards;
using Pipguard.Game.Tests.Monsters;
using W = Pipguard.Game.Actors.EFruitType;

namespace Pipguard.Game.Tests.Actors.Elements;

public sealed class ElementBackpackTests
{
    /// <summary>An actor stage with the element pools and still pests that take real hits.</summary>
    private sealed class ElementStage : IDisposable
    {
        public ElementStage()
        {
            Stage = new ActorStage();
            MonsterBattle.Install(Stage.World, Monsters);
            // The tests reach the pools through ElementManager.Instance, so the manager has to
            // exist before any of them spawns an object.
            EngineObject.Instantiate(Stage.Catalog.Template(BattleScene.ElementManagerTemplate)!);
        }

        public ActorStage Stage { get; }
        public TestBattle Monsters { get; } = new();

        public ElementBackpack Pack(BaseActor rActor) => (ElementBackpack)rActor.ElementBackpack!;

        public FruitActor Actor(params (EElementType Kind, int Level)[] rElements)
        {
            var actor = (FruitActor)Stage.Actor(new Vector3(0f, -6f, 0f), W.Watermelon);
            foreach (var (kind, level) in rElements)
                Pack(actor).AddElement(kind, level);
            return actor;
        }

        public ProbeMonster Pest(Vector3 rAt, int rId = 1050)
        {
            // Speed 0 keeps the pest where it is put, and 100,000 HP lets it outlive the hits.
            // Init is passed neither the row nor the id, so both are set before it is called.
            var row = ProbeMonster.Row(rId, rHp: 100_000, rSpeed: 0f);
            Monsters.Rows[rId] = row;
            var go = new GameObject("Pest") { Layer = Layers.Monster };
            go.Transform.Position = rAt;
            go.AddComponent<CircleCollider>().Radius = 0.5f;
            var m = go.AddComponent<ProbeMonster>();
            m.monsterId = rId;
            m.Init(0, false, 0f);
            return m;
        }

        public List<T> Objects<T>()
            where T : Component => Stage.World.FindObjectsOfType<T>();

        /// <summary>Runs on to a moment of game time, which the backpack's marks count from the app's start.</summary>
        public void RunTo(float rGameTime)
        {
            // The small slack keeps float rounding from adding one more step when the clock
            // already stands on the mark. A time already past runs nothing.
            while (Stage.World.Time.GameTime < rGameTime - 1e-4f)
                Stage.Steps(1);
        }

        public void Dispose() => Stage.Dispose();
    }

    [Fact]
    public void EveryCardAtLevelFiveOrMoreReportsItsElementsQuestAgain()
    {
        using var s = new ElementStage();
        var actor = s.Actor();
        var pack = s.Pack(actor);
        for (var i = 0; i < 4; i++)
            pack.AddElement(EElementType.Fire, 1);
        Assert.Empty(s.Stage.Battle.Quests);
        // The fifth Fire card brings level 5 and the first report. The Light card reaches only
        // level 1, yet a second report is expected while Fire stands at 5.
        pack.AddElement(EElementType.Fire, 1);
        pack.AddElement(EElementType.Light, 1);
        Assert.Equal([(EventType.Event_14, 1), (EventType.Event_14, 1)], s.Stage.Battle.Quests);
    }

    [Fact]
    public void AFusionAddsTheLevelsOfTheActorThatGoesAway()
    {
        using var s = new ElementStage();
        var into = s.Actor((EElementType.Fire, 2));
        var from = s.Actor((EElementType.Fire, 1), (EElementType.Ice, 1));
        s.Pack(into).MergeBackpack(s.Pack(from));
        // Fire is 2 + 1 = 3, and Ice, which the receiving actor lacked, comes over at 1. The list
        // below is compared in order, Fire before Ice.
        Assert.Equal(3, s.Pack(into).Level(EElementType.Fire));
        var attacks = into.GetElementAttacks();
        Assert.Equal(
            [(EElementType.Fire, 3), (EElementType.Ice, 1)],
            attacks.Select(a => (a.elementType, a.elementLevel))
        );
        Assert.All(attacks, a => Assert.Equal(0f, a.additionValue));
        Assert.Null(s.Pack(into).GetTargetElementAttack(EElementType.Light));
    }

    [Theory]
    // element, level, the object it lays (none below level 3)
    [InlineData(EElementType.Fire, 2, false)]
    [InlineData(EElementType.Fire, 3, true)]
    [InlineData(EElementType.Toxic, 3, true)]
    [InlineData(EElementType.Light, 3, true)]
    [InlineData(EElementType.Electric, 2, false)]
    [InlineData(EElementType.Electric, 3, true)]
    public void FromLevelThreeAnElementLaysItsObjectAtTheTargetOnItsMark(EElementType rKind, int rLevel, bool rLays)
    {
        using var s = new ElementStage();
        var pest = s.Pest(new Vector3(1f, 2f, 0f));
        var actor = s.Actor((rKind, rLevel));
        s.RunTo(25.02f);
        // One stop time serves all rows, so an element's object must not only have been laid by
        // then but still be there.
        var laid = s.Objects<ElementObjBase>().Where(o => o.Element == rKind).ToList();
        Assert.Equal(rLays, laid.Count > 0);
        if (!rLays)
            return;
        var first = laid[0];
        Assert.Equal(rLevel, first.ElementAttacks.Single().elementLevel);
        // Light's object is a sword that flies from the actor, so its place at this moment says
        // nothing about its target.
        if (rKind != EElementType.Light)
            Assert.Equal(pest.Transform.Position, first.Transform.Position);
        _ = actor;
    }

    [Fact]
    public void ElectricStrikesEveryTwoSecondsAndFiveTimesAsOftenInTheFirstFiveSecondsOfEveryThirty()
    {
        using var s = new ElementStage();
        s.Pest(new Vector3(0f, 2f, 0f));
        // The two packs run side by side on the same clock, so the level 3 pack shows the plain
        // pace against which level 4 is judged.
        var level3 = s.Pack(s.Actor((EElementType.Electric, 3)));
        var level4 = s.Pack(s.Actor((EElementType.Electric, 4)));
        s.RunTo(29.9f);
        Assert.False(level4.mIsCrazyAttack);
        s.RunTo(30.1f);
        Assert.True(level4.mIsCrazyAttack);
        var marks3 = new HashSet<float>();
        var marks4 = new HashSet<float>();
        while (s.Stage.World.Time.GameTime < 32f)
        {
            // A new value of the attack time stands for a strike, so the sets count strikes. Over
            // about 1.9 s the level 3 mark must not move, while 9 to 11 values at level 4 mean a
            // move about every 0.2 s.
            s.Stage.Steps(1);
            marks3.Add(level3.mElectricAttackTime);
            marks4.Add(level4.mElectricAttackTime);
        }
        Assert.Single(marks3);
        Assert.InRange(marks4.Count, 9, 11);
        s.RunTo(35.1f);
        Assert.False(level4.mIsCrazyAttack);
    }

    [Fact]
    public void AnElectricStrikeHitsOnlyWhatIsWithinTwoUnitsWhenItLands()
    {
        using var s = new ElementStage();
        var near = s.Pest(new Vector3(0f, 2f, 0f));
        var beside = s.Pest(new Vector3(1.8f, 2f, 0f));
        var far = s.Pest(new Vector3(3.5f, 2f, 0f));
        var actor = s.Actor((EElementType.Electric, 3));
        var strike = ElementManager.Instance!.Spawn(EElementType.Electric)!.GetComponent<ElectricAttack>()!;
        strike.Init(actor, 3, near.Transform.Position);
        // Well inside the radius but placed after Init, this pest must stay unhurt, so the
        // strike's victims are those standing there when Init ran. Measured from near, beside is
        // 1.8 away and far 3.5.
        var later = s.Pest(new Vector3(0.5f, 2f, 0f));
        s.Stage.Steps(10);
        Assert.True(near.HP < 100_000);
        Assert.True(beside.HP < 100_000);
        Assert.Equal(100_000, far.HP);
        Assert.Equal(100_000, later.HP);
        Assert.True(near.HasElementState(EElementState.Lightning));
        s.Stage.Steps(150);
        Assert.True(strike.IsDestroyed);
    }

    [Theory]
    // where the sword is sent from an actor low on the field: straight up, straight down, far to the side
    [InlineData(0f, 10f)]
    [InlineData(0f, -20f)]
    [InlineData(12f, -6f)]
    public void ASwordThatMissesGoesBackToItsPoolWhereverItLeavesTheField(float rX, float rY)
    {
        using var s = new ElementStage();
        var actor = s.Actor((EElementType.Light, 3));
        var sword = ElementManager.Instance!.Spawn(EElementType.Light)!.GetComponent<SwordLight>()!;
        sword.Init(actor, 3, new Vector3(rX, rY, 0f));
        s.Stage.Steps(200);
        Assert.False(sword.GameObject.ActiveSelf);
        // An inactive object could merely be hidden; getting the same one from the next spawn
        // shows it was really given back to the pool.
        Assert.Same(sword.GameObject, ElementManager.Instance.Spawn(EElementType.Light));
    }

    [Fact]
    public void ASwordEndsAtItsFirstPestAndLightsIt()
    {
        using var s = new ElementStage();
        var first = s.Pest(new Vector3(0f, -2f, 0f));
        // Both pests stand on the line from the actor at y -6 to the target at y 10, so only
        // ending at the first contact keeps this one unhurt.
        var second = s.Pest(new Vector3(0f, 1f, 0f));
        var actor = s.Actor((EElementType.Light, 3));
        var sword = ElementManager.Instance!.Spawn(EElementType.Light)!.GetComponent<SwordLight>()!;
        sword.Init(actor, 3, new Vector3(0f, 10f, 0f));
        s.Stage.Steps(60);
        Assert.True(first.HP < 100_000);
        Assert.True(first.HasElementState(EElementState.Light));
        Assert.Equal(100_000, second.HP);
        Assert.False(sword.GameObject.ActiveSelf);
    }

    [Fact]
    public void AFireRingBurnsWhatIsInItTwiceASecondForFiveSecondsAndTheSwampTakesTheBareFruitAbility()
    {
        using var s = new ElementStage();
        // About 1.12 from the ring's centre at (0, 2), while the other pest stands 3.5 away.
        var inside = s.Pest(new Vector3(1f, 2.5f, 0f));
        var outside = s.Pest(new Vector3(3.5f, 2f, 0f));
        var actor = s.Actor((EElementType.Fire, 3), (EElementType.Toxic, 3));
        var ring = ElementManager.Instance!.Spawn(EElementType.Fire)!.GetComponent<FireRing>()!;
        ring.Init(actor, 3, new Vector3(0f, 2f, 0f));
        // The ring works with the actor's total ability; the swamp below takes GetFruitAbility, so
        // the two must not be swapped.
        Assert.Equal(FruitAbilityCalculate.GetTotalAbility(actor), ring.Ability);
        // These 26 steps reach just past the first burn; the 230 after them take the ring to the
        // end of its life.
        s.Stage.Steps(26);
        var once = 100_000 - inside.HP;
        Assert.True(once > 0);
        Assert.Equal(100_000, outside.HP);
        Assert.True(inside.HasElementState(EElementState.Fire));
        s.Stage.Steps(230);
        Assert.False(ring.GameObject.ActiveSelf);

        var swamp = ElementManager.Instance.Spawn(EElementType.Toxic)!.GetComponent<ToxicSwamp>()!;
        swamp.Init(actor, 3, new Vector3(0f, 2f, 0f));
        Assert.Equal(FruitAbilityCalculate.GetFruitAbility(actor), swamp.Ability);
        s.Stage.Steps(51);
        Assert.True(inside.HasElementState(EElementState.Virus));
        Assert.True(inside.InVirusSwamp);
    }

    [Fact]
    public void IceFourFreezesTheWholeFieldOnItsThirtySecondMark()
    {
        using var s = new ElementStage();
        // The pests stand far above the actor and well apart, so freezing both shows an effect not
        // bound to a small radius. The stops at 29.9 and 30.05 bracket the mark.
        var pests = new[] { s.Pest(new Vector3(-3f, 8f, 0f)), s.Pest(new Vector3(3f, 12f, 0f)) };
        s.Actor((EElementType.Ice, 4));
        s.RunTo(29.9f);
        Assert.All(pests, p => Assert.False(p.InFrozen));
        s.RunTo(30.05f);
        Assert.All(pests, p => Assert.True(p.InFrozen));
    }
}
