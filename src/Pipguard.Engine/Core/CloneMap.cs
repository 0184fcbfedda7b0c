namespace Pipguard.Engine;

/// <summary>Original-to-copy pairs of one copy operation, so references inside the copied tree follow it.</summary>
public sealed class CloneMap
{
    private readonly Dictionary<EngineObject, EngineObject> mPairs;

    public CloneMap()
        : this(0) { }

    /// <summary>A map sized for a tree of this many objects and components, so filling it never regrows it.</summary>
    internal CloneMap(int capacity) => mPairs = new(capacity, ReferenceEqualityComparer.Instance);

    public void Add(EngineObject original, EngineObject copy) => mPairs[original] = copy;

    /// <summary>The copy of <paramref name="original"/> when it lies inside the copied tree, else the original.</summary>
    public T? Remap<T>(T? original)
        where T : class
    {
        if (original is EngineObject e && mPairs.TryGetValue(e, out var copy))
            return copy as T ?? original;
        return original;
    }

    internal EngineObject? RemapEngineObject(EngineObject? original) =>
        original is not null && mPairs.TryGetValue(original, out var copy) ? copy : original;

    public object? RemapObject(object? original) =>
        original is EngineObject e && mPairs.TryGetValue(e, out var copy) ? copy : original;
}
