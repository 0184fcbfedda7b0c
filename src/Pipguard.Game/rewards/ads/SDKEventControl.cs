using Pipguard.Game.Foundation;

namespace Pipguard.Game.Rewards;

/// <summary>Counters of the running stretch of a battle: videos asked for, re-rolls, a speed-up, a revive.</summary>
public sealed class SDKEventControl : SingletonComponent<SDKEventControl>
{
    public int RvWtachTimes;
    public int RebirthTimes;
    public int SpeedUpTimes;
    public int RefreshTimes;
    public Dictionary<string, int> WatchedAdv = [];

    protected override void Register()
    {
        base.Register();
        RefreshData();
    }

    public void AddWatchedAdv(string rAdvName)
    {
        WatchedAdv[rAdvName] = WatchedAdv.GetValueOrDefault(rAdvName) + 1;
        RvWtachTimes++;
    }

    /// <summary>Marks that the speed-up was used in this stretch; once is all that counts.</summary>
    public void GameSpeedUp() => SpeedUpTimes = Math.Clamp(SpeedUpTimes + 1, 0, 1);

    public void PlayerRebirth() => RebirthTimes = Math.Clamp(RebirthTimes + 1, 0, 1);

    public void OnclickRefresh() => RefreshTimes++;

    /// <summary>
    /// Closes a stretch ("wave_complete", "complete", "failed", "exit_to_menu"). There is no analytics service
    /// here, so the gathered record goes nowhere; the counters start again.
    /// </summary>
    public Dictionary<string, int> RecordEvent(string rFinishType)
    {
        var record = new Dictionary<string, int> { ["refresh"] = RefreshTimes, ["expedite"] = SpeedUpTimes };
        RefreshData();
        return record;
    }

    public void RefreshData()
    {
        RvWtachTimes = 0;
        RebirthTimes = 0;
        SpeedUpTimes = 0;
        RefreshTimes = 0;
        WatchedAdv.Clear();
    }
}
