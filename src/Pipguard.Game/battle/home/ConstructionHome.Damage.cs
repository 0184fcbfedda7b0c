using Pipguard.Engine;

namespace Pipguard.Game.Battle;

public sealed partial class ConstructionHome
{
    /// <summary>One monster hit: resist, armour, then HP; at 0 HP the revive offer or the defeat.</summary>
    public void BeAttack(IFieldMonster? rMonster, int rDamage)
    {
        if (!IsGaming || mIsInvulnerable)
            return;
        if (CanResistAttack && ResistAttackCd <= 0f)
        {
            ResistAttackCd = TalentValue(HomeTalents.ResistAttack) ?? 0f;
            return;
        }
        var damage = rDamage;
        if (mCurArmorValue >= damage)
            mCurArmorValue -= damage;
        else
        {
            damage -= RoundEven(mCurArmorValue);
            mCurArmorValue = 0f;
            mCurHp -= damage;
            mCumulativeDamageCount += damage;
        }
        if (mCurHp <= 0f)
        {
            mCurHp = 0f;
            if (RebirthTimes < 1)
                GameManager.Instance?.GameSettlement();
            else
                GameManager.Instance?.GameFail();
        }
        mAccumulativeDamageCount += damage;
        if (Time.GameTime - mLastTime > DamagePopupInterval)
        {
            mLastTime = Time.GameTime;
            Screen?.ShowBeAttackedDamage(mAccumulativeDamageCount);
            mAccumulativeDamageCount = 0;
        }
        RefreshHomeHPAndArmor();
        foreach (var sr in mSkinSRs)
            sr.Color = Engine.Rendering.Color.Red;
        animator?.SetTrigger(BeAttackedTrigger);
        if (IsEquipThistlesArmor && rMonster is not null && !rMonster.IsDead)
            rMonster.BeAttackedPlain(RoundEven(ThistlesArmorValue * damage));
    }

    /// <summary>
    /// True once per tenth of max HP taken since it last said so. Only damage that reached the HP counts.
    /// </summary>
    public bool CumulativeDamageReceived()
    {
        if (mCumulativeDamageCount < 0.1f * MaxHP)
            return false;
        mCumulativeDamageCount = 0f;
        return true;
    }

    /// <summary>The gem's invulnerability, once a battle and only at or below 30 % HP; never after a revive.</summary>
    public void ActivateInvincibility(float rTime)
    {
        if (mCurHp > 0.3f * MaxHP || mHasActiveInvincibility)
            return;
        mIsInvulnerable = true;
        mInvulnerableTime = rTime;
        mInvulnerableCountTime = 0f;
        mHasActiveInvincibility = true;
    }

    public static void LimitToMax(ref float rCurValue, float rMaxValue)
    {
        if (rCurValue > rMaxValue)
            rCurValue = rMaxValue;
    }
}
