/*
 * Counts fixed steps up to the fuse time, then hits each monster found in the blast circle and
 * removes the object after a short pause. OnStep drives this through Explode, which can also be
 * called directly to burst early.
 */
using System.Collections;
using Pipguard.Engine;

namespace Pipguard.Game.Bullets;

/// <summary>A starfish stuck on a monster: it rides along and bursts after two seconds around it.</summary>
public sealed class Starfish : Component
{
    public const float FuseSeconds = 2f;
    public const float BlastRadius = 1.2f;
    public const float AfterBlastSeconds = 0.3f;

    public float mCountTime;
    public int mDamage;

    private bool mExploded;

    public void Init(int rDamage)
    {
        Transform.LocalScale = System.Numerics.Vector3.One;
        mDamage = rDamage;
    }

    protected override void OnStep()
    {
        if (mExploded)
            return;
        mCountTime += Time.FixedDeltaTime;
        if (mCountTime < FuseSeconds)
            return;
        mCountTime = 0f;
        Explode();
    }

    public void Explode()
    {
        // Stops the countdown: after a direct call at 1.9 seconds, the fuse would otherwise burst
        // again 0.1 seconds later, within the 0.3 second pause.
        mExploded = true;
        foreach (var m in SkillHits.InCircle(Transform.Position, BlastRadius))
            SkillHits.Plain(m, mDamage);
        StartRoutine(DestroyLater());
    }

    private IEnumerator DestroyLater()
    {
        yield return Wait.Seconds(AfterBlastSeconds);
        Destroy(GameObject);
    }
}
