using Pipguard.Game.Data;

namespace Pipguard.Game.Battle;

/// <summary>A gem card: which gem, at which rarity.</summary>
public sealed class GemCardInfo(ECardType rCardType, string rGemID, ERarityLevel rRarityLevel) : CardInfo(rCardType)
{
    public readonly string gemID = rGemID;
    public readonly ERarityLevel rarityLevel = rRarityLevel;
}
