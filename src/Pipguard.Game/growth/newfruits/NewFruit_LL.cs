/*
 * Gives the rolling skill its stunning pulse and its closing burst. Attack starts the move
 * animation and StartRolling; the base class then steps the roll, calls AroundAttack at each
 * interval and EndSkill once the time is up. EndSkill bursts, hides the body and leaves
 * DelayRefresh to bring it back and park the fruit.
 */
using System.Collections;
using Pipguard.Engine;
using Pipguard.Engine.Animation;
using Pipguard.Engine.Rendering;
using Pipguard.Game.Actors;

namespace Pipguard.Game.Progression;

/// <summary>The rolling chili: it rolls from pest to pest stunning what it touches, then bursts.</summary>
public sealed class NewFruit_LL : RollingFruit
{
    public const string MoveFlag = "Move";
    public const float BlastRadius = 2f;
    public const float BodyBackDelay = 1f;

    [Setting]
    public ParticleSystem? bombEff;

    private Animator? _animator;

    protected override void OnStart() => _animator = FirstAnimator();

    public override void Attack()
    {
        base.Attack();
        _animator?.SetBool(MoveFlag, true);
        StartRolling();
    }

    protected override void EndSkill() => SkillDamage();

    protected override void AroundAttack()
    {
        // Stuns whatever is within PulseRadius at the moment of the pulse; the base class decides
        // when that is.
        foreach (var monster in MonstersNear(Transform.Position, PulseRadius))
            monster.BeAttacked(HitRecord(EElementType.Fire, EAttackSpecialState.Stun));
    }

    public void SkillDamage()
    {
        _animator?.SetBool(MoveFlag, false);
        CurrState = NewFruitState.None;
        bombEff?.Play();
        foreach (var monster in MonstersNear(Transform.Position, BlastRadius))
        {
            // The direction runs from the fruit to the monster, so each one is pushed away from
            // the burst.
            var push = UnitTowards(Transform.Position, monster.Transform.Position);
            monster.BeAttacked(HitRecord(EElementType.Fire, EAttackSpecialState.Pushback, push));
        }
        // Only the first child is hidden. The fruit's own object stays active, so the routine
        // started below can run.
        Body?.SetActive(false);
        RefreshState();
        StartRoutine(DelayRefresh());
    }

    /// <summary>No target, nowhere to go, idle: the end of a burst, and reachable by name from an animation event.</summary>
    private void RefreshState()
    {
        target = null;
        targetPos = default;
        CurrState = NewFruitState.Idle;
    }

    private GameObject? Body => Transform.Children.Count > 0 ? Transform.Children[0].GameObject : null;

    private IEnumerator DelayRefresh()
    {
        // The fruit stays at the burst for this second and is parked only afterwards.
        yield return Wait.Seconds(BodyBackDelay);
        Body?.SetActive(true);
        Transform.Position = Parking;
    }
}
