namespace Pipguard.Engine;

/// <summary>
/// One running game: its objects, clock, routines, delayed calls, scenes and the systems that run each
/// frame. The window host and the windowless test host both drive it through <see cref="RunFrame"/>.
/// A new world replaces the current one and resets every registered static.
/// </summary>
public sealed partial class World : IDisposable
{
    /// <summary>The object list closes its holes once this many objects are gone and they are a quarter of it.</summary>
    private const int CompactAfterHoles = 64;

    private const int CompactHoleShare = 4;

    private readonly List<GameObject?> mObjects = [];
    private int mObjectHoles;
    private readonly List<EngineObject> mDestroyQueue = [];
    private readonly List<(EngineObject Target, float Due)> mTimedDestroys = [];

    // Services are asked for by type many times a step (the sound, the physics, the preferences); each type gets a
    // fixed slot the first time any world meets it, so a look-up is an index instead of a hash.
    private object?[] mServices = [];
    private static int sServiceTypes;

    private static class ServiceSlot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref sServiceTypes) - 1;
    }

    public World()
    {
        StaticState.ResetAll();
        Current = this;
        Time = new TimeState();
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        DelayedCalls = new DelayedCalls(this);
        Scenes = new SceneManager(this);
    }

    /// <summary>The world callbacks run in; engine statics such as <see cref="Engine.Time"/> read it.</summary>
    public static World? Current { get; private set; }

    public TimeState Time { get; }
    public Lifecycle Lifecycle { get; }
    public RoutineScheduler Routines { get; }
    public DelayedCalls DelayedCalls { get; }
    public SceneManager Scenes { get; }

    /// <summary>What happens to an exception thrown by a callback; tests make it fail the test.</summary>
    public ExceptionPolicy ExceptionPolicy { get; set; } = ExceptionPolicy.LogAndContinue;

    /// <summary>Exceptions caught from callbacks since the last <see cref="TakeExceptions"/>.</summary>
    private readonly List<Exception> mCaught = [];

    /// <summary>Raised when the order or parenting of objects changed, for layout and draw-order caches.</summary>
    public int HierarchyVersion { get; private set; }

    public int ObjectCount => mObjects.Count - mObjectHoles;

    public void MarkHierarchyChanged() => HierarchyVersion++;

    /// <summary>
    /// Receivers for children ever put on this world's objects (and not removed one by one). While there are none,
    /// physics tells a contact without walking up the colliders' parents.
    /// </summary>
    internal int ContactReceiverCount;

    // ---- services ----

    public void SetService<T>(T service)
        where T : class
    {
        var slot = ServiceSlot<T>.Index;
        if (slot >= mServices.Length)
            Array.Resize(ref mServices, Math.Max(slot + 1, mServices.Length * 2));
        mServices[slot] = service;
    }

    public T? GetService<T>()
        where T : class
    {
        var slot = ServiceSlot<T>.Index;
        return slot < mServices.Length ? (T?)mServices[slot] : null;
    }

    public T Service<T>()
        where T : class =>
        GetService<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} in this world.");

    // ---- objects ----

    internal void Register(GameObject go)
    {
        go.WorldSlot = mObjects.Count;
        mObjects.Add(go);
    }

    /// <summary>Every live object, in creation order; switched-off ones too.</summary>
    public IEnumerable<GameObject> AllObjects()
    {
        for (var i = 0; i < mObjects.Count; i++)
        {
            var go = mObjects[i];
            if (go is not null && !go.IsDestroyed)
                yield return go;
        }
    }

    public IEnumerable<GameObject> RootObjects()
    {
        foreach (var go in AllObjects())
        {
            if (go.Transform.Parent is null)
                yield return go;
        }
    }

    public T? FindObjectOfType<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var go in AllObjects())
        {
            if (!includeInactive && !go.ActiveInHierarchy)
                continue;
            var c = go.GetComponent<T>();
            if (c is not null)
                return c;
        }
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        foreach (var go in AllObjects())
        {
            if (includeInactive || go.ActiveInHierarchy)
                go.GetComponents(list);
        }
        return list;
    }

    /// <summary>An active object by name, or by a "/" path from a root object.</summary>
    public GameObject? Find(string path)
    {
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var go in RootObjects())
        {
            if (go.Name != rootName || !go.ActiveInHierarchy)
                continue;
            if (slash < 0)
                return go;
            var t = go.Transform.Find(path[(slash + 1)..]);
            if (t is not null && t.GameObject.ActiveInHierarchy)
                return t.GameObject;
        }
        if (slash < 0)
        {
            foreach (var go in AllObjects())
            {
                if (go.Name == path && go.ActiveInHierarchy)
                    return go;
            }
        }
        return null;
    }

    // ---- destruction ----

    /// <summary>Destroys at the end of this frame, or after <paramref name="delay"/> seconds of game time.</summary>
    public void Destroy(EngineObject? target, float delay = 0f)
    {
        if (target is null || target.IsDestroyed || target.IsDestroyPending && delay <= 0f)
            return;
        if (target is Transform)
            throw new InvalidOperationException("Destroy the object, not its transform.");
        if (delay > 0f)
        {
            mTimedDestroys.Add((target, Time.GameTime + delay));
            return;
        }
        target.IsDestroyPending = true;
        mDestroyQueue.Add(target);
    }

    /// <summary>Destroys at once: callbacks run now and every reference reads as gone before this returns.</summary>
    public void DestroyImmediate(EngineObject? target)
    {
        switch (target)
        {
            case null:
                return;
            case GameObject go:
                DestroyObjectNow(go);
                break;
            case Transform:
                throw new InvalidOperationException("Destroy the object, not its transform.");
            case Component c:
                DestroyComponentNow(c);
                break;
        }
    }

    private void DestroyObjectNow(GameObject go)
    {
        if (go.IsDestroyed)
            return;
        go.IsDestroyPending = true;
        // Disable callbacks for the whole subtree first, then destroy callbacks, parents before children.
        if (go.ActiveInHierarchy)
        {
            go.ForceInactiveForDestroy();
            Lifecycle.OnObjectDeactivated(go);
            DeactivateChildren(go.Transform);
        }
        TeardownTree(go.Transform);
        go.Transform.DetachFromParentForDestroy();
        MarkHierarchyChanged();
    }

    private void DeactivateChildren(Transform t)
    {
        foreach (var child in t.Children.ToArray())
        {
            var go = child.GameObject;
            if (!go.ActiveInHierarchy)
                continue;
            go.ForceInactiveForDestroy();
            Lifecycle.OnObjectDeactivated(go);
            DeactivateChildren(child);
        }
    }

    private void TeardownTree(Transform t)
    {
        var go = t.GameObject;
        Routines.StopAllOf(go);
        foreach (var c in go.Components.ToArray())
        {
            if (c is Transform)
                continue;
            Lifecycle.Teardown(c);
        }
        go.Transform.IsDestroyed = true;
        go.IsDestroyed = true;
        if (go.WorldSlot >= 0)
        {
            mObjects[go.WorldSlot] = null;
            go.WorldSlot = -1;
            mObjectHoles++;
        }
        foreach (var child in t.Children.ToArray())
            TeardownTree(child);
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed)
            return;
        Lifecycle.Teardown(c);
        Routines.StopAll(c);
        c.GameObjectOrNull?.RemoveComponentForDestroy(c);
    }

    private void RunDestroys()
    {
        if (mTimedDestroys.Count > 0)
        {
            // In the order asked for, keeping the ones not yet due in place.
            var now = Time.GameTime;
            var kept = 0;
            for (var i = 0; i < mTimedDestroys.Count; i++)
            {
                var entry = mTimedDestroys[i];
                if (now >= entry.Due)
                    Destroy(entry.Target);
                else
                    mTimedDestroys[kept++] = entry;
            }
            mTimedDestroys.RemoveRange(kept, mTimedDestroys.Count - kept);
        }
        // Destroy callbacks may destroy more; take them in the same pass.
        for (var i = 0; i < mDestroyQueue.Count; i++)
            DestroyImmediate(mDestroyQueue[i]);
        mDestroyQueue.Clear();
        if (mObjectHoles > CompactAfterHoles && mObjectHoles * CompactHoleShare > mObjects.Count)
        {
            mObjects.RemoveAll(static o => o is null);
            for (var i = 0; i < mObjects.Count; i++)
                mObjects[i]!.WorldSlot = i;
            mObjectHoles = 0;
        }
    }

    // ---- callbacks ----

    /// <summary>Runs one callback; an exception is reported and the frame goes on.</summary>
    internal void Call(Component c, Action<Component> callback)
    {
        try
        {
            callback(c);
        }
        catch (Exception e)
        {
            ReportException(e, c.ToString());
        }
    }

    public void ReportException(Exception e, string context)
    {
        Platform.Log.Exception(e, context);
        if (ExceptionPolicy == ExceptionPolicy.Collect)
            mCaught.Add(e);
    }

    /// <summary>Returns and clears the exceptions collected under <see cref="ExceptionPolicy.Collect"/>.</summary>
    public IReadOnlyList<Exception> TakeExceptions()
    {
        if (mCaught.Count == 0)
            return [];
        var list = new List<Exception>(mCaught);
        mCaught.Clear();
        return list;
    }

    public void Dispose()
    {
        foreach (var go in RootObjects().ToArray())
            DestroyImmediate(go);
        if (Current == this)
            Current = null;
    }
}
