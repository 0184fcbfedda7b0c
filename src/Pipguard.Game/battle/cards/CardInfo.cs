namespace Pipguard.Game.Battle;

/// <summary>The card a slot holds; made once per fill and never changed.</summary>
public class CardInfo(ECardType rCardType)
{
    public readonly ECardType cardType = rCardType;
}
