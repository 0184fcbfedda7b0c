using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Collisions;
using Pipguard.Game.Actors;

namespace Pipguard.Game.Progression;

/// <summary>The bathtub's wave: it climbs the lane and, once a tick, pushes back every monster it covers.</summary>
public sealed class WaveAttack : Component
{
    public const float Speed = 3.5f;
    public const float TopY = 5.5f;

    [Setting]
    public BoxCollider? hitBox;

    public int mDamage;
    public float mTickIntervalTime;
    public float mTime;
    private bool mTicked;

    public void Init(int rDamage, float rTickIntervalTime)
    {
        mDamage = rDamage;
        mTickIntervalTime = rTickIntervalTime;
    }

    protected override void OnStep()
    {
        Transform.Position += new Vector3(0f, Speed * Time.DeltaTime, 0f);
        if (Transform.Position.Y > TopY)
        {
            Destroy(GameObject);
            return;
        }
        if (mTicked && Time.GameTime - mTime <= mTickIntervalTime)
            return;
        mTicked = true;
        mTime = Time.GameTime;
        var hit = BaseWorkHome.MonstersIn(hitBox ?? GetComponent<Collider>());
        foreach (var monster in hit)
            monster.BeAttacked(BaseWorkHome.HitRecord(mDamage, EAttackSpecialState.Pushback));
        if (hit.Count > 0)
            BaseWorkHome.ShowHit(hit[0].Transform.Position);
    }
}
