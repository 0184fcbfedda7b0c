using Pipguard.Engine;

namespace Pipguard.Game.Actors;

/// <summary>A buff of one equipment: off until an attack's roll switches it on, then on for a while.</summary>
public sealed class BaseBuff(EBuffType rBuffType, EBuffExitType rBuffExitType, float rValue)
{
    public const float DefaultExitTime = 5f;

    public EBuffType buffType = rBuffType;
    public EBuffExitType buffExitType = rBuffExitType;
    public readonly float buffValue = rValue;
    public float mCountTime;
    public float mExitTime = DefaultExitTime;

    /// <summary>Whether the buff counts now; a switch is a change to the actor's numbers.</summary>
    public bool isWorking
    {
        get;
        private set
        {
            if (field != value)
                AbilityInputs.Changed();
            field = value;
        }
    }

    /// <summary>Switches on; a buff already on gets its full time again.</summary>
    public void EnableBuff()
    {
        isWorking = true;
        if (buffExitType == EBuffExitType.CountTime)
            mCountTime = 0f;
    }

    public void DisableBuff()
    {
        isWorking = false;
        mCountTime = 0f;
    }

    public void UpdateData()
    {
        if (!isWorking || buffExitType != EBuffExitType.CountTime)
            return;
        mCountTime += Time.FixedDeltaTime;
        if (mCountTime >= mExitTime)
            DisableBuff();
    }

    public void CalculateAbilityBuffAddition(ref ActorAbility rAbility)
    {
        if (!isWorking)
            return;
        switch (buffType)
        {
            case EBuffType.ReducedCD:
                rAbility.ColdDown *= 1f - buffValue;
                break;
            case EBuffType.ExtraDamage:
                rAbility.ATK += FruitAbilityCalculate.RoundHalfEven(buffValue);
                break;
        }
    }

    public void CalculateElementAttacksBuffAddition(List<ElementAttack> rElementAttacks)
    {
        if (!isWorking || buffType != EBuffType.ElementDamage)
            return;
        foreach (var e in rElementAttacks)
            e.additionValue += buffValue;
    }
}
