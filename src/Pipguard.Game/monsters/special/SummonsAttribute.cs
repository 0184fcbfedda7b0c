namespace Pipguard.Game.Monsters;

/// <summary>
/// The monster ids a monster class brings onto the field by itself, so the content check can tell which ids a
/// battle ever meets without a wave naming them.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class SummonsAttribute(params int[] rIds) : Attribute
{
    public IReadOnlyList<int> Ids { get; } = rIds;
}
