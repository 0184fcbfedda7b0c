namespace Pipguard.Engine;

/// <summary>Runs creation, enable, start, disable and destroy callbacks in the order the world promises.</summary>
public sealed class Lifecycle(World world)
{
    internal readonly HookList Steppers = new(nameof(Component.OnStep), 0);
    internal readonly HookList Updaters = new(nameof(Component.OnUpdate), 1);
    internal readonly HookList LateUpdaters = new(nameof(Component.OnLateUpdate), 2);
    private readonly List<Component> mStartQueue = [];

    /// <summary>By component type, the hook lists it joins: a pooled shot switched on asks once, not once a list.</summary>
    private readonly Dictionary<Type, HookListUse> mHookUse = [];

    private HookListUse HookUseOf(Type type)
    {
        if (mHookUse.TryGetValue(type, out var use))
            return use;
        var lists =
            (Steppers.Wants(type) ? Steppers.Bit : 0)
            | (Updaters.Wants(type) ? Updaters.Bit : 0)
            | (LateUpdaters.Wants(type) ? LateUpdaters.Bit : 0);
        use = new HookListUse(lists, lists == 0 ? 0 : HookList.RunOrder(type));
        mHookUse.Add(type, use);
        return use;
    }

    /// <summary>The component's object is active: create it once, then enable it if it is enabled.</summary>
    internal void Activate(Component c)
    {
        if (c is Transform || c.IsDestroyed)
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
        c.EnabledCalled = true;
        world.Call(c, static x => x.OnEnable());
        if (!c.EnabledCalled)
            return;
        var use = HookUseOf(c.GetType());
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
        Steppers.Remove(c);
        Updaters.Remove(c);
        LateUpdaters.Remove(c);
        world.Call(c, static x => x.OnDisable());
    }

    internal void OnObjectActivated(GameObject go)
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (!go.ActiveInHierarchy)
                return;
            Activate(components[i]);
        }
    }

    internal void OnObjectDeactivated(GameObject go)
    {
        var components = go.Components;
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
