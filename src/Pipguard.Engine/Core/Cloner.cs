/*
 * Copies a game object with its components and children in two passes. CopyTree first builds the
 * whole tree and records each original with its copy; then Instantiate copies settings pair by
 * pair, using the map to point references at the copies. Parent, pose and active state follow in
 * that order, so the object is complete before it is switched on.
 */
using System.Numerics;

namespace Pipguard.Engine;

/// <summary>Deep copies of object trees. The copy is built switched off, filled in, then switched on.</summary>
internal static class Cloner
{
    /// <summary>
    /// Given a component, this copies the whole object that holds it and returns the matching
    /// component of the copy.
    /// </summary>
    public static T Instantiate<T>(
        T original,
        Transform? parent,
        bool template,
        (Vector3 Position, Quaternion Rotation)? pose = null
    )
        where T : EngineObject
    {
        var sourceObject = original switch
        {
            GameObject go => go,
            Component c => c.GameObject,
            _ => throw new ArgumentException($"Cannot copy {original.GetType().Name}"),
        };
        if (sourceObject.IsDestroyed)
            throw new InvalidOperationException($"Cannot copy destroyed '{sourceObject.Name}'.");
        // Effects are still copied by the handful in a busy battle; sizing the tables first spares them regrowing.
        var parts = CountParts(sourceObject);
        var map = new CloneMap(parts);
        var pairs = new List<(Component Source, Component Copy)>(parts);
        var root = CopyTree(sourceObject, null, template, map, pairs, isRoot: true);
        // Waits until every copy exists, so a component can refer to a sibling or child that was
        // built after it.
        foreach (var (source, copy) in pairs)
            source.CopySettingsTo(copy, map);
        if (parent is not null)
            root.Transform.SetParent(parent, keepWorldPose: false);
        if (pose is { } p)
            root.Transform.SetPositionAndRotation(p.Position, p.Rotation);
        // A template takes over the active flag without running callbacks. Otherwise SetActive
        // switches the copy on, unless the source itself was off.
        if (template)
            root.SetActiveWithoutCallbacks(sourceObject.ActiveSelf);
        else
            root.SetActive(sourceObject.ActiveSelf);
        return original switch
        {
            GameObject => (T)(EngineObject)root,
            _ => (T)map.RemapObject(original)!,
        };
    }

    /// <summary>Components of the tree, transforms included, and the objects that hold them.</summary>
    private static int CountParts(GameObject source)
    {
        // Destroyed parts are counted although CopyTree skips them, so the figure may be too high,
        // which costs only spare room.
        var count = 1 + source.Components.Count;
        foreach (var child in source.Transform.Children)
            count += CountParts(child.GameObject);
        return count;
    }

    /// <summary>
    /// Children keep their own active flag at once, since the switched-off root above them holds
    /// the whole branch inactive.
    /// </summary>
    private static GameObject CopyTree(
        GameObject source,
        Transform? parent,
        bool template,
        CloneMap map,
        List<(Component, Component)> pairs,
        bool isRoot
    )
    {
        var copy = GameObject.CreateLike(source.Transform, source.Name, parent, template);
        // The root starts switched off so no callback runs on a half-built copy.
        copy.SetActiveWithoutCallbacks(isRoot ? false : source.ActiveSelf);
        copy.Layer = source.Layer;
        copy.Tag = source.Tag;
        map.Add(source, copy);
        map.Add(source.Transform, copy.Transform);
        pairs.Add((source.Transform, copy.Transform));
        foreach (var c in source.Components)
        {
            // CreateLike has already given the copy its transform, which was paired above.
            if (c is Transform || c.IsDestroyed)
                continue;
            // Needs a public parameterless constructor on the component type. The enabled flag is
            // set before attaching, so a disabled component is never attached as enabled.
            var cc = (Component)Activator.CreateInstance(c.GetType())!;
            cc.SetEnabledWithoutCallbacks(c.Enabled);
            copy.AddComponent(cc);
            map.Add(c, cc);
            pairs.Add((c, cc));
        }
        foreach (var child in source.Transform.Children)
        {
            if (!child.IsDestroyed)
                CopyTree(child.GameObject, copy.Transform, template, map, pairs, isRoot: false);
        }
        return copy;
    }
}
