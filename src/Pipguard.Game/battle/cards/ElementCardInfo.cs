namespace Pipguard.Game.Battle;

/// <summary>An element card; elements carry no level, each card adds one.</summary>
public sealed class ElementCardInfo(ECardType rCardType, int rElementType) : CardInfo(rCardType)
{
    public readonly int elementType = rElementType;
}
