/*
 * Moves a dagger toward a fixed point, turning it every step and hurting the monsters around it at
 * intervals until its lifetime runs out. Init sets the course and damage; OnStep does the rest,
 * with one timer for the lifetime and another for the cuts. Both run from the first step, so it
 * also cuts in flight.
 */
using System.Numerics;
using Pipguard.Engine;

namespace Pipguard.Game.Bullets;

/// <summary>A dagger that flies to a point and spins there, cutting what is around it twice a second.</summary>
public sealed class SpinDagger : Component
{
    public const float Speed = 5f;
    public const float StopDistance = 0.5f;
    public const float CutRadius = 0.725f;

    /// <summary>Degrees the blade turns each step, for the look.</summary>
    [Setting]
    public float spinDegrees = 12f;

    public float mCountTime;
    public float mLiftTime = 15f;
    public Vector2 mDir;
    public float mSpeed;
    public float mDamageCountTime;
    public float mDamageIntervalTime = 0.5f;
    public int mDamageValue = 10;
    public Vector3 mTargetPos;

    public void Init(Vector3 rOriPos, Vector3 rTargetPos, int rDamageValue)
    {
        Transform.Position = rOriPos;
        mTargetPos = rTargetPos;
        mDir = FruitHits.Direction(rOriPos, rTargetPos);
        mSpeed = Speed;
        mDamageValue = rDamageValue;
    }

    protected override void OnStep()
    {
        var step = Time.FixedDeltaTime;
        mCountTime += step;
        var p = Transform.Position;
        // The course isn't corrected after Init, so a single move must stay shorter than the stop
        // zone, 1 unit across, or the dagger could jump over it.
        if (Vector2.Distance(new(p.X, p.Y), new(mTargetPos.X, mTargetPos.Y)) > StopDistance)
            Transform.Position = p + new Vector3(mDir * (mSpeed * step), 0f);
        FruitHits.Spin(Transform, spinDegrees);
        if (mCountTime > mLiftTime)
        {
            Destroy(GameObject);
            return;
        }
        mDamageCountTime += step;
        if (mDamageCountTime <= mDamageIntervalTime)
            return;
        // Time past the interval is dropped, not carried over, so a long step still gives one cut.
        mDamageCountTime = 0f;
        foreach (var m in SkillHits.InCircle(Transform.Position, CutRadius))
            SkillHits.Plain(m, mDamageValue);
    }
}
