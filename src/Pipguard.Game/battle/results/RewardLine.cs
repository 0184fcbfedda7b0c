/*
 * Carries one planned reward from ResultRewards to the screen: ResultPanel.AddEntry makes an entry
 * from the template and calls ApplyTo, where Kind selects the setup call. Id matters only to the
 * fragment kinds, GemId and Rarity only to gems; other kinds leave them at their defaults.
 */
using Pipguard.Game.Data;
using Pipguard.Game.Rewards;

namespace Pipguard.Game.Battle;

/// <summary>One planned line of a result screen, before it becomes a reward entry.</summary>
public readonly record struct RewardLine(
    ERewardLineKind Kind,
    int Amount,
    int Id = 0,
    string GemId = "",
    ERarityLevel Rarity = ERarityLevel.Common
)
{
    /// <summary>Sets up the entry for this line, with its deferred grant.</summary>
    public void ApplyTo(RewardAffix rEntry)
    {
        // None has no case, so such an entry is left as the template made it.
        switch (Kind)
        {
            case ERewardLineKind.FruitFragment:
                rEntry.InitFruitFragment(Id, Amount);
                break;
            case ERewardLineKind.HeroicFruitFragment:
                rEntry.InitHeroicFruitFragment(Id, Amount);
                break;
            case ERewardLineKind.EquipmentFragment:
                rEntry.InitEquipmentFragment(Id, Amount);
                break;
            case ERewardLineKind.Gem:
                // Maze gems are planned without a rarity and so arrive here as Common.
                rEntry.InitGem(GemId, Rarity, Amount);
                break;
            case ERewardLineKind.Coin:
                rEntry.InitCoin(Amount);
                break;
            case ERewardLineKind.Diamond:
                rEntry.InitDiamond(Amount);
                break;
            case ERewardLineKind.SilverKey:
                // The flag tells the two keys apart: true for silver, false for gold.
                rEntry.InitKey(true, Amount);
                break;
            case ERewardLineKind.GoldKey:
                rEntry.InitKey(false, Amount);
                break;
            case ERewardLineKind.GiftCoupon:
                rEntry.InitGiftCoupon(Amount);
                break;
        }
    }
}
