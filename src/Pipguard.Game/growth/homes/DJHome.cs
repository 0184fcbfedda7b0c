using Pipguard.Engine;

namespace Pipguard.Game.Progression;

/// <summary>
/// The beat barn plays in two phases of one cooldown each: cold, then its stage drops in at the nearest monster's
/// height and stuns what stands on it until the phase ends. The cold phase waits for a target.
/// </summary>
public sealed class DJHome : BaseWorkHome
{
    public DjState mState = DjState.Cold;

    [Setting]
    public DJAttackObj? AttackObj;

    protected override void OnStart()
    {
        base.OnStart();
        AttackObj?.GameObject.SetActive(false);
    }

    protected override void OnStep()
    {
        mCountTime += Time.DeltaTime;
        if (mCountTime < mWorkHomeInfo.CD)
            return;
        if (mState == DjState.Attack)
        {
            mCountTime = 0f;
            QuitAttackState();
            return;
        }
        DetectNearestMonster(Transform);
        if (mCurTargetMonster is null)
            return;
        mCountTime = 0f;
        ActivateExclusiveSkill();
    }

    public override void ActivateExclusiveSkill()
    {
        mState = DjState.Attack;
        if (mCurTargetMonster is not null)
            AttackObj?.Init(mWorkHomeInfo, mCurTargetMonster.Transform);
    }

    public void QuitAttackState()
    {
        mState = DjState.Cold;
        AttackObj?.GameObject.SetActive(false);
    }
}
