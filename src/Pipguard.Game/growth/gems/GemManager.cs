using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Game.Battle;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;
using Pipguard.Game.Rewards;

namespace Pipguard.Game.Progression;

/// <summary>
/// The player's gems: the ten-slot backpack that acts in battle and the unbounded library, both kept sorted by
/// rarity (highest first, stable), saved locally after every change, and merged five to one.
/// </summary>
public sealed class GemManager : SingletonComponent<GemManager>
{
    public const int BackpackSize = 10;
    public const int MergeCount = 5;
    private const string LogPrefix = "[GemManager] ";

    private readonly Dictionary<string, GemInfo> mGemDic = [];
    private readonly Dictionary<ERarityLevel, List<string>> mRarityGemDic = [];

    public Gem?[] BackpackGems = new Gem?[BackpackSize];
    public List<Gem> LibraryGems = [];

    /// <summary>Raised once after a quick merge that merged anything, with the rarity its last merge consumed.</summary>
    public event Action<int>? OnMergeGem;

    private bool isMergeGem;
    private int mergeGemIndex;

    public IReadOnlyDictionary<string, GemInfo> GemDick => mGemDic;

    public IReadOnlyDictionary<ERarityLevel, List<string>> RarityGemDick => mRarityGemDic;

    /// <summary>Wired into the game scene's opening, after the equipment indexes.</summary>
    public static void InstallHook() => GameSceneHooks.IndexGems = static () => Instance?.Init();

    public void Init() => Init(MenuTables.Current?.GemInfoExcelData.allGemInfos ?? []);

    public void Init(IReadOnlyList<GemInfo> rRows)
    {
        mGemDic.Clear();
        foreach (var row in rRows)
            mGemDic[row.GemID] = row;
        mRarityGemDic.Clear();
        foreach (var row in rRows)
        {
            for (var k = 0; k < row.Values.Length; k++)
            {
                if (!mRarityGemDic.TryGetValue((ERarityLevel)k, out var ids))
                    mRarityGemDic[(ERarityLevel)k] = ids = [];
                if (row.Values[k] > 0f)
                    ids.Add(row.GemID);
            }
        }
        Load();
    }

    /// <summary>
    /// Reads both lists. A backpack text with more than ten gems sends the surplus to the library rather than
    /// dropping it, and saves that repair at once.
    /// </summary>
    public void Load()
    {
        BackpackGems = new Gem?[BackpackSize];
        var packed = GemText.Read(GameData.BackpackGems, mGemDic);
        for (var i = 0; i < packed.Count && i < BackpackSize; i++)
            BackpackGems[i] = packed[i];
        LibraryGems = GemText.Read(GameData.LibraryGems, mGemDic);
        if (packed.Count > BackpackSize)
        {
            Log.Warning(LogPrefix + "more than ten gems were stored in the backpack; the rest go to the library");
            LibraryGems.AddRange(packed.Skip(BackpackSize));
            RefreshLibrary();
            Save();
        }
    }

    /// <summary>
    /// True while a developer's test harness runs: a gem equipped then, as from a test card, is a trial and is not
    /// saved. Taking a gem off, and every other change, is saved as always. Only the developer tools set it, on a
    /// data folder of their own.
    /// </summary>
    public static Func<bool>? IsSaveBlocked;

    static GemManager() => StaticState.Register(() => IsSaveBlocked = null);

    public void Save()
    {
        GameData.BackpackGems = GemText.Write(BackpackGems);
        GameData.LibraryGems = GemText.Write(LibraryGems);
        GameDataSave.Instance?.Save();
    }

    /// <summary>A new gem of the rarity, not yet owned; none when no row has a value at that rarity.</summary>
    public Gem? GetGem(ERarityLevel rRarity)
    {
        if (!mRarityGemDic.TryGetValue(rRarity, out var ids) || ids.Count == 0)
        {
            Log.Error(LogPrefix + "no gem row has a value at rarity " + rRarity);
            return null;
        }
        return new Gem(mGemDic[ids[Rng.Game.Range(0, ids.Count)]], rRarity);
    }

