using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Collisions;

namespace Pipguard.Game.Actors;

/// <summary>The beam attacks' hits and rays: one hurt monster, and the monsters a ray crosses in order.</summary>
internal static class LaserHits
{
    /// <summary>The touch step on the fire-moment record, times the actor's extra shots, delivered with the actor.</summary>
    public static void Hurt(IActorTarget rMonster, BaseActor rActor, AttackAbility rFire)
    {
        var hit = FruitAbilityCalculate.CalculateTouchMonsterMomentAbility(rMonster, rFire);
        hit.ATK *= 1 + rActor.MultipleAttackCount;
        rMonster.BeAttackedByActor(hit, rActor);
    }

    /// <summary>The ray's hits on monsters, nearest first.</summary>
    public static void Cast(Vector3 rFrom, Vector2 rDir, float rLength, List<RaycastHit> rHits) =>
        Physics.RaycastAll(new Vector2(rFrom.X, rFrom.Y), rDir, rLength, rHits, Layers.MaskOf(Layers.Monster));

    public static Vector2 Toward(Vector3 rFrom, Vector3 rTo) => new(rTo.X - rFrom.X, rTo.Y - rFrom.Y);
}
