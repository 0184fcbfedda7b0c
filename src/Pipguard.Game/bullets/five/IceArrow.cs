/*
 * Flies a piercing arrow that multiplies on its hits. Callers run Init before switching the object
 * on, and OnEnable and OnDisable keep the shared count of active arrows. OnStep ends an arrow by
 * distance or height, while TouchMonster deals the damage, decides whether the arrow goes on, and
 * calls SplitBullet, which launches new arrows through Init again with the remaining split count.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Game.Actors;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Bullets;

/// <summary>
/// An ice arrow: pierces, and on its hits fans out split arrows (never at the monster it split at), under a cap on
/// the arrows of every actor together. While its actor's super attack runs, its hits freeze.
/// </summary>
public sealed class IceArrow : BaseBullet
{
    public const int MaxTotalBullets = 32;
    public const float OutY = 15f;

    /// <summary>
    /// Shared by the arrows of all actors, changed under BulletLock and set back to zero through
    /// StaticState.
    /// </summary>
    private static int sCurrentActiveBullets;
    private static readonly object BulletLock = new();

    static IceArrow() => StaticState.Register(() => sCurrentActiveBullets = 0);

    [Setting]
    public float MoveSpeed = 3f;

    [Setting]
    public float MaxDistance = 20f;

    [Setting]
    public float SplitDamageRatio = 0.8f;

    private int TriggerTimes;
    private float MoveDistnace;
    private bool SpecialMode;
    private bool IsSplited;
    private Vector3 m_Dir;
    private AttackAbility? mAttackAbility;
    private IActorTarget? lastMonster;
    private int SplitTimes;
    /// <summary>
    /// Pairs the two counts: an arrow takes one off only if it had added one.
    /// </summary>
    private bool mCounted;

    public static int CurrentActiveBullets => sCurrentActiveBullets;

    public void Init(
        BaseActor actor,
        Vector3 dir,
        bool specialMode,
        bool isSplited,
        IActorTarget? monster,
        int splitTimes
    )
    {
        mActor = actor;
        MoveSpeed = actor.FruitResourceInfo?.BulletSpeed ?? MoveSpeed;
        SpecialMode = specialMode;
        IsSplited = isSplited;
        m_Dir = FiveShot.Unit(dir with { Z = 0f });
        FiveShot.FaceAlong(Transform, m_Dir);
        TriggerTimes = 0;
        MoveDistnace = 0f;
        // A split arrow carries its share on top of the coefficient: a record of 100 with
        // coefficient 1.5 gives 150, and 120 for a split arrow at 0.8.
        mAttackAbility = FiveShot.Snapshot(actor, specialMode, isSplited ? SplitDamageRatio : 1f);
        lastMonster = monster;
        SplitTimes = splitTimes;
    }

    protected override void OnEnable()
    {
        lock (BulletLock)
            sCurrentActiveBullets++;
        mCounted = true;
    }

    protected override void OnDisable()
    {
        if (!mCounted)
            return;
        mCounted = false;
        lock (BulletLock)
            sCurrentActiveBullets--;
    }

    protected override void OnStep()
    {
        var dt = Time.DeltaTime;
        Transform.Position += m_Dir * MoveSpeed * dt;
        MoveDistnace += MoveSpeed * dt;
        if (MoveDistnace >= MaxDistance || MathF.Abs(Transform.Position.Y) > OutY)
            GameObject.SetActive(false);
    }

    public override void TouchMonster(IActorTarget rMonster)
    {
        if (!FiveShot.Touching(this, rMonster))
            return;
        if (!GameObject.ActiveInHierarchy || rMonster == lastMonster || mActor is null || mAttackAbility is null)
            return;
        FiveShot.Hit(rMonster, mAttackAbility, mActor);
        if (IsSplited)
        {
            // A split arrow does not pierce. It is switched off before the count is read, so that
            // its own place can go to a new arrow.
            GameObject.SetActive(false);
            if (SpecialMode && sCurrentActiveBullets < MaxTotalBullets && SplitTimes > 0)
            {
                // Lowered before splitting, because the new arrows receive this value: from 2, the
                // next arrows get 1 and those after them 0, which ends the cascade.
                SplitTimes--;
                SplitBullet(rMonster, -1);
            }
        }
        else
        {
            TriggerTimes++;
            // With a PierceAmount of 3 the third hit ends the arrow, yet that hit still splits
            // below.
            if (TriggerTimes >= mActor.PierceAmount)
                GameObject.SetActive(false);
            if (sCurrentActiveBullets < MaxTotalBullets)
                SplitBullet(rMonster, -1);
        }
        // Asks for the actor's mode now, not the one at launch, so an arrow already in flight
        // begins or stops freezing with the super attack.
        if (mActor is WBMGPActor { SpecialMode: true } && rMonster.GameObject.Exists())
            rMonster.Freeze();
    }

    /// <summary>At most as many split arrows as leave the cap unbroken, fanned about the arrow's direction.</summary>
    public void SplitBullet(IActorTarget rMonster, int splitAmount)
    {
        if (mActor is not WBMGPActor actor)
            return;
        var wanted = splitAmount < 0 ? actor.SplitAmount : splitAmount;
        // A negative amount means the actor's own. With 5 wanted and 30 active, only 2 are
        // launched; at 32 none are.
        var k = Math.Min(wanted, MaxTotalBullets - sCurrentActiveBullets);
        if (k < 1)
            return;
        foreach (var d in MathTool.SplitVector2(new Vector2(m_Dir.X, m_Dir.Y), k))
        {
            if (actor.GetBullet() is not { } go)
                break;
            var arrow = go.GetComponent<IceArrow>();
            // Passing the struck monster as lastMonster keeps the new arrow from hitting it on the
            // spot where it starts.
            arrow?.Init(actor, new Vector3(d, 0f), actor.SpecialMode, true, rMonster, SplitTimes);
            go.Transform.Position = Transform.Position;
            go.SetActive(true);
        }
    }
}
