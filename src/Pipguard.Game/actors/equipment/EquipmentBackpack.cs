using Pipguard.Engine;
using Pipguard.Game.Battle;

namespace Pipguard.Game.Actors;

/// <summary>The actor's equipment in the order it was gained; drives each piece's timers every physics step.</summary>
public sealed class EquipmentBackpack : Component, IEquipmentBackpack
{
    private List<Equipment> mAllEquipments = [];
    private BaseActor? mActor;

    public IReadOnlyList<Equipment> AllEquipments => mAllEquipments;

    public IReadOnlyList<IWornEquipment> WornEquipments => mAllEquipments;

    private BaseActor? Owner => mActor.Exists() ? mActor : mActor = GetComponent<BaseActor>();

    /// <summary>Takes the given list as its own and points each piece at the actor; none keeps what it holds.</summary>
    public void Init(IEnumerable<IWornEquipment>? rEquipments, BaseActor rActor)
    {
        mActor = rActor;
        if (rEquipments is null)
            return;
        AbilityInputs.Changed();
        mAllEquipments = rEquipments as List<Equipment> ?? [.. rEquipments.OfType<Equipment>()];
        foreach (var e in mAllEquipments)
            e.InitActor(rActor);
    }

    public void AddEquipment(Equipment rEquipment)
    {
        rEquipment.InitActor(Owner);
        mAllEquipments.Add(rEquipment);
        AbilityInputs.Changed();
    }

    /// <summary>
    /// Takes over the other actor's equipment, which from now on acts for this one. With <paramref name="rJudgeHome"/>
    /// the home recomputes its max HP; a fusion merges twice and asks only after the second, since between the two
    /// merges one actor's gear is on neither place.
    /// </summary>
    public void MergeBackpack(EquipmentBackpack? rOther, bool rJudgeHome = true)
    {
        if (rOther is not null && rOther != this)
        {
            foreach (var e in rOther.mAllEquipments)
            {
                e.InitActor(Owner);
                mAllEquipments.Add(e);
            }
            AbilityInputs.Changed();
        }
        if (rJudgeHome)
            LevelManager.Instance?.ConstructionHome?.JudgeHPMaxValue();
    }

    protected override void OnStep()
    {
        // Outside a battle (a menu model, the album) the gear does nothing.
        if (ActorField.Battle is null)
            return;
        foreach (var e in mAllEquipments.ToArray())
            e.UpdateData();
    }

    public void PerAttackTriggerSpecialEffect(BaseActor rActor)
    {
        var p = 0f;
        foreach (var e in mAllEquipments)
            e.PerAttackTriggerSpecialEffect(rActor);
        foreach (var e in mAllEquipments)
            p += e.GetExtraAttackProbability();
        rActor.MultipleAttackCount = ExtraAttacks(p, () => Rng.Game.Value);
    }

    /// <summary>Each whole unit of chance is a certain extra attack; the rest is one more with that chance.</summary>
    public static int ExtraAttacks(float rChance, Func<float> rDraw)
    {
        var count = 0;
        while (rChance > 0f)
        {
            if (rChance >= rDraw())
                count++;
            rChance -= 1f;
        }
        return count;
    }

    public void DetectEquipmentAttack(List<EquipmentAttack> rEquipmentAttacks)
    {
        foreach (var e in mAllEquipments)
            e.DetectEquipmentAttackAttribute(rEquipmentAttacks);
    }

    public void CalculateAbilityBuffAddition(ref ActorAbility rAbility)
    {
        foreach (var e in mAllEquipments)
            e.CalculateAbilityBuffAddition(ref rAbility);
    }

    public void ElementalDamageAddition(List<ElementAttack> rElementAttacks)
    {
        foreach (var e in mAllEquipments)
            e.ElementalDamageAddition(rElementAttacks);
    }

    public void CalculateElementAttacksBuffAddition(List<ElementAttack> rElementAttacks)
    {
        foreach (var e in mAllEquipments)
            e.CalculateElementAttackBuffAddition(rElementAttacks);
    }
}
