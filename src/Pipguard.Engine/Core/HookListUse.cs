namespace Pipguard.Engine;

/// <summary>
/// What a component type asks of the hook lists: the bits of the lists whose hook it overrides, and its run order.
/// Looked up once each time a component is switched on, where the lists would each look up their own.
/// </summary>
internal readonly record struct HookListUse(int Lists, int RunOrder);
