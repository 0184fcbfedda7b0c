using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Rewards;

/// <summary>Answers whether the offline prize panel opens by itself: two hours of gains, and not opened so within two hours.</summary>
public sealed class AfkTimer : SingletonComponent<AfkTimer>
{
    public const string LastAutoOpenTimeKey = "LastAutoOpenTime";
    public const double AutoOpenHours = 2;
    public const double HintHours = 1;

    public static bool JudgeOpenPanel()
    {
        if (!StoredTime.TryRead(GameData.LastTakeLineAwardTime, out var taken))
            return false;
        var now = Clock.Now;
        if ((now - taken).TotalHours < AutoOpenHours)
            return false;
        if (!StoredTime.TryRead(Prefs.GetString(LastAutoOpenTimeKey), out var opened))
            return true;
        return (now - opened).TotalHours >= AutoOpenHours;
    }

    /// <summary>The offline button's hint: an hour of gains is waiting.</summary>
    public static bool ShowHint() =>
        StoredTime.TryRead(GameData.LastTakeLineAwardTime, out var taken)
        && (Clock.Now - taken).TotalHours >= HintHours;
}
