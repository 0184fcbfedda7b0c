namespace Pipguard.Game.Data;

public static partial class GameData
{
    /// <summary>The highest level reached; stored under its old name "GameMaxLevel".</summary>
    public static int MaxGameLevel
    {
        get => ReadInt("GameMaxLevel");
        set => WriteInt("GameMaxLevel", value);
    }

    public static int MazeDefenseGameLevel
    {
        get => ReadInt("MazeDefenseGameLevel", 1);
        set => WriteInt("MazeDefenseGameLevel", value);
    }

    public static int GuideIndex
    {
        get => ReadInt("GuideIndex");
        set => WriteInt("GuideIndex", value);
    }

    /// <summary>The best wave of the current level; a set never lowers it and returns the given value.</summary>
    public static int CurrLevelMaxGameWave(int rValue = 0, bool rSet = false)
    {
        if (!rSet)
            return GetTargetLevelMaxGameWave(CurGameLevel);
        SetTargetLevelMaxGameWave(CurGameLevel, rValue);
        return rValue;
    }

    public static int GetTargetLevelMaxGameWave(int rLevel) => ReadInt(Key("Level_{0}_MaxWave", rLevel));

    /// <summary>Stores the wave unless it is below the stored best.</summary>
    public static void SetTargetLevelMaxGameWave(int rLevel, int rWave)
    {
        if (rWave >= GetTargetLevelMaxGameWave(rLevel))
            WriteInt(Key("Level_{0}_MaxWave", rLevel), rWave);
    }

    /// <summary>Whether wave-award chest <paramref name="rBoxIndex"/> of the current level was taken.</summary>
    public static bool CurrlevelWaveAwardState(int rBoxIndex, bool rValue, bool rSet) =>
        BoolAccess(Key("WaveAwardState_level{0}_{1}", CurGameLevel, rBoxIndex), rSet, rValue);

    public static bool ProgressPrize(int rWorldIndex, int rProgressIndex, bool rSet, bool rValue) =>
        BoolAccess(Key("ProgressPrize_{0}_{1}", rWorldIndex, rProgressIndex), rSet, rValue);

    /// <summary>Level and wave joined by "-"; empty until the mode first stores one.</summary>
    public static string BossRushData
    {
        get => GetData("BossRushData");
        set => SetData("BossRushData", value);
    }

    public static string WeaponMasterData
    {
        get => GetData("WeaponMasterData");
        set => SetData("WeaponMasterData", value);
    }

    public static string EndLessData
    {
        get => GetData("EndLessData");
        set => SetData("EndLessData", value);
    }

    public static string MazeDefenseData
    {
        get => GetData("MazeDefenseData");
        set => SetData("MazeDefenseData", value);
    }

    /// <summary>Four first-free marks joined by "-".</summary>
    public static string OtherTypeFirstFree
    {
        get => GetData("OtherTypeFirstFree");
        set => SetData("OtherTypeFirstFree", value);
    }

    /// <summary>Plays left of each special mode, each number followed by "_".</summary>
    public static string PlayGameCount
    {
        get => GetData("PlayGameCount");
        set => SetData("PlayGameCount", value);
    }

    /// <summary>One play fewer for the mode at 1-based <paramref name="rIndex"/>: "3_3_3_3_" with 2 gives "3_2_3_3_".</summary>
    public static void RefreshPlayGameCount(int rIndex)
    {
        var parts = PlayGameCount.Split('_');
        var rebuilt = new System.Text.StringBuilder();
        // The last part is the empty one after the final "_".
        for (var i = 0; i < parts.Length - 1; i++)
        {
            var count = Engine.Invariant.TryParseInt(parts[i], out var n) ? n : 0;
            if (i == rIndex - 1)
                count--;
            rebuilt.Append(Engine.Invariant.Text(count)).Append('_');
        }
        PlayGameCount = rebuilt.ToString();
    }
}