    public bool EquipGem(Gem rGem)
    {
        var index = Array.IndexOf(BackpackGems, null);
        if (index >= 0)
            BackpackGems[index] = rGem;
        RefreshBackpack();
        if (IsSaveBlocked?.Invoke() != true)
            Save();
        return index >= 0;
    }

    public void UnEquipGem(Gem rGem)
    {
        var index = Array.FindIndex(BackpackGems, g => ReferenceEquals(g, rGem));
        if (index >= 0)
            BackpackGems[index] = null;
        RefreshBackpack();
        Save();
    }

    public void AddGemToLibrary(Gem rGem, bool rIsNewGem)
    {
        if (rIsNewGem)
            GameData.HomeAndGemRedPointCheck = true;
        LibraryGems.Add(rGem);
        RefreshLibrary();
        Save();
        ReportRarity(rGem.rarityLevel);
    }

    public void RemoveGemFromLibrary(Gem rGem)
    {
        var index = LibraryGems.FindIndex(g => ReferenceEquals(g, rGem));
        if (index >= 0)
            LibraryGems.RemoveAt(index);
        RefreshLibrary();
        Save();
    }

    public void QuickMerge()
    {
        while (CombineOnce()) { }
        RefreshLibrary();
        if (isMergeGem)
        {
            isMergeGem = false;
            OnMergeGem?.Invoke(mergeGemIndex);
        }
        Save();
    }

    /// <summary>
    /// One pass over the library's rarity groups, in the order the rarities first occur: five gems of a group
    /// become one of the next rarity, appended at the end, so it can merge only in a later pass.
    /// </summary>
    public bool CombineOnce()
    {
        var merged = false;
        var groups = LibraryGems.GroupBy(g => g.rarityLevel).Select(g => g.ToList()).ToList();
        foreach (var group in groups)
        {
            var rarity = group[0].rarityLevel;
            if (rarity > ERarityLevel.Epic)
                continue;
            while (group.Count >= MergeCount)
            {
                foreach (var gem in group.Take(MergeCount).ToList())
                {
                    LibraryGems.Remove(gem);
                    group.Remove(gem);
                }
                var made = GetGem(rarity + 1);
                if (made is not null)
                    LibraryGems.Add(made);
                merged = true;
                isMergeGem = true;
                mergeGemIndex = (int)rarity;
                ReportRarity(rarity + 1);
                LevelManager.SendQuestProgress(EventType.Event_6, 1);
            }
        }
        return merged;
    }

    public void RefreshBackpack()
    {
        for (var i = 0; i + 1 < BackpackGems.Length; i++)
        {
            if (BackpackGems[i] is null && BackpackGems[i + 1] is not null)
            {
                BackpackGems[i] = BackpackGems[i + 1];
                BackpackGems[i + 1] = null;
            }
        }
        SortByRarity(BackpackGems);
    }

    public void RefreshLibrary()
    {
        var sorted = LibraryGems.ToArray();
        SortByRarity(sorted);
        LibraryGems = [.. sorted];
    }

    /// <summary>Bubble passes over neighbours, so equal rarities keep their order; empty slots stay at the end.</summary>
    private static void SortByRarity(Gem?[] rGems)
    {
        for (var pass = 0; pass < rGems.Length; pass++)
        {
            var swapped = false;
            for (var i = 0; i + 1 < rGems.Length; i++)
            {
                if (rGems[i] is { } left && rGems[i + 1] is { } right && left.rarityLevel < right.rarityLevel)
                {
                    (rGems[i], rGems[i + 1]) = (right, left);
                    swapped = true;
                }
            }
            if (!swapped)
                return;
        }
    }

    private static void ReportRarity(ERarityLevel rRarity)
    {
        if (rRarity == ERarityLevel.Epic)
            LevelManager.SendQuestProgress(EventType.Event_28, 1);
        else if (rRarity == ERarityLevel.Legendary)
            LevelManager.SendQuestProgress(EventType.Event_29, 1);
    }
}
