using System.Numerics;
using Pipguard.Engine;

namespace Pipguard.Game.Actors;

/// <summary>
/// The base of the twenty-one five-kind actors: set up like every actor, then the super-attack fill opens and the
/// actor makes its own projectile pools. Each class gives its own normal and super attack.
/// </summary>
public abstract class FiveKindActor : BaseActor
{
    public sealed override void Init(
        Dictionary<EFruitType, int>? rFruits,
        Dictionary<EElementType, int>? rElements,
        IEnumerable<IWornEquipment>? rEquipments,
        bool Reload
    )
    {
        base.Init(rFruits, rElements, rEquipments, Reload);
        EnergyBar?.UnlockEnergyBar();
        MakePools();
    }

    /// <summary>The actor's own pools and lists, made once its numbers are known.</summary>
    protected virtual void MakePools() { }

    /// <summary>The normal attack of the members that need a target: the clip, the shot, then the reload.</summary>
    protected void ShootAtTarget()
    {
        if (CurTargetMonster is null)
            return;
        FiveKit.Trigger(this);
        Fire();
        TurnToReloadState();
    }

    /// <summary>
    /// The aimed volley's attack: the aim from the muzzle at the target's position as the attack starts, then the
    /// clip, the volley and the reload. Without a target nothing happens and the aim stays as it was.
    /// </summary>
    protected void AimAndShoot(ref Vector3 rDir)
    {
        if (CurTargetMonster is not { } target)
            return;
        rDir = FiveKit.Aim(FiveKit.Muzzle(this), target.Transform.Position);
        ShootAtTarget();
    }

    /// <summary>The normal volley: a shot at once, then one after each shot gap; nothing without a target.</summary>
    protected void FireVolley(Volley rVolley, Action rShot)
    {
        if (CurTargetMonster is null)
            return;
        rVolley.Start(this, AttackAmount, NumberedActors.ShotGap, rShot);
    }

    /// <summary>
    /// One shot of a volley: a free projectile shown at the muzzle, set going by the actor's own kind of bullet,
    /// with the normal attack's sound; nothing when none is free.
    /// </summary>
    protected void ShootFromMuzzle<T>(GameObject? rFree, Action<T> rSetOff)
        where T : class
    {
        if (Launch(rFree, FiveKit.Muzzle(this)) is not { } go)
            return;
        if (go.GetComponent<T>() is { } bullet)
            rSetOff(bullet);
        FiveKit.Sound(NormalAttackSoundName);
    }

    /// <summary>A projectile taken from a pool, shown and placed; the caller sets it going.</summary>
    protected static GameObject? Launch(GameObject? rFree, Vector3 rAt)
    {
        if (rFree is null)
            return null;
        rFree.SetActive(true);
        rFree.Transform.Position = rAt;
        return rFree;
    }

    /// <summary>A pool of this actor's projectile template.</summary>
    protected ProjectilePool PoolOf(GameObject? rTemplate, int rCount, bool rGrows = true) =>
        new(this, rTemplate, rCount, rGrows);
}
