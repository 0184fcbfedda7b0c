using System.Numerics;
using Pipguard.Engine;
using Pipguard.Game.Actors;
using Pipguard.Game.Battle;
using Pipguard.Game.Bullets;
using Pipguard.Game.Data;
using Pipguard.Game.Monsters;
using Pipguard.Game.Tests.Actors.Attacks;
using W = Pipguard.Game.Actors.EFruitType;

namespace Pipguard.Game.Tests.Actors.Five;

/// <summary>Faults the plain reading of the five-kind actors would have, mended.</summary>
public sealed class FiveKindFaultTests
{
    [Fact]
    public void RaisedGhostsDoNotCountAsLivingMonstersSoTheEarlyWaveOfferStillComes()
    {
        using var battle = new FiveKindBattle();
        var actor = (WMAGPActor)
            battle.Fuse(ExcelDataManager.Instance!.FruitResourceDic[50013].OwnTypes.Select(k => (W)k));
        var manager = MonsterManager.Instance!;
        var before = manager.CurAliveMonsterCount;

        for (var i = 0; i < 12; i++)
            Assert.NotNull(actor.RandomCreateManEatingBullet());

        // Eleven or more ghosts counted for good would hold the count above ten all battle long.
        Assert.Equal(before, manager.CurAliveMonsterCount);
        Assert.All(
            battle.Game.World.FindObjectsOfType<GhostBullet>(),
            g => Assert.Null(g.GameObject.GetComponent<Pipguard.Game.Monsters.BaseMonster>())
        );
    }

    [Fact]
    public void AQuakeThatEndsByItselfLeavesTheWorkingQueueAndIsQueuedOnce()
    {
        using var stage = new ActorStage();
        var actor = (Actor50005)
            stage.Actor(new Vector3(0, -6, 0), W.Watermelon, W.Banana, W.ManEating, W.Lemon, W.Pitaya);
        var pest = stage.Monster(new Vector3(1, 2, 0));
        // Held out of its own attack cycle, so only this quake stands.
        actor.mCurWorkState = BaseActor.EWorkState.None;
        actor.earthquakeDuration = 0.5f;
        actor.RandomCreateManEatingBullet();
        var quake = Assert.Single(actor.mCurWorkBulletQueue);
        Assert.Equal(pest.Transform.Position.X, quake.Transform.Position.X, 3);

        stage.Steps(60);

        Assert.False(quake.GameObject.ActiveSelf);
        Assert.DoesNotContain(quake, actor.mCurWorkBulletQueue);
        actor.AddBulletToPool(quake);
        Assert.Equal(1, actor.mBulletQueue.Count);
        // Laid again, it stands once in the working queue, so the cap of thirty can never hand back a live quake.
        actor.RandomCreateManEatingBullet();
        Assert.Same(quake, Assert.Single(actor.mCurWorkBulletQueue));
        Assert.True(pest.Hits.Count > 0);
    }

