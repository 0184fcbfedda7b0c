using Pipguard.Engine;

namespace Pipguard.Game.Data;

/// <summary>
/// The rules behind the red points of the menu's tabs: each tells whether the player can do something on that
/// tab now. Items already at their top level never light a tab, however many fragments they hold.
/// </summary>
public sealed class MenuRedPoints(ExcelDataManager rTables)
{
    public const int HeroCount = 7;

    /// <summary>The top hero level: the hero table has no upgrade past it.</summary>
    public const int HeroMaxLevel = 19;

    public const int FirstFusionId = 50001;
    public const int LastFusionId = 50021;

    /// <summary>A new fruit above this level has no further upgrade.</summary>
    public const int NewFruitLastUpgradeLevel = 18;

    /// <summary>Only the first five homes are tested, as the menu always has.</summary>
    public const int TestedHomeCount = 5;

    private NewFruitInfo[]? mNewFruits;

    public bool Hero() => UpgradableHero() || UnshownFusion() || UpgradableNewFruit();

    public bool Equipment()
    {
        var upgrades = rTables.EquipmentExcelData.allEquipmentUpgradeInfos;
        foreach (var row in rTables.EquipmentExcelData.allEquipmentResource)
        {
            var level = GameData.GetEquipmentLevel(row.EquipmentID);
            if (level >= EquipmentLevels.MaxLevel || level < 0 || level >= upgrades.Length)
                continue;
            var need = upgrades[level];
            if (
                GameData.GetEquipmentUpgradeProgress(row.EquipmentID) >= need.UpgradeNeedFragmentAmount
                && !GameData.GetEquipmentIsLock(row.RarityLevel)
                && GameData.PlayerMoney >= need.UpgradeNeedMoneyAmount
            )
                return true;
        }
        return false;
    }

    public bool HomeAndGem()
    {
        if (GameData.HomeAndGemRedPointCheck)
            return true;
        var homes = rTables.WorkHomeInfoExcelData.workHomeInfos;
        for (var i = 0; i < Math.Min(TestedHomeCount, homes.Length); i++)
        {
            if (GameData.GetHomeIsLocked(i) && GameData.PlayerDiamond >= homes[i].Cost)
                return true;
        }
        return false;
    }

    public static bool Store() => World.Current?.GetService<IStoreRedPoint>()?.JudgeGmaeStoreRedPoint() ?? false;

    private bool UpgradableHero()
    {
        var heroes = rTables.HeroExcelData.AllHeroes;
        for (var i = 0; i < Math.Min(HeroCount, heroes.Length); i++)
        {
            if (GameData.GetHeroIsLock(i))
                continue;
            var level = GameData.GetHeroLevel(i);
            var levels = heroes[i].AllInfos;
            if (level >= HeroMaxLevel || level < 0 || level >= levels.Length)
                continue;
            if (
                GameData.GetFruitUpgradeProgress(i) >= levels[level].UpgradeNeedFrameAmount
                && GameData.PlayerMoney >= levels[level].UpgradeNeedMoneyAmount
            )
                return true;
        }
        return false;
    }

    /// <summary>A fusion all of whose fruits the player owns, not yet shown to them.</summary>
    public bool UnshownFusion()
    {
        for (var id = FirstFusionId; id <= LastFusionId; id++)
        {
            if (!rTables.FruitResourceDic.TryGetValue(id, out var row))
                continue;
            if (row.OwnTypes.All(kind => !GameData.GetHeroIsLock(kind)) && !GameData.GetFusionHasShowed(id))
                return true;
        }
        return false;
    }

    public bool UpgradableNewFruit()
    {
        mNewFruits ??= rTables.LoadNewFruits().NewFruits;
        for (var j = 0; j < NewFruitInfo.FruitCount; j++)
        {
            var level = GameData.NewFruitLevel(j, false, 0);
            var index = level + NewFruitInfo.LevelCount * j;
            if (level > NewFruitLastUpgradeLevel || level < 0 || index >= mNewFruits.Length)
                continue;
            var row = mNewFruits[index];
            if (
                row.UpgradeCost <= GameData.PlayerMoney
                && row.UpgradeFragment <= GameData.NewFruitForgmentNumber(j, false, 0)
            )
                return true;
        }
        return false;
    }
}
