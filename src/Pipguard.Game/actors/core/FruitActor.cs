using System.Numerics;
using Pipguard.Engine;

namespace Pipguard.Game.Actors;

/// <summary>
/// An actor that hands each attack to the strategy on its object. One of five kinds, until it has a class of its
/// own, spends its super attack firing the strategy at a faster pace for the row's duration.
/// </summary>
public class FruitActor : BaseActor
{
    /// <summary>During a super attack the strategy fires this many times as often as it reloads.</summary>
    public const float SuperFirePace = 3f;

    public const string SuperTrigger = "Super";

    public Vector3 mFireDir;

    protected BaseAttack? mBaseAttack;

    public BaseAttack? Strategy => mBaseAttack;

    public override void Init(
        Dictionary<EFruitType, int>? rFruits,
        Dictionary<EElementType, int>? rElements,
        IEnumerable<IWornEquipment>? rEquipments,
        bool Reload
    )
    {
        base.Init(rFruits, rElements, rEquipments, Reload);
        mBaseAttack = GetComponent<BaseAttack>();
        if (mBaseAttack is null)
            Pipguard.Engine.Platform.Log.Error($"[FruitActor] {Name}: no attack strategy");
        mBaseAttack?.Init(this);
    }

    public override void ShootLogic()
    {
        if (mBaseAttack is not null && mBaseAttack.AttackLogic())
            TurnToReloadState();
    }

    public override void RefreshData() => mBaseAttack?.RefreshData();

    /// <summary>Held or reloading: beams and streams go out, so none stays frozen where the actor was.</summary>
    public override void StopShootLogical() => mBaseAttack?.StopShootLogical();

    public override void SuperAttack()
    {
        if (mSuperAttackCountTime == 0f && mAnimator is not null && mAnimator.HasParameter(SuperTrigger))
            mAnimator.SetTrigger(SuperTrigger);
        mSuperAttackCountTime += Time.DeltaTime;
        mCountTime += Time.DeltaTime;
        if (mCountTime >= ReloadTime / SuperFirePace && mBaseAttack is not null && mBaseAttack.AttackLogic())
            mCountTime = 0f;
        if (mSuperAttackCountTime < (mFruitResourceInfo?.SuperAttackDuration ?? 0f))
            return;
        mSuperAttackCountTime = 0f;
        TurnToReloadState();
    }
}
