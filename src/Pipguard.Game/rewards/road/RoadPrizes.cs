/*
 * Maps the type of a road prize to its picture and caption, and to the grant that pays it. Look
 * only reads the menu tables and can be called freely for drawing; Pay changes the player's stored
 * goods and relies on its caller to have checked and stored the claim first. Both read PrizeID as
 * a number for the types that need one, with a negative value standing for no usable id.
 */
using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Engine.Rendering;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Rewards;

/// <summary>What a progress-road prize shows and what it pays, by its type.</summary>
public static class RoadPrizes
{
    public const string GemName = "Arcane Gem";

    /// <summary>The picture and the caption of a prize; an id that does not parse leaves the picture out.</summary>
    public static (Sprite? Sprite, string Name) Look(ProgressPrizeInfo rInfo)
    {
        var tables = MenuTables.Current;
        var amount = Invariant.Format("X {0}", rInfo.PrizeAmount);
        // Parsed before the type is known, although coins, keys and gems do not use the number;
        // logging stays off so that drawing such rows reports no error.
        var id = ParsedId(rInfo, log: false);
        switch (rInfo.PrizeType)
        {
            case ERewardType.GoldCoin:
                return (RewardSprites.Award("Money"), amount);
            case ERewardType.Diamond:
                return (RewardSprites.Award("Diamond"), amount);
            case ERewardType.SilverKey:
                return (Sprite("key_silver"), amount);
            case ERewardType.GoldKey:
                return (Sprite("key_gold"), amount);
            case ERewardType.GiftCoupon:
                return (Sprite("coupon"), amount);
            case ERewardType.FruitFragment:
                return (Hero(tables, id) is { } hero ? Sprite(hero.Fragment) : null, amount);
            case ERewardType.EquipFragment:
                // Equipment is matched by its EquipmentID, whereas heroes and homes below are
                // taken by position in their tables.
                var equipment = tables?.EquipmentExcelData.allEquipmentResource.FirstOrDefault(e =>
                    e.EquipmentID == id
                );
                return (equipment is null ? null : Sprite(equipment.IconSprite), amount);
            case ERewardType.Gem:
                return (Sprite("gem_common"), GemName);
            case ERewardType.Wall:
                var homes = tables?.WorkHomeInfoExcelData.workHomeInfos ?? [];
                // A home whose own icon is unnamed or does not load falls back to the "home"
                // picture but keeps its name.
                return id >= 0 && id < homes.Length
                    ? (Sprite(homes[id].ShortIconPath) ?? Sprite("home"), homes[id].Name)
                    : (null, "Wall");
            case ERewardType.Fruit:
                return Hero(tables, id) is { } fruit ? (Sprite(fruit.Portrait), fruit.HeroFullName) : (null, "");
            case ERewardType.EquipRarity:
                // The member name serves as both sprite name and caption: the id of Common gives
                // the sprite "Common" and the text "All Common Weapon".
                return Enum.IsDefined((ERarityLevel)id)
                    ? (Sprite(((ERarityLevel)id).ToString()), "All " + (ERarityLevel)id + " Weapon")
                    : (null, "");
            // Types without a case, Terrain among them, get no picture, and the item then hides
            // its icon.
            default:
                return (null, "");
        }
    }

    public static void Pay(ProgressPrizeInfo rInfo)
    {
        try
        {
            var amount = rInfo.PrizeAmount;
            // Types that need no numeric id are settled first and return, so they skip both the id
            // check and the red point broadcast at the end. A gem hands its PrizeID on as text.
            switch (rInfo.PrizeType)
            {
                case ERewardType.GoldCoin:
                    GameData.AddMoney(amount);
                    return;
                case ERewardType.Diamond:
                    GameData.AddDiamond(amount);
                    return;
                case ERewardType.SilverKey:
                    Grants.Item(Grants.SilverKey, amount);
                    return;
                case ERewardType.GoldKey:
                    Grants.Item(Grants.GoldKey, amount);
                    return;
                case ERewardType.GiftCoupon:
                    GameData.AddGiftCoupon(amount);
                    return;
                case ERewardType.Gem:
                    Grants.Gem(rInfo.PrizeID, ERarityLevel.Common);
                    return;
                case ERewardType.Terrain:
                    return;
            }
            var id = ParsedId(rInfo, log: true);
            // Stops before a bad id reaches a grant; ParsedId has already logged text that is not
            // a number.
            if (id < 0)
                return;
            switch (rInfo.PrizeType)
            {
                case ERewardType.FruitFragment:
                    Grants.FruitFragments(id, amount);
                    break;
                case ERewardType.EquipFragment:
                    Grants.EquipmentFragments(id, amount);
                    break;
                case ERewardType.Wall:
                    GameData.SetHomeUnlocked(id, false);
                    break;
                case ERewardType.Fruit:
                    GameData.SetHeroUnlock(id);
                    break;
                case ERewardType.EquipRarity:
                    if (Enum.IsDefined((ERarityLevel)id))
                        GameData.SetEquipmentUnlock((ERarityLevel)id);
                    break;
                default:
                    Log.Warning(Invariant.Format("未知的奖励类型: {0}", rInfo.PrizeType));
                    break;
            }
            // Tells listeners to check their red points again, since fragments and unlocks may
            // have changed what they show.
            EventCenter.Broadcast(GameEventType.RedPointCheck);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error("处理奖励领取时出错: " + e.Message);
        }
    }

    /// <summary>
    /// Unreadable text becomes -1, which fails the range checks of the table lookups and ends Pay
    /// early.
    /// </summary>
    private static int ParsedId(ProgressPrizeInfo rInfo, bool log)
    {
        if (Invariant.TryParseInt(rInfo.PrizeID, out var id))
            return id;
        if (log)
            Log.Error("无法解析索引: " + rInfo.PrizeID);
        return -1;
    }

    private static HeroInfo? Hero(ExcelDataManager? rTables, int rIndex)
    {
        var heroes = rTables?.HeroExcelData.AllHeroes ?? [];
        return rIndex >= 0 && rIndex < heroes.Length ? heroes[rIndex] : null;
    }

    /// <summary>
    /// An empty name means the table gives no picture, so no load is tried.
    /// </summary>
    private static Sprite? Sprite(string rName) => rName.Length == 0 ? null : RewardSprites.Load(rName);
}
