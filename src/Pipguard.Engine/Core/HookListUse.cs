namespace Pipguard.Engine;

/// <summary>
/// What a component type asks of the hook lists: the bits of the lists whose hook it overrides, and its run order.
/// Part of a type's <see cref="ComponentKind"/>, which each component keeps once it has been switched on.
/// </summary>
internal readonly record struct HookListUse(int Lists, int RunOrder);