    [Fact]
    public void ABubbleThatPopsIntoItsOwnSlotReleasesItsMonsterAndStartsTheNextGeneration()
    {
        using var stage = new ActorStage();
        var actor = (MALGPActor)stage.Actor(new Vector3(0, -6, 0), W.ManEating, W.Avocado, W.Lemon, W.Grape, W.Pitaya);
        var pest = stage.Monster(new Vector3(0, 2, 0));
        for (var i = 0; i < MALGPActor.BulletCount - 1; i++)
            actor.GetBullet()!.SetActive(true);
        var go = actor.GetBullet()!;
        go.SetActive(true);
        go.Transform.Position = pest.Transform.Position;
        var bubble = go.GetComponent<BubbleBullet>()!;
        bubble.Init(Vector3.UnitY, true, actor, 1, null, false);
        bubble.TouchMonster(pest);
        Assert.True(pest.Held);

        bubble.ReadyDestory();

        // The pool's one free slot was the bubble itself, now the first of its own ring.
        Assert.False(pest.Held);
        Assert.True(go.ActiveSelf);
        Assert.Equal(2, bubble.Generation);
        Assert.Null(bubble.Held);
    }

    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(-0.5f, false)]
    public void AFanInTheSuperAttackBouncesOffTheSidesOfTheFixedPortraitView(float rX, bool rBounces)
    {
        using var stage = new ActorStage();
        var actor = (Actor50002)
            stage.Actor(new Vector3(0, -6, 0), W.Watermelon, W.Banana, W.ManEating, W.Avocado, W.Grape);
        // Whatever the window, the view is the portrait canvas: 5.625 units to each side.
        Assert.Equal(5.625f, actor.boundX, 3);
        var bullet = actor.CreateBullet()!;
        bullet.Transform.Position = new Vector3(actor.boundX - 0.05f, 0, 0);
        bullet.Init(new Vector2(rX, 1), actor, inSkill: true);

        stage.Steps(3);

        Assert.Equal(rBounces, bullet.HasBounced);
        // Moving right, it comes back left off the edge; moving left, it flies on as it was.
        Assert.True(bullet.Direction.X < 0f);
    }

    [Fact]
    public void TheTrapLayersSuperBeamGoesOutWhenItsTargetIsGone()
    {
        // The beams come from the battle's beam pool, which the skill spawner carries.
        using var field = new AttackStage();
        var stage = field.Stage;
        var actor = (Actor50001)
            stage.Actor(new Vector3(0, -6, 0), W.Watermelon, W.Banana, W.ManEating, W.Avocado, W.Lemon);
        var pest = stage.Monster(new Vector3(0, 0, 0));
        var beam = actor.GetComponent<LaserWeapon>()!.Lasers[0]!;
        actor.mSuperAttackCountTime = 0f;
        actor.mCurWorkState = BaseActor.EWorkState.SuperAttack;
        stage.Steps(3);
        Assert.True(beam.GameObject.ActiveSelf);

        EngineObject.Destroy(pest.GameObject);
        stage.Steps(3);

        Assert.Equal(BaseActor.EWorkState.SuperAttack, actor.mCurWorkState);
        Assert.Null(actor.mTarget);
        Assert.False(beam.GameObject.ActiveSelf);
    }

    /// <summary>A five-kind actor's shot, a numbered actor's bullet and a trap, each put out and left alone.</summary>
    [Theory]
    [InlineData("straight")]
    [InlineData("numbered")]
    [InlineData("trap")]
    public void WhatAnActorPutOutStillHurtsAfterTheActorHasLeftTheField(string rShot)
    {
        using var field = new AttackStage();
        var stage = field.Stage;
        var pest = stage.Monster(new Vector3(0, 0, 0));
        var below = new Vector3(0, -2, 0);
        BaseActor actor;
        switch (rShot)
        {
            case "straight":
                var volley = (WBAGPActor)stage.Actor(below, W.Watermelon, W.Banana, W.Avocado, W.Grape, W.Pitaya);
                var go = volley.GetBullet()!;
                go.SetActive(true);
                go.Transform.Position = below;
                go.GetComponent<TestBullet>()!.Init(volley, Vector3.UnitY);
                actor = volley;
                break;
            case "numbered":
                var fan = (Actor50002)stage.Actor(below, W.Watermelon, W.Banana, W.ManEating, W.Avocado, W.Grape);
                var bullet = fan.CreateBullet()!;
                bullet.Transform.Position = below;
                bullet.Init(Vector2.UnitY, fan, inSkill: false);
                actor = fan;
                break;
            default:
                var layer = (Actor50001)stage.Actor(below, W.Watermelon, W.Banana, W.ManEating, W.Avocado, W.Lemon);
                layer.RandomCreateManEatingBullet(pest.Transform.Position);
                actor = layer;
                break;
        }
        actor.mCurWorkState = BaseActor.EWorkState.None;

        EngineObject.Destroy(actor.GameObject);
        stage.Steps(100);

        Assert.False(actor.Exists());
        Assert.Contains(pest.Hits, h => h.ATK > 0);
    }

    [Fact]
    public void ABlackHoleHurtsButNeverDragsOrLetsGoWhatNeverWalks()
    {
        using var battle = new FiveKindBattle();
        var actor = (WALGPActor)
            battle.Fuse(ExcelDataManager.Instance!.FruitResourceDic[50015].OwnTypes.Select(k => (W)k));
        // Only the black hole laid here works on the field.
        actor.mCurWorkState = BaseActor.EWorkState.None;
        var at = new Vector3(0f, 2f, 0f);
        BaseMonster Make(int rId, Vector3 rAt)
        {
            var body = MonsterManager.Instance!.CreateMonsterById(rId)!;
            body.GameObject.Transform.Position = rAt;
            body.Init(FiveKindBattle.CrowdHp, rId >= 4000, 0);
            return (BaseMonster)body;
        }
        var totem = Make(4002, at);
        var statue = Make(4005, at + new Vector3(-0.7f, 0.3f, 0f));
        var pest = Make(FiveKindBattle.CrowdId, at + new Vector3(0.7f, 0.3f, 0f));
        battle.Run(0.1f);
        var totemAt = totem.Transform.Position;
        var statueAt = statue.Transform.Position;

        var go = actor.GetBullet()!;
        go.SetActive(true);
        go.Transform.Position = at;
        var hole = go.GetComponent<BlackHoleTrap>()!;
        hole.Init(actor, false);
        hole.TouchMonster(totem);
        battle.Run(2f);
        Assert.Equal(EMonsterState.Idle, pest.CurMonsterState);
        battle.Run(4f);

        Assert.False(go.ActiveSelf);
        // The hole rose two units and more while it pulled: the totem would have gone with it, up the field.
        Assert.Equal(totemAt, totem.Transform.Position);
        Assert.Equal(statueAt, statue.Transform.Position);
        Assert.True(totem.HP < FiveKindBattle.CrowdHp && statue.HP < FiveKindBattle.CrowdHp);
        // Let go at the end, the statue stays as it stood instead of walking off to the home.
        Assert.Equal(EMonsterState.Idle, statue.CurMonsterState);
        Assert.True(MathF.Abs(pest.Transform.Position.X) < 0.6f, "the walking pest was not pulled in");
        Assert.Equal(EMonsterState.Move, pest.CurMonsterState);
    }

    [Fact]
    public void AReviveSendsTheWalkersUpTheFieldButLeavesATotemWithinTheFruitsReach()
    {
        using var battle = new FiveKindBattle();
        var totem = (BaseMonster)MonsterManager.Instance!.CreateMonsterById(4002)!;
        totem.GameObject.Transform.Position = new Vector3(0f, 1.5f, 0f);
        totem.Init(FiveKindBattle.CrowdHp, true, 0);
        battle.SpawnCrowd(1);
        battle.Run(0.1f);
        var pest = battle.Crowd[0];

        LevelManager.Instance!.ConstructionHome!.Rebirth();
        battle.Run(0.6f);

        // Pushed to the top (y 7.5) the totem would stand beyond every fruit's reach, and the battle could never end.
        Assert.Equal(new Vector3(0f, 1.5f, 0f), totem.Transform.Position);
        Assert.True(pest.Transform.Position.Y > 7f, "the walker was not pushed up");
    }
}
