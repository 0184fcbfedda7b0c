/*
 * Stores what the player has collected and how far it has been upgraded: heroes, equipment, new
 * fruits, talents, homes and gems. Accessors build a text key, often from an index, and pass it to
 * the read and write helpers shared by the whole class. Locks are stored as "is locked" flags that
 * read as true when absent, so unlocking means writing false. Hero levels and talents are read
 * through the per-thread kept reads, which notice a change by the write count, so writes to those
 * keys must go through these accessors.
 */
using Pipguard.Engine;

namespace Pipguard.Game.Data;

public static partial class GameData
{
    /// <summary>Stored hero levels stop here (shown as 20).</summary>
    public const int MaxHeroLevel = 19;

    /// <summary>New-fruit levels run from 0 to this.</summary>
    public const int MaxNewFruitLevel = 19;

    /// <summary>The new fruits taken into battle until the player chooses.</summary>
    public const string DefaultNewFruitSelection = "3_1_6";

    /// <summary>Table ids of new fruits: index × 1000 + 1001 + level.</summary>
    private const int NewFruitIdStride = 1000;
    private const int NewFruitIdBase = 1001;

    /// <summary>The heroes every player owns from the start.</summary>
    private static readonly int[] sFreeHeroes = [0, 1, 3, 4];

    /// <summary>
    /// The free heroes are answered from the list before the store is consulted, so a stored flag
    /// cannot lock heroes 0, 1, 3 or 4.
    /// </summary>
    public static bool GetHeroIsLock(int rHeroIndex) =>
        Array.IndexOf(sFreeHeroes, rHeroIndex) < 0 && ReadBool(Key("HeroIsLock_{0}", rHeroIndex), true);

    public static void SetHeroUnlock(int rHeroIndex) => WriteBool(Key("HeroIsLock_{0}", rHeroIndex), false);

    /// <summary>
    /// These three formats are shared by the setters here and the kept reads. If the two sides used
    /// different formats, a stored level would not be seen by its getter.
    /// </summary>
    private const string HeroLevelKey = "HeroLevel_{0}";
    private const string TalentStateKey = "PlayerTalentState{0}";
    private const string TalentLevelKey = "PlayerTalent{0}";

    public static int GetHeroLevel(int rHeroIndex) => HeroLevels.Of(rHeroIndex);

    /// <summary>
    /// Only the upper end is limited: 25 is stored as 19, while a lower number is stored as given.
    /// </summary>
    public static void SetHeroLevel(int rHeroIndex, int rLevel) =>
        WriteInt(Key(HeroLevelKey, rHeroIndex), Math.Min(rLevel, MaxHeroLevel));

    public static int GetFruitUpgradeProgress(int rHeroIndex) => ReadInt(Key("FruitUpgradeProgress_{0}", rHeroIndex));

    public static void SetFruitUpgradeProgress(int rHeroIndex, int rValue) =>
        WriteInt(Key("FruitUpgradeProgress_{0}", rHeroIndex), rValue);

    public static int GetEquipmentLevel(int rEquipmentID) => ReadInt(Key("EquipmentLevel_{0}", rEquipmentID));

    /// <summary>
    /// Stored levels count from zero, so the highest one kept is one below MaxEquipmentLevel.
    /// </summary>
    public static void SetEquipmentLevel(int rEquipmentID, int rValue) =>
        WriteInt(Key("EquipmentLevel_{0}", rEquipmentID), Math.Min(rValue, MaxEquipmentLevel - 1));

    public static int GetEquipmentUpgradeProgress(int rEquipmentID) =>
        ReadInt(Key("EquipmentUpgradeProgress_{0}", rEquipmentID));

    public static void SetEquipmentUpgradeProgress(int rEquipmentID, int rValue) =>
        WriteInt(Key("EquipmentUpgradeProgress_{0}", rEquipmentID), rValue);

    /// <summary>Common equipment is never locked; the others until their rarity is unlocked.</summary>
    public static bool GetEquipmentIsLock(ERarityLevel rRarityLevel) =>
        rRarityLevel != ERarityLevel.Common && ReadBool(Key("{0}_EquipmentIsLock", rRarityLevel.ToString()), true);

    /// <summary>
    /// The rarity's member name starts the key, as in "Rare_EquipmentIsLock". For Common the flag
    /// has no effect, since the getter answers before reading it.
    /// </summary>
    public static void SetEquipmentUnlock(ERarityLevel rRarityLevel) =>
        WriteBool(Key("{0}_EquipmentIsLock", rRarityLevel.ToString()), false);

    public static bool GetFusionHasShowed(int rActorID) => ReadBool(Key("FusionHasShowed_{0}", rActorID));

    public static void SetFusionHasShowed(int rActorID) => WriteBool(Key("FusionHasShowed_{0}", rActorID), true);

    public static bool NewFruitState(int rIndex, bool rSet, bool rValue) =>
        BoolAccess(Key("NewFruitState_{0}", rIndex), rSet, rValue);

