namespace Pipguard.Game.Monsters;

/// <summary>One element a hit carries: its kind (fire 0, ice 1, toxic 2, light 3, electric 4), level and bonus.</summary>
public interface IElementHit
{
    int ElementKind { get; }

    int elementLevel { get; }

    float additionValue { get; }
}
