using System.Collections;
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Tweening;

namespace Pipguard.Game.Monsters;

/// <summary>
/// The charging rhino: walks down to the middle of the field, stands, then rushes into the home at five times
/// its speed, smashes it once and walks back up to do it again.
/// </summary>
public class Monster_3006 : BaseMonster
{
    public override bool AttacksByClip => false;

    public const float StandY = 2f;
    public const float StandTime = 5f;
    public const float RushSpeed = 5f;
    public const float ReturnTime = 4f;
    public const string IdleTrigger = "Idle";
    public const string SmashTrigger = "Smash";
    public const string WalkTrigger = "Walk";

    public override void Move()
    {
        StepDown();
        if (!startMove && Transform.Position.Y <= StandY)
        {
            startMove = true;
            StartRoutine(Boss3006());
        }
        if (!HomeBelow(MonsterRadius))
            return;
        CreateDamage();
        BackToIdle3006();
    }

    private IEnumerator Boss3006()
    {
        mCurMonsterState = EMonsterState.Idle;
        Trigger(IdleTrigger);
        yield return Wait.Seconds(StandTime);
        if (mIsDead)
            yield break;
        Trigger(SmashTrigger);
        _spSpeed = RushSpeed;
        mCurMonsterState = EMonsterState.Move;
    }

    private void BackToIdle3006()
    {
        mCurMonsterState = EMonsterState.Idle;
        Trigger(WalkTrigger);
        var p = Transform.Position;
        Transform
            .Move(new Vector3(p.X, StandY, p.Z), ReturnTime)
            .SetEase(Ease.Linear)
            .SetTarget(this)
            .OnUpdate(() =>
            {
                if (mIsDead)
                    Tweens.Kill(this);
            })
            .OnComplete(() => StartRoutine(Boss3006()));
    }
}
