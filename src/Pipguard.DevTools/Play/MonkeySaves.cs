using Pipguard.DevTools.Shots;
using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Game.Data;

namespace Pipguard.DevTools.Play;

/// <summary>Writes the save a monkey run starts from, and reads back whether any balance went below zero.</summary>
public static class MonkeySaves
{
    public const int AdvancedLevelsCleared = 30;
    public const int AdvancedCoins = 250_000;
    public const int AdvancedDiamonds = 8_000;
    public const int AdvancedKeys = 12;

    /// <summary>The fruits a player can own, as the hero table lists them.</summary>
    public const int HeroCount = 7;

    /// <summary>Gear ids run from rarity x 1000 + 1 to rarity x 1000 + this, rarities counted from 1.</summary>
    public const int EquipmentPerRarity = 10;

    public static void Prepare(MonkeySave rSave)
    {
        Prefs.SetInt("OpeningCartoon", 1);
        if (rSave == MonkeySave.New)
            return;
        AdvancedSave.Apply();
        GameData.MaxGameLevel = AdvancedLevelsCleared;
        GameData.PlayerMoney = AdvancedCoins;
        GameData.PlayerDiamond = AdvancedDiamonds;
        GameData.GameItem("SilverKey", true, AdvancedKeys);
        GameData.GameItem("GoldKey", true, AdvancedKeys);
        if (rSave == MonkeySave.Strong)
            RaiseEverything();
    }

    /// <summary>Every fruit and every piece of gear at its top level: a player the modes' last waves cannot beat.</summary>
    private static void RaiseEverything()
    {
        for (var hero = 0; hero < HeroCount; hero++)
        {
            GameData.SetHeroUnlock(hero);
            GameData.SetHeroLevel(hero, GameData.MaxHeroLevel);
        }
        foreach (var rarity in Enum.GetValues<ERarityLevel>())
        {
            GameData.SetEquipmentUnlock(rarity);
            for (var i = 1; i <= EquipmentPerRarity; i++)
                GameData.SetEquipmentLevel(((int)rarity + 1) * 1000 + i, EquipmentLevels.MaxLevel);
        }
    }

    /// <summary>The first balance below zero, as "name value", or null while all hold.</summary>
    public static string? NegativeBalance()
    {
        (string Name, int Value)[] balances =
        [
            ("coins", GameData.PlayerMoney),
            ("diamonds", GameData.PlayerDiamond),
            ("stamina", GameData.PlayerStamina),
            ("gift coupons", GameData.GiftCoupon),
            ("silver keys", GameData.GameItem("SilverKey", false, 0)),
            ("gold keys", GameData.GameItem("GoldKey", false, 0)),
        ];
        foreach (var (name, value) in balances)
            if (value < 0)
                return Invariant.Format("{0} {1}", name, value);
        return null;
    }
}
