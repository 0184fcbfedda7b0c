using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Collisions;
using Pipguard.Engine.Rendering;

namespace Pipguard.Game.Monsters;

public partial class BaseMonster
{
    /// <summary>Below this height a walker attacks even where no home is felt.</summary>
    public const float AttackFloorY = -5.2f;

    /// <summary>Share of the way back to white the skin moves each step after the red flash.</summary>
    public const float FadeRate = 0.1f;

    /// <summary>The grow-in waits this long before it starts to scale.</summary>
    public const float GrowInDelay = 0.1f;

    public const string AttackTrigger = "Attack";

    /// <summary>The work of one physics step; the immunity timer runs even for a monster held inactive.</summary>
    public virtual void StepUpdate()
    {
        CheckImmunity();
        if (!_canActive)
            return;
        var battle = MonsterBattle.Current;
        if (battle is not { IsFighting: true })
        {
            if (battle is { IsMazePlaying: true })
                FadeSkin();
            return;
        }
        ElementDamageCheck();
        if (normalActive)
        {
            if (mCurMonsterState == EMonsterState.Attack)
                Attack();
            else if (mCurMonsterState == EMonsterState.Move)
                Move();
        }
        FadeSkin();
        SpecialStatesStep();
        GrowIn();
    }

    private void CheckImmunity()
    {
        if (!_immunity)
            return;
        _immunityTime -= Time.DeltaTime;
        if (_immunityTime <= 0f)
            _immunity = false;
    }

    /// <summary>The plain walk: straight down until the home is felt below, or the monster is near the bottom.</summary>
    public virtual void Move()
    {
        var distance = mMoveSpeed * SpeedValue * Time.FixedDeltaTime;
        var position = Transform.Position - Vector3.UnitY * distance;
        // Under a storm most walkers stand stunned or frozen: writing back the same place would only mark the
        // whole rig and the collider as moved.
        if (distance != 0f)
            Transform.Position = position;
        var battle = MonsterBattle.Current;
        var reach = remoteAttack ? remoteAttackDistance : battle?.MonsterRadius ?? 0f;
        if (FeelsHome(new Vector2(position.X, position.Y), reach) || position.Y < AttackFloorY)
        {
            mCurMonsterState = EMonsterState.Attack;
            if (Skating)
            {
                Skating = false;
                if (Animator is { } animator)
                    animator.Speed = 1f;
            }
        }
    }

    /// <summary>
    /// Whether the home lies within reach straight below the point. Under a storm most walkers stand stunned or
    /// frozen and feel again from the very same point every step: while nothing on the home's layer has changed
    /// since, the answer is the one the ray gave then.
    /// </summary>
    private bool FeelsHome(Vector2 rFrom, float rReach)
    {
        var mask = Layers.MaskOf(Layers.PlayerHome);
        var stamp = Physics.LayerStamp(mask);
        if (
            mFeltOnce
            && stamp == mFeltStamp
            && SameBits(rFrom.X, mFeltFrom.X)
            && SameBits(rFrom.Y, mFeltFrom.Y)
            && SameBits(rReach, mFeltReach)
        )
            return mFelt;
        mFelt = Physics.Raycast(rFrom, -Vector2.UnitY, rReach, mask) is not null;
        (mFeltOnce, mFeltStamp, mFeltFrom, mFeltReach) = (true, stamp, rFrom, rReach);
        return mFelt;
    }

    private static bool SameBits(float a, float b) =>
        BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    // The last ray for the home: where from, how far, under which mark of the home's layer, and what it felt.
    private bool mFeltOnce;
    private long mFeltStamp;
    private Vector2 mFeltFrom;
    private float mFeltReach;
    private bool mFelt;

    /// <summary>Counts to the next blow; the blow itself lands on the attack clip's event.</summary>
    public void Attack()
    {
        mCountTime += Time.FixedDeltaTime;
        if (mCountTime < mAttackIntervalTime)
            return;
        mCountTime = 0f;
        Animator?.SetTrigger(AttackTrigger);
    }

    private void FadeSkin()
    {
        foreach (var skin in mSkinSRs)
        {
            if (!skin.Exists())
                continue;
            var c = skin.Color;
            var faded = new Color(
                c.R + (1f - c.R) * FadeRate,
                c.G + (1f - c.G) * FadeRate,
                c.B + (1f - c.B) * FadeRate,
                c.A + (1f - c.A) * FadeRate
            );
            // The fade settles within a float step of white and stays there: most skins of a field, every step,
            // would only be handed back the colour they have.
            if (faded != c)
                skin.Color = faded;
        }
    }

    private void GrowIn()
    {
        if (!isFly)
            return;
        DoscaleTime += Time.FixedDeltaTime;
        if (DoscaleTime > GrowInDelay)
        {
            var scale = Transform.LocalScale;
            Transform.LocalScale = scale + (Vector3.One - scale) * MathF.Min(DoscaleTime, 1f);
        }
        if (DoscaleTime >= 1f)
        {
            isFly = false;
            DoscaleTime = 0f;
        }
    }

    /// <summary>The element statuses' own timers and ticks.</summary>
    partial void ElementDamageCheck();

    /// <summary>Each running special state takes its step; those that ended are dropped after the pass.</summary>
    partial void SpecialStatesStep();
}
