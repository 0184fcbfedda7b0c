using Pipguard.Engine;

namespace Pipguard.Game.Actors;

/// <summary>
/// The battle's services for actors and bullets. Without a battle the actors stand still and nothing is drawn:
/// templates shown in menus or the album must not act.
/// </summary>
public static class ActorField
{
    public static IActorBattle? Battle => World.Current?.GetService<IActorBattle>();

    public static IActorEffects? Effects => World.Current?.GetService<IActorEffects>();

    /// <summary>The monster a collider belongs to, or null for any other collider.</summary>
    public static IActorTarget? TargetOf(GameObject? rObject)
    {
        if (!rObject.Exists())
            return null;
        // Indexed: every circle query of a crowded lane comes through here, and an interface enumerator is garbage.
        var components = rObject!.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IActorTarget target && !components[i].IsDestroyed)
                return target;
        }
        return null;
    }

    /// <summary>The first component of the object that implements <typeparamref name="T"/>.</summary>
    public static T? Find<T>(GameObject rObject)
        where T : class
    {
        var components = rObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T found && !components[i].IsDestroyed)
                return found;
        }
        return null;
    }
}
