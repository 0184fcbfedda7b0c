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
        foreach (var c in rObject!.Components)
        {
            if (c is IActorTarget target && !c.IsDestroyed)
                return target;
        }
        return null;
    }

    /// <summary>The first component of the object that implements <typeparamref name="T"/>.</summary>
    public static T? Find<T>(GameObject rObject)
        where T : class
    {
        foreach (var c in rObject.Components)
        {
            if (c is T found && !c.IsDestroyed)
                return found;
        }
        return null;
    }
}
