using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Collisions;
using Pipguard.Game.Actors;
using Pipguard.Game.Monsters;

namespace Pipguard.Game.Progression;

/// <summary>
/// What the bus and the bathtub's wave share: a body crossing the field that, once a tick, hits every monster its
/// box covers and shows one hit effect when it touched any.
/// </summary>
public abstract class SweepAttack : Component
{
    [Setting]
    public BoxCollider? hitBox;

    public int mDamage;
    public float mTickIntervalTime;
    public float mTime;
    private bool mTicked;

    /// <summary>Hits at once on the first step, then no more often than the tick interval.</summary>
    protected void TickHits(EAttackSpecialState rState)
    {
        if (mTicked && Time.GameTime - mTime <= mTickIntervalTime)
            return;
        mTicked = true;
        mTime = Time.GameTime;
        var hit = BaseWorkHome.MonstersIn(hitBox ?? GetComponent<Collider>());
        foreach (var monster in hit)
            monster.BeAttacked(BaseWorkHome.HitRecord(mDamage, rState));
        if (hit.Count > 0)
            BaseWorkHome.ShowHit(HitEffectAt(hit[0]));
    }

    /// <summary>Where the hit effect shows, given the first monster hit.</summary>
    protected abstract Vector3 HitEffectAt(BaseMonster rFirst);
}
