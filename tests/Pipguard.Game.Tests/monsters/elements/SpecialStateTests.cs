/*
 * Checks the special states a hit can carry: stun, push-back, imprisonment and sluggishness. Hits
 * here deal 0 damage, so speed, position and state flags show the effect alone. BeAttacked only
 * hands the states over; they take hold on the next step, so a test must run at least one step
 * before it looks for them.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Game.Actors;
using Pipguard.Game.Bullets;

namespace Pipguard.Game.Tests.Monsters.Elements;

public sealed class SpecialStateTests
{
    private static AttackAbility With(params EAttackSpecialState[] rStates) =>
        new(0, -1f, 1f, [], [], [], [.. rStates]);

    [Theory]
    // state, seconds it lasts
    [InlineData(EAttackSpecialState.Stun, 2f)]
    [InlineData(EAttackSpecialState.Imprison, 0.5f)]
    public void AHoldingStateStopsTheMonsterFromItsNextStepForItsDuration(EAttackSpecialState rState, float rSeconds)
    {
        using var s = new StatusField();
        var m = s.Monster();
        m.BeAttacked(With(rState));
        // The hit alone does not change the speed; the state's first step does.
        Assert.Equal(1f, m.SpeedValue);
        s.Steps(1);
        Assert.Equal(0f, m.SpeedValue);
        s.Seconds(rSeconds - 0.1f);
        Assert.Equal(0f, m.SpeedValue);
        // The steps so far end 0.08 s short of the duration, and these six carry it 0.04 s past.
        s.Seconds(0.12f);
        Assert.Equal(1f, m.SpeedValue);
        Assert.False(m.HasSpecialState(rState));
    }

    [Fact]
    public void AStunShowsItsStarsAndASecondStunStartsItOver()
    {
        using var s = new StatusField();
        var m = s.Monster();
        var looks = m.ElementDamageEff!.GetComponent<ElementEff>()!;
        m.BeAttacked(With(EAttackSpecialState.Stun));
        s.Seconds(1.5f);
        Assert.True(looks.IsShowing(ElementEff.Stun));
        m.BeAttacked(With(EAttackSpecialState.Stun));
        s.Seconds(1.5f);
        // Three seconds after the first stun, which alone would have ended at two, the second
        // still holds the monster.
        Assert.Equal(0f, m.SpeedValue);
        s.Seconds(0.6f);
        Assert.False(looks.IsShowing(ElementEff.Stun));
    }

    [Fact]
    public void APushbackMovesTheMonsterUpTheFieldAndSendsAnAttackerWalkingAgain()
    {
        using var s = new StatusField();
        var m = s.Monster(rAt: new Vector3(0f, -5.4f, 0f));
        m.SetMonsterState(EMonsterState.Attack);
        m.BeAttacked(With(EAttackSpecialState.Pushback));
        s.Seconds(0.3f);
        Assert.True(m.Transform.Position.Y > -5.4f + 0.1f, $"at {m.Transform.Position.Y}");
        // The push also breaks off the attack, and speed 1 shows that it is over within 0.3 s.
        Assert.Equal(EMonsterState.Move, m.CurMonsterState);
        Assert.Equal(1f, m.SpeedValue);
    }

    [Fact]
    public void ARunningPushFollowsTheDirectionOfTheHitThatRestartedIt()
    {
        using var s = new StatusField();
        var m = s.Monster();
        var right = new AttackAbility(0, -1f, 1f, Vector3.UnitX);
        right.SpecialStates.Add(EAttackSpecialState.Pushback);
        var left = new AttackAbility(0, -1f, 1f, -Vector3.UnitX);
        left.SpecialStates.Add(EAttackSpecialState.Pushback);
        m.BeAttacked(right);
        s.Steps(2);
        // This hit lands while the first push is still running. Had the push kept its old
        // direction, X would end above zero.
        m.BeAttacked(left);
        s.Seconds(0.4f);
        Assert.True(m.Transform.Position.X < -0.3f, $"at {m.Transform.Position.X}");
    }

    [Fact]
    public void AStatusOnlyHitStartsItsOwnStatesAndNoneOfAnEarlierOne()
    {
        using var s = new StatusField();
        var m = s.Monster();
        var actor = new GameObject("Actor").AddComponent<BaseActor>();
        FiveShot.StatusHit(m, actor, EAttackSpecialState.Stun, EAttackSpecialState.Pushback);
        s.Steps(1);
        Assert.True(m.HasSpecialState(EAttackSpecialState.Pushback));
        // The wait outlasts the two-second stun, so a stun found after the next hit could only
        // come from states carried over from the first.
        s.Seconds(2.1f);
        FiveShot.StatusHit(m, actor, EAttackSpecialState.Sluggish);
        s.Steps(1);
        Assert.True(m.HasSpecialState(EAttackSpecialState.Sluggish));
        Assert.False(m.HasSpecialState(EAttackSpecialState.Stun));
        Assert.False(m.HasSpecialState(EAttackSpecialState.Pushback));
        Assert.Equal(100_000, m.HP);
    }

    [Fact]
    public void BossesTakeNoSpecialStates()
    {
        using var s = new StatusField();
        var boss = s.Monster(rId: 3050);
        boss.BeAttacked(With(EAttackSpecialState.Stun, EAttackSpecialState.Sluggish));
        // Two steps give the states time to take hold, since right after the hit the speed would
        // be 1 on an ordinary monster too.
        s.Steps(2);
        Assert.Equal(1f, boss.SpeedValue);
    }

    [Fact]
    public void SluggishnessCapsTheSpeedAtHalfWhileItLasts()
    {
        using var s = new StatusField();
        var m = s.Monster();
        m.BeAttacked(With(EAttackSpecialState.Sluggish));
        s.Steps(2);
        // The cap leaves the monster walking at half speed, unlike stun and imprisonment, which
        // bring it to 0.
        Assert.Equal(0.5f, m.SpeedValue);
        s.Seconds(0.6f);
        Assert.Equal(1f, m.SpeedValue);
    }
}
