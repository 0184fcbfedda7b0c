namespace Pipguard.Engine;

/// <summary>
/// A thing in a scene: a name, a layer, a transform and components. Live objects belong to the current
/// <see cref="World"/>; templates are objects that never get callbacks and are only copied.
/// </summary>
public sealed partial class GameObject : EngineObject
{
    private string mName;
    private bool mActiveSelf = true;
    private bool mActiveInHierarchy;
    private readonly List<Component> mComponents = [];

    /// <summary>A live object in the current world, at the root of the active scene.</summary>
    public GameObject(string name = "GameObject", Transform? parent = null)
        : this(name, parent, parent?.GameObject.IsTemplate ?? false, new Transform()) { }

    private GameObject(string name, Transform? parent, bool template, Transform transform)
    {
        mName = name;
        IsTemplate = template;
        World = template ? null : World.Current ?? throw new InvalidOperationException("No world is running.");
        Transform = transform;
        AttachComponent(Transform);
        if (World is not null)
        {
            SceneIndex = World.Scenes.ActiveIndex;
            World.Register(this);
        }
        mActiveInHierarchy = !template;
        if (parent is not null)
            Transform.SetParent(parent, keepWorldPose: false);
        else
            RefreshActiveInHierarchy(false);
    }

    /// <summary>A template object: never ticks, never gets callbacks, only copied by <see cref="Instantiate{T}"/>.</summary>
    public static GameObject NewTemplate(string name) => new(name, null, template: true, new Transform());

    /// <summary>An object with a special transform (a UI rectangle); a template when its parent is one.</summary>
    public static GameObject Create<TTransform>(string name, Transform? parent = null)
        where TTransform : Transform, new() =>
        new(name, parent, parent?.GameObject.IsTemplate ?? false, new TTransform());

    /// <summary>A template with a special transform.</summary>
    public static GameObject NewTemplate<TTransform>(string name)
        where TTransform : Transform, new() => new(name, null, template: true, new TTransform());

    /// <summary>A template with a transform of the given type, under a template parent or at the top.</summary>
    public static GameObject NewTemplateOf(Type transformType, string name, Transform? parent)
    {
        if (!typeof(Transform).IsAssignableFrom(transformType))
            throw new ArgumentException($"{transformType.Name} is not a transform");
        return new(name, parent, template: true, (Transform)Activator.CreateInstance(transformType)!);
    }

    /// <summary>Makes an object with the same kind of transform as <paramref name="like"/>; used by cloning.</summary>
    internal static GameObject CreateLike(Transform like, string name, Transform? parent, bool template) =>
        new(name, parent, template, (Transform)Activator.CreateInstance(like.GetType())!);

    public override string Name
    {
        get => mName;
        set => mName = value;
    }

    public Transform Transform { get; }

    /// <summary>Layer index, see <see cref="Layers"/>.</summary>
    public int Layer
    {
        get => mLayer;
        set
        {
            if (mLayer == value)
                return;
            mLayer = value;
            // Physics keeps live colliders by layer, so a query on one layer walks only that layer's.
            foreach (var c in mComponents)
            {
                if (c is Collisions.Collider collider)
                    collider.Owner?.Relayer(collider);
            }
        }
    }

    private int mLayer;

    public string Tag { get; set; } = "Untagged";

    public bool IsTemplate { get; }

    /// <summary>The world this live object belongs to; null for templates.</summary>
    public World? World { get; }

    /// <summary>The scene this object belongs to; -1 once it is kept across scene loads.</summary>
    public int SceneIndex { get; internal set; }

    public bool ActiveSelf => mActiveSelf;

    /// <summary>Active itself and through all its ancestors (never for a template).</summary>
    public bool ActiveInHierarchy => mActiveInHierarchy;

    public IReadOnlyList<Component> Components => mComponents;

    /// <summary>The components as the list itself, for the world's walks that run at every switch.</summary>
    internal List<Component> ComponentList => mComponents;

    /// <summary>Where the world keeps this object, so destroying it needs no search; -1 once gone.</summary>
    internal int WorldSlot = -1;

