using System.Collections;
using Pipguard.Engine;
using Pipguard.Game.Monsters;

namespace Pipguard.Game.Bullets;

/// <summary>A meteorite placed on a monster; its fall animation calls the blast.</summary>
public sealed class Meteorite : Component
{
    /// <summary>The spent meteorite stays this long after the blast.</summary>
    public const float AfterBlastSeconds = 1f;

    public float mRadius = 1f;
    public int mDamage = 10;
    public PlainHit mAttackAbility = new(10);

    private bool mExploded;

    public void Init(int rDamage)
    {
        mDamage = rDamage;
        mAttackAbility = new PlainHit(rDamage);
    }

    public void Explode()
    {
        if (mExploded)
            return;
        mExploded = true;
        foreach (var m in SkillHits.InCircle(Transform.Position, mRadius))
            m.BeAttacked(mAttackAbility);
        StartRoutine(DestroyLater());
    }

    private IEnumerator DestroyLater()
    {
        yield return Wait.Seconds(AfterBlastSeconds);
        Destroy(GameObject);
    }
}
