using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Collisions;

namespace Pipguard.Game.Progression;

/// <summary>The bus: it drives across the field and, once a tick, runs over every monster it covers.</summary>
public sealed class BusAttack : Component
{
    public const float Speed = 4f;
    public const float EdgeX = 10f;

    /// <summary>The hit effect shows a little in front of the bus.</summary>
    public const float EffectDepth = -0.1f;

    [Setting]
    public BoxCollider? hitBox;

    [Setting]
    public Transform? body;

    public bool mIsToRight;
    public int mDamage;
    public float mTickIntervalTime;
    public float mTime;
    private bool mTicked;

    public void Init(bool rIsToRight, int rDamage, float rTickIntervalTime)
    {
        mIsToRight = rIsToRight;
        mDamage = rDamage;
        mTickIntervalTime = rTickIntervalTime;
        // The drawing faces right; a bus going left is mirrored.
        if (body is not null)
            body.LocalScale = new Vector3(rIsToRight ? 1f : -1f, 1f, 1f);
    }

    protected override void OnStep()
    {
        Transform.Position += new Vector3((mIsToRight ? Speed : -Speed) * Time.DeltaTime, 0f, 0f);
        if (MathF.Abs(Transform.Position.X) > EdgeX)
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
            monster.BeAttacked(BaseWorkHome.HitRecord(mDamage));
        if (hit.Count > 0)
            BaseWorkHome.ShowHit(Transform.Position + new Vector3(0f, 0f, EffectDepth));
    }
}
