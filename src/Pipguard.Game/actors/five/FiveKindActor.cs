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

    /// <summary>A projectile taken from a pool, shown and placed; the caller sets it going.</summary>
    protected static GameObject? Launch(GameObject? rFree, System.Numerics.Vector3 rAt)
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
