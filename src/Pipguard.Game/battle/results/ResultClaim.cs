using Pipguard.Engine;
using Pipguard.Game.Data;
using Pipguard.Game.Rewards;

namespace Pipguard.Game.Battle;

/// <summary>The saving and record keeping both result screens do when the player leaves them.</summary>
public static class ResultClaim
{
    /// <summary>A local save, then a cloud save.</summary>
    public static void SaveAll()
    {
        var save = GameDataSave.Instance;
        if (save is null)
            return;
        save.Save();
        save.SaveRemoteData();
    }

    public static void RecordEnd(string rFinishType) => SDKEventControl.Instance?.RecordEvent(rFinishType);

    /// <summary>The level's best wave; only the normal levels have one.</summary>
    public static void RecordBestWave(GameType rMode, int rWave)
    {
        if (rMode == GameType.None)
            GameData.CurrLevelMaxGameWave(rWave, true);
    }

    /// <summary>Runs every entry's grant in order; entries already destroyed are passed over.</summary>
    public static void AwardAll(IEnumerable<RewardAffix> rEntries)
    {
        foreach (var entry in rEntries)
            if (entry.Exists())
                entry.Award();
    }
}
