namespace Pipguard.Engine;

/// <summary>Runs creation, enable, start, disable and destroy callbacks in the order the world promises.</summary>
public sealed class Lifecycle(World world)
{
    internal readonly HookList Steppers = new(nameof(Component.OnStep), 0);
    internal readonly HookList Updaters = new(nameof(Component.OnUpdate), 1);
    internal readonly HookList LateUpdaters = new(nameof(Component.OnLateUpdate), 2);
    private readonly List<Component> mStartQueue = [];

    /// <summary>By component type, what switching it asks; each component keeps its own after the first time.</summary>
    private readonly Dictionary<Type, ComponentKind> mKinds = [];

    private ComponentKind KindOf(Component c) => c.Kind ??= KindOfType(c.GetType());

    private ComponentKind KindOfType(Type type)
    {
        if (mKinds.TryGetValue(type, out var kind))
            return kind;
        var lists =
            (Steppers.Wants(type) ? Steppers.Bit : 0)
            | (Updaters.Wants(type) ? Updaters.Bit : 0)
            | (LateUpdaters.Wants(type) ? LateUpdaters.Bit : 0);
        kind = new ComponentKind(
            new HookListUse(lists, lists == 0 ? 0 : HookList.RunOrder(type)),
            HookList.Overrides(type, nameof(Component.OnEnable)),
            HookList.Overrides(type, nameof(Component.OnDisable))
        );
        mKinds.Add(type, kind);
        return kind;
    }

    /// <summary>The component's object is active: create it once, then enable it if it is enabled.</summary>
    internal void Activate(Component c)
    {
        if (c is Transform)
            return;
        ActivateOther(c);
    }

    /// <summary><see cref="Activate"/> for a component known not to be its object's transform.</summary>
    private void ActivateOther(Component c)
    {
        if (c.IsDestroyed)
            return;
        if (!c.Created)
        {
            c.Created = true;
            world.Call(c, static x => x.OnCreate());
            if (c.IsDestroyed || !c.GameObject.ActiveInHierarchy)
                return;
        }
        if (!c.Enabled || c.EnabledCalled)
            return;
        var kind = KindOf(c);
        c.EnabledCalled = true;
        if (kind.Enables)
        {
            // Guarded as the world's calls are, without a delegate call for each component switched.
            try
            {
                c.OnEnable();
            }
            catch (Exception e)
            {
                world.ReportException(e, c.ToString());
            }
            if (!c.EnabledCalled)
                return;
        }
        var use = kind.Hooks;
        if (use.Lists != 0)
        {
            Steppers.Add(c, use);
            Updaters.Add(c, use);
            LateUpdaters.Add(c, use);
        }
        if (!c.Started && !c.StartQueued)
        {
            c.StartQueued = true;
            mStartQueue.Add(c);
        }
    }

    internal void Deactivate(Component c)
    {
        if (!c.EnabledCalled)
            return;
        c.EnabledCalled = false;
        // Enabled, so its kind is known.
        var kind = c.Kind!;
        if (kind.Hooks.Lists != 0)
        {
            Steppers.Remove(c);
            Updaters.Remove(c);
            LateUpdaters.Remove(c);
        }
        if (!kind.Disables)
            return;
        try
        {
            c.OnDisable();
        }
        catch (Exception e)
        {
            world.ReportException(e, c.ToString());
        }
    }

    /// <summary>
    /// Every component but the transform, which is always the object's first and has no hooks. The list is read
    /// again each turn, since a hook may add or destroy components.
    /// </summary>
    internal void OnObjectActivated(GameObject go)
    {
        var components = go.ComponentList;
        var transform = go.Transform;
        for (var i = 0; i < components.Count; i++)
        {
            if (!go.ActiveInHierarchy)
                return;
            var c = components[i];
            if (!ReferenceEquals(c, transform))
                ActivateOther(c);
        }
    }

    internal void OnObjectDeactivated(GameObject go)
    {
        var components = go.ComponentList;
        for (var i = components.Count - 1; i >= 0; i--)
        {
            if (i < components.Count)
                Deactivate(components[i]);
        }
        world.Routines.StopAllOf(go);
    }

    /// <summary>Runs the first-frame hook of every component enabled since the last flush.</summary>
    internal void FlushStarts()
    {
        for (var i = 0; i < mStartQueue.Count; i++)
        {
            var c = mStartQueue[i];
            c.StartQueued = false;
            if (c.Started || !c.IsActiveAndEnabled)
                continue;
            c.Started = true;
            world.Call(c, static x => x.OnStart());
        }
        mStartQueue.Clear();
    }

    /// <summary>Disable then destroy callbacks for a component leaving the world.</summary>
    internal void Teardown(Component c)
    {
        Deactivate(c);
        if (c.Created && !c.IsDestroyed)
            world.Call(c, static x => x.OnDestroy());
        c.IsDestroyed = true;
    }
}
