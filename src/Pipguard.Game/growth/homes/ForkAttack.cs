using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Collisions;
using Pipguard.Game.Data;

namespace Pipguard.Game.Progression;

/// <summary>The cake's fork: it crosses the field and stabs what it covers once a tick, the first at once.</summary>
public sealed class ForkAttack : Component
{
    public const float EdgeX = 10f;

    public float mCountTime;
    public WorkHomeInfo? mWorkHomeInfo;
    public bool Isright;

    [Setting]
    public Collider? hitArea;

    [Setting]
    public float Speed = 6f;

    public void Init(WorkHomeInfo rInfo, Transform rTarget)
    {
        mWorkHomeInfo = rInfo;
        Isright = Rng.Game.Range(0f, 1f) > 0.5f;
        // The drawing points along +x; from the right it is turned half a turn about the vertical axis.
        Transform.Rotation = Isright ? Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI) : Quaternion.Identity;
        Transform.Position = new Vector3(Isright ? EdgeX : -EdgeX, rTarget.Position.Y, 0f);
        mCountTime = rInfo.TickIntervalTime;
    }

    protected override void OnStep()
    {
        if (mWorkHomeInfo is null)
            return;
        Transform.Position += new Vector3((Isright ? -Speed : Speed) * Time.DeltaTime, 0f, 0f);
        if (MathF.Abs(Transform.Position.X) >= EdgeX)
        {
            Destroy(GameObject);
            return;
        }
        mCountTime += Time.DeltaTime;
        if (mCountTime < mWorkHomeInfo.TickIntervalTime)
            return;
        mCountTime = 0f;
        CreatDamage();
    }

    public void CreatDamage()
    {
        foreach (var monster in BaseWorkHome.MonstersIn(hitArea ?? GetComponent<Collider>()))
        {
            monster.BeAttacked(BaseWorkHome.HitRecord(mWorkHomeInfo?.Damage ?? 0));
            BaseWorkHome.ShowHit(monster.Transform.Position);
        }
    }
}
