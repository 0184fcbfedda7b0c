namespace Pipguard.Engine;

/// <summary>
/// What switching a component on or off asks of its type: the hook lists it joins with its run order, and whether
/// it has an enable or disable hook of its own at all. Worked out once a type and kept on each component, so a
/// pooled shot switched on and off many times a step asks no table, and an empty hook is not called.
/// </summary>
internal sealed class ComponentKind(HookListUse hooks, bool enables, bool disables)
{
    public readonly HookListUse Hooks = hooks;

    /// <summary>The type overrides <see cref="Component.OnEnable"/>.</summary>
    public readonly bool Enables = enables;

    /// <summary>The type overrides <see cref="Component.OnDisable"/>.</summary>
    public readonly bool Disables = disables;
}
