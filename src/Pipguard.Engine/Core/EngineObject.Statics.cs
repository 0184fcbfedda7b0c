namespace Pipguard.Engine;

public abstract partial class EngineObject
{
    private static World RunningWorld => World.Current ?? throw new InvalidOperationException("No world is running.");

    /// <summary>Destroys at the end of the frame (or after a delay of game time); see <see cref="World.Destroy"/>.</summary>
    public static void Destroy(EngineObject? target, float delay = 0f) => RunningWorld.Destroy(target, delay);

    /// <summary>Destroys at once; see <see cref="World.DestroyImmediate"/>.</summary>
    public static void DestroyImmediate(EngineObject? target) => RunningWorld.DestroyImmediate(target);

    /// <summary>
    /// Copies a template or a live object with its children into the running world. Settings are copied,
    /// references inside the copied tree point into the copy, and creation callbacks run before this returns.
    /// Given a component, the copy's matching component is returned.
    /// </summary>
    public static T Instantiate<T>(T original, Transform? parent = null)
        where T : EngineObject => Cloner.Instantiate(original, parent, template: false);

    /// <summary>Copies at a world position and rotation.</summary>
    public static T Instantiate<T>(
        T original,
        System.Numerics.Vector3 position,
        System.Numerics.Quaternion rotation,
        Transform? parent = null
    )
        where T : EngineObject => Cloner.Instantiate(original, parent, template: false, (position, rotation));

    /// <summary>Copies into a new template, never live; the template loader builds variants this way.</summary>
    public static T InstantiateTemplate<T>(T original)
        where T : EngineObject => Cloner.Instantiate(original, null, template: true);
}