    /// <summary>
    /// The clamp acts on the argument before it reaches the store: 25 becomes 19 and −3 becomes 0.
    /// </summary>
    public static int NewFruitLevel(int rIndex, bool rSet, int rValue) =>
        IntAccess(Key("NewFruitLevel_{0}", rIndex), rSet, Math.Clamp(rValue, 0, MaxNewFruitLevel));

    /// <summary>New-fruit fragments; the key has no separator before the index.</summary>
    public static int NewFruitForgmentNumber(int rIndex, bool rSet, int rValue) =>
        IntAccess(Key("NewFruitForgmentNumber{0}", rIndex), rSet, rValue);

    /// <summary>The chosen new-fruit indexes joined by "_".</summary>
    public static string SelectNewFruitIndex(bool rSet, string rValue)
    {
        if (rSet)
            SetData("SelectNewFruitIndex", rValue);
        var stored = GetData("SelectNewFruitIndex");
        // Empty text counts as no choice, so clearing the selection brings back the default three
        // instead of leaving none.
        return stored.Length > 0 ? stored : DefaultNewFruitSelection;
    }

    /// <summary>The table ids of the chosen new fruits at their levels; null when none is chosen.</summary>
    public static int[]? SelectNewFruitIndexArray()
    {
        var ids = new List<int>();
        foreach (var part in SelectNewFruitIndex(false, "").Split('_', StringSplitOptions.RemoveEmptyEntries))
        {
            // A part that is not a number is skipped and the rest still count.
            if (!Invariant.TryParseInt(part, out var index))
                continue;
            // With every level at 0, "3_1_6" gives 4001, 2001 and 7001; fruit 3 at level 19 gives
            // 4020. Levels stay far below the stride of 1000, so ids of different fruits cannot
            // meet. Order and repeats follow the text.
            ids.Add(index * NewFruitIdStride + NewFruitIdBase + NewFruitLevel(index, false, 0));
        }
        // Because empty text falls back to the default, null comes only from text without a single
        // readable number, such as "_".
        return ids.Count > 0 ? [.. ids] : null;
    }

    public static bool PlayerTalentState(int rIndex, bool rSet, bool rValue)
    {
        if (rSet)
            WriteBool(Key(TalentStateKey, rIndex), rValue);
        // The kept reads hold integers, so the flag is kept as 1 or 0 and turned back here. A set
        // just above has moved the write count, which makes this read fetch the new value.
        return TalentStates.Of(rIndex) != 0;
    }

    /// <summary>
    /// The level is stored as given, with no cap here, and a set returns what is then read back.
    /// </summary>
    public static int PlayerTalentLevel(int rIndex, bool rSet, int rValue)
    {
        if (rSet)
            WriteInt(Key(TalentLevelKey, rIndex), rValue);
        return TalentLevels.Of(rIndex);
    }

    public static string LastTalentPlayTime
    {
        get => GetData("LastTalentPlayTime");
        set => SetData("LastTalentPlayTime", value);
    }

    public static int HomeIndex
    {
        get => ReadInt("HomeIndex");
        set => WriteInt("HomeIndex", value);
    }

    /// <summary>The home to return to after a one-battle trial; −1 for none.</summary>
    public static int TempHomeIndex
    {
        // The default is −1 because 0 is a real home, the one that is never locked.
        get => ReadInt("TempHomeIndex", -1);
        set => WriteInt("TempHomeIndex", value);
    }

    public static bool GetHomeIsLocked(int rHomeIndex) =>
        rHomeIndex != 0 && ReadBool(Key("HomeIsLocked_{0}", rHomeIndex), true);

    /// <summary>Stores the home's LOCKED flag: true locks it, false unlocks it.</summary>
    public static void SetHomeUnlocked(int rHomeIndex, bool rValue) =>
        WriteBool(Key("HomeIsLocked_{0}", rHomeIndex), rValue);

    public static bool HomeAndGemRedPointCheck
    {
        get => ReadBool("HomeAndGemRedPointCheck");
        set => WriteBool("HomeAndGemRedPointCheck", value);
    }

    public static string BackpackGems
    {
        get => GetData("BackpackGems");
        set => SetData("BackpackGems", value);
    }

    public static string LibraryGems
    {
        get => GetData("LibraryGems");
        set => SetData("LibraryGems", value);
    }

    /// <summary>Monster ids met, each followed by "_".</summary>
    public static string UnlockMonsters
    {
        get => GetData("UnlockMonsters");
        set => SetData("UnlockMonsters", value);
    }

    public static string GetRewardIndex
    {
        get => GetData("GetRewardIndex");
        set => SetData("GetRewardIndex", value);
    }

    public static string UnlockActors
    {
        get => GetData("UnlockActors");
        set => SetData("UnlockActors", value);
    }

    public static string IsShowActors
    {
        get => GetData("IsShowActors");
        set => SetData("IsShowActors", value);
    }
}
