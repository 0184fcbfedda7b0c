namespace Pipguard.Engine;

/// <summary>
/// Anything the world can destroy: game objects and their components. A destroyed object stays a valid C#
/// reference with readable fields, but reads as gone through <see cref="EngineObjectExtensions.Exists"/>,
/// which is the one test the code base uses for "this object is still there".
/// </summary>
public abstract partial class EngineObject
{
    private static long sNextId;

    protected EngineObject() => Id = Interlocked.Increment(ref sNextId);

    /// <summary>Unique per process; also the stable creation order of objects.</summary>
    public long Id { get; }

    public abstract string Name { get; set; }

    /// <summary>True once the world has torn the object down (at the end of the frame for a deferred destroy).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True from a destroy request until the object is actually destroyed.</summary>
    public bool IsDestroyPending { get; internal set; }

    public override string ToString() => $"{Name} ({GetType().Name})";
}
