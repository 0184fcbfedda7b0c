using Pipguard.Game.Monsters;

namespace Pipguard.Game.Actors;

/// <summary>One element a hit carries, with its level and the element damage added to it.</summary>
public sealed class ElementAttack(EElementType rElementType, int rElementLevel, float rAdditionValue) : IElementHit
{
    public EElementType elementType = rElementType;
    public int elementLevel = rElementLevel;
    public float additionValue = rAdditionValue;

    int IElementHit.ElementKind => (int)elementType;

    int IElementHit.elementLevel => elementLevel;

    float IElementHit.additionValue => additionValue;
}
