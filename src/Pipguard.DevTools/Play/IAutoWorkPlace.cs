namespace Pipguard.DevTools.Play;

/// <summary>A work place of the field: the own fruit types of the actor on it, or null when it is empty.</summary>
public interface IAutoWorkPlace
{
    IReadOnlyList<int>? OwnTypes { get; }
}
