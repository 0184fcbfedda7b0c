using Pipguard.Engine;
using Pipguard.Engine.Platform;

namespace Pipguard.Game.Data;

// The refill countdown beside the stamina: time to the next point while stamina is below the cap.
public sealed partial class ViewMainPanel
{
    /// <summary>Minutes between two points of refill, as the stamina refill counts them.</summary>
    public const int RefillMinutes = 5;

    public const string LastUpdateTimeKey = "LastUpdateTime";

    protected override void OnUpdate() => RefreshCountdown();

    /// <summary>
    /// An absent or unreadable refill time leaves the countdown as it stands; a time in the future counts as now,
    /// as the refill itself will store now for it.
    /// </summary>
    public void RefreshCountdown()
    {
        if (!mStaminaCountdownText.Exists())
            return;
        var text = Prefs.GetString(LastUpdateTimeKey);
        if (text.Length == 0 || !Invariant.TryParseTime(text, out var last))
            return;
        if (GameData.PlayerStamina >= GameData.DefaultStamina)
        {
            mStaminaCountdownText.GameObject.SetActive(false);
            return;
        }
        var interval = RefillMinutes * 60;
        var elapsed = Math.Max(0.0, (Clock.Now - last).TotalSeconds);
        var left = (float)(interval - elapsed % interval);
        mStaminaCountdownText.GameObject.SetActive(true);
        mStaminaCountdownText.Value = Invariant.Format(
            "{0:00}:{1:00}",
            MathF.Floor(left / 60f),
            MathF.Floor(left % 60f)
        );
    }
}
