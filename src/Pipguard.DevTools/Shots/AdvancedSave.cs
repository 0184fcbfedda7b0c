/*
 * Writes one fixed mid-game record into the static GameData, the same values on each call, so it
 * must run before the screens that read that record are built.
 */
using Pipguard.Game.Data;

namespace Pipguard.DevTools.Shots;

/// <summary>The record of a player some way in: heroes and gear raised, rarities won, pests met and actors made.</summary>
internal static class AdvancedSave
{
    /// <summary>
    /// Read by the same index as the fragments below, and the loop counts by this array, so both
    /// need the same length.
    /// </summary>
    private static readonly int[] sHeroLevels = [9, 6, 4, 12, 7, 3, 19];
    private static readonly int[] sHeroFragments = [140, 12, 60, 400, 35, 0, 0];
    private static readonly int[] sMetMonsters =
    [
        1001,
        1002,
        1003,
        1004,
        1005,
        1007,
        1012,
        1013,
        1015,
        1017,
        2001,
        2003,
        3001,
        3002,
    ];
    private static readonly int[] sMadeActors = [10001, 10002, 10004, 10005, 20001, 20003, 30001, 50001];

    public static void Apply()
    {
        GameData.SetHeroUnlock(2);
        GameData.SetHeroUnlock(6);
        for (var i = 0; i < sHeroLevels.Length; i++)
        {
            GameData.SetHeroLevel(i, sHeroLevels[i]);
            GameData.SetFruitUpgradeProgress(i, sHeroFragments[i]);
        }
        GameData.SetEquipmentUnlock(ERarityLevel.Enhanced);
        GameData.SetEquipmentUnlock(ERarityLevel.Rare);
        // Levels cycle from 1 to 7: 1001 % 7 is 0, so 1001 gets 1, 1007 gets 7 and 1008 gets 1
        // again. Ids 1002, 1005 and 1008 divide by 3 and get 40.
        for (var id = 1001; id <= 1010; id++)
        {
            GameData.SetEquipmentLevel(id, 1 + id % 7);
            GameData.SetEquipmentUpgradeProgress(id, id % 3 == 0 ? 40 : 3);
        }
        GameData.SetEquipmentLevel(2003, 20);
        GameData.SetEquipmentLevel(3005, 8);
        GameData.SetEquipmentUpgradeProgress(3005, 90);
        GameData.SetFusionHasShowed(50001);
        // The last id also ends in an underscore, as in the literal below.
        GameData.UnlockMonsters = string.Concat(sMetMonsters.Select(id => id + "_"));
        GameData.UnlockActors = string.Concat(sMadeActors.Select(id => id + "_"));
        GameData.IsShowActors = "10001_10002_20001_50001_";
    }
}
