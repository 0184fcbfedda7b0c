using System.Numerics;
using Pipguard.Engine;
using Pipguard.Game.Actors;
using Pipguard.Game.Battle;

namespace Pipguard.Game.Tests.Actors;

public class BossControllerTests
{
    private static BossController Boss(ActorStage rStage, EBossAttackType rType, out GameObject rShot)
    {
        var go = new GameObject("Boss controller");
        var boss = go.AddComponent<BossController>();
        boss.attackType = rType;
        rShot = new GameObject("Shot");
        boss.Bullet = rShot;
        return boss;
    }

    /// <summary>Copies of the shot: every object of that name but the template itself.</summary>
    private static List<GameObject> Copies(ActorStage rStage) =>
        [.. rStage.World.AllObjects().Where(o => o.Name.StartsWith("Shot") && o.Exists()).Skip(1)];

    [Fact]
    public void OnAutoItAimsItsShotAtTheNearestMonsterOncePerReloadAndNeverFiresACopy()
    {
        using var stage = new ActorStage();
        stage.Monster(new Vector3(3, 0, 0));
        var boss = Boss(stage, EBossAttackType.Auto, out var shot);

        stage.Steps(99);
        Assert.Null(boss.mCurTargetMonster);
        // Two seconds of steps, give or take the float sum of 0.02 s steps.
        stage.Steps(2);
        Assert.NotNull(boss.mCurTargetMonster);
        Assert.True(boss.mBossCountTime < 0.03f);
        // Looking at the target: the shot's forward runs along +x.
        Assert.True(Vector3.Distance(Vector3.UnitX, shot.Transform.Forward) < 1e-4f);

        boss.Fire();
        Assert.Empty(Copies(stage));
    }

    [Fact]
    public void OnManualTheFireEventSendsATwoSecondCopyPointingAtTheTargetAndTheTimerStandsStill()
    {
        using var stage = new ActorStage();
        stage.Monster(new Vector3(0, 4, 0));
        var boss = Boss(stage, EBossAttackType.Manual, out _);
        stage.Steps(150);
        Assert.Equal(0f, boss.mBossCountTime);

        // The fire frame of its animation comes through the event component on a child.
        var model = new GameObject("Model");
        model.Transform.SetParent(boss.Transform);
        var frames = model.AddComponent<AnimationEvent>();
        frames.BossFireEvent();
        Assert.Empty(Copies(stage));
        boss.DetectNearestMonster();
        frames.BossFireEvent();
        var copy = Assert.Single(Copies(stage));
        Assert.True(Vector3.Distance(Vector3.UnitY, copy.Transform.Up) < 1e-4f);
        stage.Host.RunSeconds(BossController.ShotLifetime + 0.1f);
        Assert.False(copy.Exists());
    }
}
