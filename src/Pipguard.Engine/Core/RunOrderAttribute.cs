namespace Pipguard.Engine;

/// <summary>
/// Orders a component type's step, frame and end-of-frame hooks against others: lower runs first, then
/// creation order. Types without the attribute run at 0.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class RunOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
