using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Collisions;
using Pipguard.Game.Actors;
using Pipguard.Game.Battle;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Bullets;

/// <summary>What the bombs share when they land: the monsters in reach and the burst drawn there.</summary>
internal static class Blast
{
    /// <summary>The burst sits just in front of the bomb.</summary>
    private const float EffectZ = -0.1f;

    /// <summary>The monsters within the radius, copied, since a hit may kill and start queries of its own.</summary>
    public static List<IActorTarget> Around(Vector3 rAt, float rRadius)
    {
        var found = new List<IActorTarget>();
        foreach (var c in Physics.OverlapCircleAll(new Vector2(rAt.X, rAt.Y), rRadius, Layers.MaskOf(Layers.Monster)))
        {
            if (ActorField.TargetOf(c.GameObject) is { } monster)
                found.Add(monster);
        }
        return found;
    }

    public static void Burst(Vector3 rAt) =>
        EffectManager.Instance?.PlayEffect(
            EffectType.AvocadoExplode,
            rAt with
            {
                Z = rAt.Z + EffectZ,
            },
            Quaternion.Identity,
            0f
        );
}