    /// <summary>
    /// Routines begun by this object's components and not yet ended, so switching off an object that runs none
    /// skips the walk over every routine of the world.
    /// </summary>
    internal int RoutineCount;

    public void SetActive(bool active)
    {
        if (mActiveSelf == active || IsDestroyed)
            return;
        mActiveSelf = active;
        RefreshActiveInHierarchy(true);
    }

    /// <summary>Keeps the object (and its subtree) through scene loads. Only root objects can be kept.</summary>
    public void DontDestroyOnLoad()
    {
        if (Transform.Parent is not null)
            Transform.SetParent(null);
        SetSceneRecursive(Transform, -1);
    }

    public T AddComponent<T>()
        where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type) =>
        AddComponent((Component)(Activator.CreateInstance(type) ?? throw new ArgumentException(type.Name)));

    public Component AddComponent(Component component)
    {
        if (component is Transform)
            throw new InvalidOperationException("An object has exactly one transform.");
        AttachComponent(component);
        // Draw-order and grouping caches key on the tree's version; a new canvas or group changes them.
        World?.MarkHierarchyChanged();
        if (component.GroupsDescendants)
            Transform.MarkPlacementChanged();
        if (mActiveInHierarchy)
            World?.Lifecycle.Activate(component);
        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in mComponents)
        {
            if (c is T t && !c.IsDestroyed)
                return t;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in mComponents)
        {
            if (type.IsInstanceOfType(c) && !c.IsDestroyed)
                return c;
        }
        return null;
    }

    public List<T> GetComponents<T>()
        where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list;
    }

    public void GetComponents<T>(List<T> results)
        where T : class
    {
        foreach (var c in mComponents)
        {
            if (c is T t && !c.IsDestroyed)
                results.Add(t);
        }
    }

    /// <summary>This object first, then its descendants depth-first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !mActiveInHierarchy && !IsTemplate)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c is not null)
                return c;
        }
        return null;
    }

    /// <summary>Calls a method by name on every component of this object that has one; unknown names do nothing.</summary>
    public void SendMessage(string methodName, object? argument = null)
    {
        // Copy first: a handler may add or remove components. The copy is borrowed, not made, because clip
        // events arrive this way every frame; a handler sending a message of its own borrows another.
        var count = mComponents.Count;
        var snapshot = System.Buffers.ArrayPool<Component>.Shared.Rent(count);
        try
        {
            mComponents.CopyTo(snapshot);
            for (var i = 0; i < count; i++)
            {
                var c = snapshot[i];
                if (!c.IsDestroyed)
                    MethodCache.TryCall(c, methodName, argument);
            }
        }
        finally
        {
            Array.Clear(snapshot, 0, count);
            System.Buffers.ArrayPool<Component>.Shared.Return(snapshot);
        }
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !mActiveInHierarchy && !IsTemplate)
            return;
        GetComponents(list);
        foreach (var child in Transform.Children)
            child.GameObject.CollectInChildren(list, includeInactive);
    }

    private void AttachComponent(Component component)
    {
        if (component.GameObjectOrNull is not null)
            throw new InvalidOperationException("A component belongs to one object.");
        component.Attach(this);
        mComponents.Add(component);
        CountContactRoles(component, 1);
    }

    internal void RemoveComponentForDestroy(Component component)
    {
        if (mComponents.Remove(component))
            CountContactRoles(component, -1);
        if (component.GroupsDescendants)
            Transform.MarkPlacementChanged();
    }

    /// <summary>
    /// Components that hear contacts, and receivers for children. A crowded lane tells thousands of contacts a
    /// step to pests that hear none, so physics asks these counts before it looks through the components.
    /// </summary>
    internal int ContactHandlerCount { get; private set; }

    internal int ContactReceiverCount { get; private set; }

    /// <summary>
    /// The object's contact handlers in component order, made again only after one is added or removed: a shot
    /// hears a contact at a time, many times a step. A caller walks the array it was given, so a handler added
    /// meanwhile hears from the next contact on; one destroyed meanwhile is still listed and must be skipped.
    /// </summary>
    internal Collisions.IContactHandler[] ContactHandlers =>
        mContactHandlers ??= [.. GetComponents<Collisions.IContactHandler>()];

    private Collisions.IContactHandler[]? mContactHandlers;

    private void CountContactRoles(Component component, int change)
    {
        if (component is Collisions.IContactHandler)
        {
            ContactHandlerCount += change;
            mContactHandlers = null;
            // Physics keeps count of the live colliders that hear, to know when an end can reach no one.
            if (ContactHandlerCount == (change > 0 ? 1 : 0))
            {
                foreach (var c in mComponents)
                {
                    if (c is Collisions.Collider collider)
                        collider.Owner?.RecountHearing(collider);
                }
            }
        }
        if (component is Collisions.ContactReceiver)
        {
            ContactReceiverCount += change;
            World?.ContactReceiverCount += change;
        }
    }

    internal void OnParentChanged()
    {
        if (!IsTemplate && Transform.Parent is { } p && p.GameObject.SceneIndex != SceneIndex)
            SetSceneRecursive(Transform, p.GameObject.SceneIndex);
        RefreshActiveInHierarchy(true);
        World?.MarkHierarchyChanged();
        Transform.MarkPlacementChanged();
    }

    private static void SetSceneRecursive(Transform t, int scene)
    {
        t.GameObject.SceneIndex = scene;
        foreach (var c in t.Children)
            SetSceneRecursive(c, scene);
    }

    /// <summary>Recomputes active-in-hierarchy for the subtree and runs enable or disable callbacks on changes.</summary>
    internal void RefreshActiveInHierarchy(bool runCallbacks)
    {
        if (IsTemplate)
            return;
        var parentActive = Transform.Parent is null || Transform.Parent.GameObject.mActiveInHierarchy;
        var now = mActiveSelf && parentActive && !IsDestroyed;
        if (now == mActiveInHierarchy)
        {
            if (!runCallbacks)
                return;
            // Children may still differ (a child re-parented under an active parent), so walk on.
            RefreshChildren(true);
            return;
        }
        mActiveInHierarchy = now;
        // Where an object lay before it was switched off is no place to draw it coming from: a shot or number taken
        // again from its pool appears where it is put.
        if (now)
            Transform.SnapRenderPosition();
        if (runCallbacks && World is not null)
        {
            if (now)
                World.Lifecycle.OnObjectActivated(this);
            else
                World.Lifecycle.OnObjectDeactivated(this);
        }
        RefreshChildren(runCallbacks);
    }

    /// <summary>
    /// Walks a snapshot of the children, since their callbacks may re-parent or destroy siblings. A few children are
    /// copied to the stack, more to a pooled array: objects are switched on and off many times a step in a crowded
    /// battle, and most of them have none or a handful.
    /// </summary>
    private void RefreshChildren(bool runCallbacks)
    {
        var transform = Transform;
        var count = transform.ChildCount;
        if (count == 0)
            return;
        if (count == 1)
        {
            transform.GetChild(0).GameObject.RefreshActiveInHierarchy(runCallbacks);
            return;
        }
        if (count <= ChildBuffer.Length)
        {
            var buffer = new ChildBuffer();
            Span<Transform?> few = buffer;
            for (var i = 0; i < count; i++)
                few[i] = transform.GetChild(i);
            for (var i = 0; i < count; i++)
                few[i]!.GameObject.RefreshActiveInHierarchy(runCallbacks);
            return;
        }
        var snapshot = System.Buffers.ArrayPool<Transform>.Shared.Rent(count);
        for (var i = 0; i < count; i++)
            snapshot[i] = transform.GetChild(i);
        try
        {
            for (var i = 0; i < count; i++)
                snapshot[i].GameObject.RefreshActiveInHierarchy(runCallbacks);
        }
        finally
        {
            Array.Clear(snapshot, 0, count);
            System.Buffers.ArrayPool<Transform>.Shared.Return(snapshot);
        }
    }

    internal void ForceInactiveForDestroy() => mActiveInHierarchy = false;

    /// <summary>Sets the own flag of an object that is not live yet (a copy being built).</summary>
    internal void SetActiveWithoutCallbacks(bool active)
    {
        mActiveSelf = active;
        RefreshActiveInHierarchy(false);
    }
}
