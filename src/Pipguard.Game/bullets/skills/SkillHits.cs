using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Collisions;
using Pipguard.Game.Actors;
using Pipguard.Game.Monsters;

namespace Pipguard.Game.Bullets;

/// <summary>
/// The plain hits of the skill objects: an attack alone, no actor named, so no equipment hears of them.
/// </summary>
public static class SkillHits
{
    /// <summary>A hit burst sits just in front of the object.</summary>
    public const float EffectZ = -0.1f;

    public static void Plain(BaseMonster rMonster, int rATK) => rMonster.BeAttacked(new PlainHit(rATK));

    /// <summary>The monster of a collider, or none.</summary>
    public static BaseMonster? MonsterOf(Collider rCollider) => rCollider.GameObject.GetComponent<BaseMonster>();

    /// <summary>Every monster whose collider lies within the radius, dead ones not yet gone included.</summary>
    public static BaseMonster[] InCircle(Vector3 rAt, float rRadius)
    {
        var found = Physics.OverlapCircleAll(new Vector2(rAt.X, rAt.Y), rRadius, Layers.MaskOf(Layers.Monster));
        return [.. found.Select(MonsterOf).OfType<BaseMonster>()];
    }

    public static void HitBurst(Vector3 rAt) =>
        ActorField.Effects?.PlayEffectByPool(EffectType.Hit, rAt with { Z = rAt.Z + EffectZ }, Quaternion.Identity);
}
