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

    public static void Prepare(MonkeySave rSave)
    {
        Prefs.SetInt("OpeningCartoon", 1);
        if (rSave != MonkeySave.Advanced)
            return;
        AdvancedSave.Apply();
        GameData.MaxGameLevel = AdvancedLevelsCleared;
        GameData.PlayerMoney = AdvancedCoins;
        GameData.PlayerDiamond = AdvancedDiamonds;
        GameData.GameItem("SilverKey", true, AdvancedKeys);
        GameData.GameItem("GoldKey", true, AdvancedKeys);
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
