/*
 * Runs a beam that stays where it is put and damages on a timer until told to stop. Init sets the
 * width and takes one attack record, which each later tick reuses. OnStep calls CreatDamage at the
 * actor's pace, and after Close it only narrows the line and then switches the object off.
 */
using Pipguard.Engine;
using Pipguard.Engine.Collisions;
using Pipguard.Engine.Rendering;
using Pipguard.Game.Actors;

namespace Pipguard.Game.Bullets;

/// <summary>A straight beam from the muzzle: hurts what it overlaps at the actor's beam pace; three times as wide in the super form.</summary>
public sealed class LaserBullet : BaseBullet
{
    public const float SpecialWidth = 3f;
    public const float CloseSeconds = 0.3f;

    private bool CanCreatDamage;
    private bool ReadyClose;
    private AttackAbility? mAttackAbility;
    private float AtackIntervalTime;
    private float CloseTime;
    private LineRenderer? mLine;
    private BoxCollider? mBox;
    private readonly List<Collider> mScratch = [];
    private readonly List<IActorTarget> mHits = [];

    public bool Hurting => CanCreatDamage;

    public float Width => mBox?.Size.X ?? 0f;

    public void Init(BaseActor actor, bool Isspecial)
    {
        mActor = actor;
        CanCreatDamage = true;
        ReadyClose = false;
        AtackIntervalTime = 0f;
        CloseTime = 0f;
        mAttackAbility = FiveShot.Snapshot(actor, false);
        mLine ??= GetComponentInChildren<LineRenderer>(true);
        mBox ??= GetComponent<BoxCollider>();
        // The drawn line and the collider get the same width, so what is seen matches what is
        // hurt. Only the collider's X changes; its other sizes stay.
        var w = Isspecial ? SpecialWidth : 1f;
        if (mLine is not null)
            mLine.WidthMultiplier = w;
        if (mBox is not null)
            mBox.Size = mBox.Size with { X = w };
    }

    public void Close()
    {
        // Damage stops at once, while the line takes another 0.3 s to fade. The collider keeps its
        // width meanwhile.
        CanCreatDamage = false;
        ReadyClose = true;
    }

    protected override void OnStep()
    {
        var dt = Time.DeltaTime;
        if (CanCreatDamage)
        {
            AtackIntervalTime += dt;
            // The pace is read from the actor at each step, so a change to it takes effect in
            // mid-beam; 0.15 s serves when there is no actor.
            if (AtackIntervalTime >= (mActor?.LaserIntervalTime ?? 0.15f))
            {
                CreatDamage();
                AtackIntervalTime = 0f;
            }
        }
        if (!ReadyClose)
            return;
        CloseTime += dt;
        if (mLine is not null)
        {
            var w = mLine.WidthMultiplier;
            // The fraction applies to the current width, not the starting one, so the line narrows
            // faster than linearly. With steps of 0.1 s a width of 1 goes to about 0.67, then
            // 0.22, then 0.
            mLine.WidthMultiplier = w + (0f - w) * Math.Clamp(CloseTime / CloseSeconds, 0f, 1f);
        }
        if (CloseTime >= CloseSeconds)
            GameObject.SetActive(false);
    }

    public void CreatDamage()
    {
        if (mAttackAbility is null)
            return;
        FiveShot.Overlaps(mBox, mScratch, mHits);
        foreach (var m in mHits)
            FiveShot.Hit(m, mAttackAbility, mActor);
        mHits.Clear();
    }
}
