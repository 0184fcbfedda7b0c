using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Data;

/// <summary>
/// Regenerates stamina over wall-clock time while the game runs: one point per five minutes up to the cap,
/// the remainder of an interval carried over. The clock stands still while stamina is full.
/// </summary>
public sealed class PossessionManager : SingletonComponent<PossessionManager>
{
    private const string mLastUpdateTimeKey = "LastUpdateTime";
    private const int mMoneyIncreasePerInterval = 1;
    private const int mTimeIntervalInMinutes = 5;

    protected override void OnStart()
    {
        if (!Prefs.HasKey(mLastUpdateTimeKey))
            StoreNow();
    }

    protected override void OnStep()
    {
        var stamina = GameData.PlayerStamina;
        if (stamina >= GameData.DefaultStamina)
        {
            StoreNow();
            return;
        }
        var text = Prefs.GetString(mLastUpdateTimeKey);
        if (text.Length == 0)
            return;
        var now = Clock.Now;
        // An edited or foreign text, or a clock set back, would stall the refill for good: count from now instead.
        if (!Invariant.TryParseTime(text, out var lastTick) || lastTick > now)
        {
            StoreNow();
            return;
        }
        var minutes = (float)(now - lastTick).TotalMinutes;
        if (minutes < mTimeIntervalInMinutes)
            return;
        var intervals = (int)MathF.Floor(minutes / mTimeIntervalInMinutes);
        var gain = Math.Min(intervals * mMoneyIncreasePerInterval, GameData.DefaultStamina - stamina);
        GameData.AddStamina(gain);
        Prefs.SetString(mLastUpdateTimeKey, Invariant.Text(lastTick.AddMinutes(intervals * mTimeIntervalInMinutes)));
    }

    private static void StoreNow() => Prefs.SetString(mLastUpdateTimeKey, Invariant.Text(Clock.Now));
}
