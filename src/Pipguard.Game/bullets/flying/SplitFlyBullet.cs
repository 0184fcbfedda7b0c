/*
 * Flies straight along mDir, spinning, until it has used up its hits or left the field, then
 * recycles. Init copies the stats of the bullet that split and notes the monster object behind the
 * split, which TouchMonster then ignores.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Rendering;
using Pipguard.Game.Actors;

namespace Pipguard.Game.Bullets;

/// <summary>A piece of a Grape split: a small spinning shot that never hits the monster it was born on.</summary>
public sealed class SplitFlyBullet : BaseBullet
{
    /// <summary>A piece carries this share of the Watermelon ATK.</summary>
    public const float DamageShare = 0.4f;

    private Vector2 mDir;
    private float mRotateSpeed = 20f;
    private int mPierceCount;
    private GameObject? mTriggerSplitObj;

    public void Init(Vector2 rDir, BaseActor? rActor, BaseBullet rBaseBullet, GameObject? rTriggerSplitObj)
    {
        mActor = rActor;
        OwnFruits = rBaseBullet.OwnFruits;
        FruitAttackAbilities = rBaseBullet.FruitAttackAbilities;
        BulletSpeed = rBaseBullet.BulletSpeed;
        PierceAmount = rBaseBullet.PierceAmount;
        FruitHits.FaceAlong(Transform, rDir);
        // Kept apart from the transform, whose facing changes with the spin, so the path stays
        // straight.
        mDir = rDir;
        mTriggerSplitObj = rTriggerSplitObj;
        mPierceCount = 0;
    }

    public override void FixedUpdateData()
    {
        var step = BulletSpeed * Time.DeltaTime;
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X + mDir.X * step, p.Y + mDir.Y * step, p.Z);
        if (FruitHits.LeftField(Transform.Position))
            Recycle();
        FruitHits.Spin(Transform, mRotateSpeed);
    }

    public override void TouchMonster(IActorTarget rMonster)
    {
        // Returns before the count, so the skipped monster uses up no pierce; once its object is
        // gone nothing is skipped.
        if (mTriggerSplitObj.Exists() && ReferenceEquals(rMonster.GameObject, mTriggerSplitObj))
            return;
        var record = GetAttackAbility(EFruitType.Watermelon);
        // An ATK of 12 gives 4.8 and becomes 5.
        record.ATK = FruitAbilityCalculate.RoundHalfEven(record.ATK * DamageShare);
        FruitHits.Deliver(this, rMonster, record);
        mPierceCount++;
        if (mPierceCount >= PierceAmount)
            Recycle();
    }

    /// <summary>
    /// Removes the trail's old points, so a reused piece draws no streak from its last place.
    /// </summary>
    public override void Clear() => GetComponentInChildren<TrailRenderer>(includeInactive: true)?.Clear();
}
