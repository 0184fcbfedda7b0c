/*
 * Each step moves the ball up, ends it after Travel units, and otherwise counts towards the next
 * hit on the living monsters inside its area.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Collisions;
using Pipguard.Game.Data;

namespace Pipguard.Game.Progression;

/// <summary>The ice ball: it rises for twenty units and chills what it covers once a tick, the first one interval in.</summary>
public sealed class BallAttack : Component
{
    public const float Travel = 20f;

    [Setting]
    public float MoveSpeed = 5f;

    [Setting]
    public Collider? hitArea;

    public float DamageCd;
    public float MoveDistnace;
    public WorkHomeInfo? mWorkHomeInfo;

    public void Init(WorkHomeInfo rInfo) => mWorkHomeInfo = rInfo;

    protected override void OnStep()
    {
        var step = MoveSpeed * Time.DeltaTime;
        Transform.Position += new Vector3(0f, step, 0f);
        MoveDistnace += step;
        // Checked before the tick, so the last step deals no damage; at speed 5 the flight takes
        // about four seconds.
        if (MoveDistnace >= Travel)
        {
            Destroy(GameObject);
            return;
        }
        DamageCd += Time.DeltaTime;
        if (mWorkHomeInfo is null || DamageCd < mWorkHomeInfo.TickIntervalTime)
            return;
        // Starting again from zero drops any time past the interval instead of carrying it into
        // the next tick.
        DamageCd = 0f;
        CreatDamage();
    }

    public void CreatDamage()
    {
        foreach (var monster in BaseWorkHome.MonstersIn(hitArea ?? GetComponent<Collider>()))
            monster.BeAttacked(BaseWorkHome.HitRecord(mWorkHomeInfo?.Damage ?? 0));
    }
}
