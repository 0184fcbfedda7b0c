/*
 * Works one beam as a small state machine: Normal is full width or off, Open widens and Close
 * narrows. Init must come before Open, since it records the full width that Open grows towards.
 * OnStep changes the scale first and then runs the damage tick, which goes on in all three states,
 * so a beam still hurts while it widens or narrows. TouchMonster adds hits on contact, apart from
 * that tick.
 */
using Pipguard.Engine;
using Pipguard.Engine.Collisions;
using Pipguard.Game.Actors;

namespace Pipguard.Game.Bullets;

/// <summary>
/// One beam of a laser ball: widens over a second when opened, narrows and switches off over a second when
/// closed, and hurts what it overlaps every 0.15 s and whatever walks into it.
/// </summary>
public sealed class LaserTrigger : BaseBullet
{
    public enum LaserState
    {
        Normal = 0,
        Open = 1,
        Close = 2,
    }

    public const float TickSeconds = 0.15f;
    public const float ChangeSeconds = 1f;

    private AttackAbility? mAttackAbility;
    private float BeginScaleX;
    private float mtime;
    private float AttackInterval;
    private LaserState mLaserState;
    private bool AutoClose;
    private readonly List<Collider> mScratch = [];
    private readonly List<IActorTarget> mHits = [];

    public LaserState State => mLaserState;

    public void Init(BaseActor actor, bool autoClose)
    {
        mActor = actor;
        mAttackAbility = FiveShot.Snapshot(actor, true);
        // The full width is taken once only. Open and Close both change the scale, so reading it
        // again on a later Init could record a beam that is partly or wholly shrunk.
        if (BeginScaleX == 0f)
            BeginScaleX = Transform.LocalScale.X;
        mtime = 0f;
        AutoClose = autoClose;
        mLaserState = LaserState.Normal;
    }

    public void Open()
    {
        mtime = 0f;
        mLaserState = LaserState.Open;
        Transform.LocalScale = Transform.LocalScale with { X = 0f };
    }

    public void Close()
    {
        mLaserState = LaserState.Close;
        mtime = 0f;
    }

    protected override void OnStep()
    {
        var dt = Time.DeltaTime;
        var scale = Transform.LocalScale;
        // With AutoClose off a closed beam neither narrows nor switches off, and its damage tick
        // carries on.
        if (AutoClose && mLaserState == LaserState.Close)
        {
            mtime += dt;
            Transform.LocalScale = scale with { X = scale.X + (0f - scale.X) * MathF.Min(mtime, 1f) };
            if (mtime >= ChangeSeconds)
            {
                mLaserState = LaserState.Normal;
                GameObject.SetActive(false);
                // Leaves before the damage tick, so the step that switches the beam off deals no
                // hit.
                return;
            }
        }
        else if (mLaserState == LaserState.Open)
        {
            mtime += dt;
            // Each step covers a share of the remaining gap, and that share grows with time. With
            // steps of 0.25 s the width reaches 25%, 62.5%, about 91% and then 100% of
            // BeginScaleX.
            Transform.LocalScale = scale with { X = scale.X + (BeginScaleX - scale.X) * MathF.Min(mtime, 1f) };
            if (mtime >= ChangeSeconds)
                mLaserState = LaserState.Normal;
        }
        AttackInterval += dt;
        if (AttackInterval >= TickSeconds)
        {
            AttackInterval = 0f;
            CreatDamage();
        }
    }

    public void CreatDamage()
    {
        if (mAttackAbility is null)
            return;
        FiveShot.Overlaps(Collider, mScratch, mHits);
        foreach (var m in mHits)
            FiveShot.Hit(m, mAttackAbility, mActor);
        mHits.Clear();
    }

    public override void TouchMonster(IActorTarget rMonster)
    {
        if (!FiveShot.Touching(this, rMonster))
            return;
        // This hit leaves AttackInterval alone, so a monster that walks in can be hurt here and
        // again at the next tick.
        if (mAttackAbility is not null && GameObject.ActiveInHierarchy)
            FiveShot.Hit(rMonster, mAttackAbility, mActor);
    }
}
