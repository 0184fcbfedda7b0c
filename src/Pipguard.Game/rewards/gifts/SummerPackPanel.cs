/*
 * Hands itself to each step when opened, then rewrites the countdown on every update. The end time
 * lives in GameData as text, so it outlasts the panel. Steps call back into ShowUnlockHint when
 * they are tapped out of order, and a routine hides that hint again.
 */
using System.Collections;
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Tweening;
using Pipguard.Engine.UI;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Rewards;

/// <summary>
/// The time-limited gifts: a row of steps taken in order, under a countdown that starts again each time it runs
/// out. The countdown changes nothing in the row.
/// </summary>
public sealed class SummerPackPanel : QX_AbstractModule
{
    public const float HintPopSeconds = 0.3f;
    public const float HintSeconds = 2f;

    [Setting]
    public TimeLimitAward[] AllAwards = [];

    [Setting]
    public Button[] CloseButtons = [];

    [Setting]
    public Text? TimeText;

    [Setting]
    public int WaitHour = 24;

    [Setting]
    public Transform? UnlockHint;

    private Routine? mHint;

    public override void OnOpenView(Dictionary<string, QX_ViewData> parameters)
    {
        foreach (var step in AllAwards)
            if (step.Exists())
                step.InitUi(this);
        foreach (var close in CloseButtons)
            close?.OnClick.AddListener(OnclickCloseButton);
        // Only a missing end is filled in here, so reopening the panel keeps a countdown that is
        // already running.
        if (GameData.SummerGiftOverDueTime.Length == 0)
            GameData.SummerGiftOverDueTime = Invariant.Text(Clock.Now.AddHours(WaitHour));
        UpdateText();
    }

    protected override void OnUpdate() => UpdateText();

    /// <summary>The time left; an end that cannot be read or has passed starts a new countdown.</summary>
    public void UpdateText()
    {
        var now = Clock.Now;
        if (!StoredTime.TryRead(GameData.SummerGiftOverDueTime, out var end) || now > end)
        {
            // The new end counts from now, not from the old end, so periods missed while away are
            // not caught up.
            end = now.AddHours(WaitHour);
            GameData.SummerGiftOverDueTime = Invariant.Text(end);
        }
        var left = end - now;
        // TotalHours is used because Hours wraps at 24: a fresh 24-hour wait shows 24:00:00, not
        // 00:00:00.
        if (TimeText.Exists())
            TimeText.Value = Invariant.Format("{0:D2}:{1:D2}:{2:D2}", (int)left.TotalHours, left.Minutes, left.Seconds);
    }

    public void ShowUnlockHint()
    {
        // A hide still pending from an earlier tap would otherwise cut the new hint short.
        if (mHint is not null)
            StopRoutine(mHint);
        if (!UnlockHint.Exists())
            return;
        UnlockHint.GameObject.SetActive(true);
        Tweens.Kill(UnlockHint);
        UnlockHint.LocalScale = Vector3.Zero;
        UnlockHint.Scale(Vector3.One, HintPopSeconds).SetRealTime();
        mHint = StartRoutine(HideHint());
    }

    private IEnumerator HideHint()
    {
        yield return Wait.RealSeconds(HintSeconds);
        UnlockHint?.GameObject.SetActive(false);
    }

    public void OnclickCloseButton()
    {
        if (mHint is not null)
            StopRoutine(mHint);
        ViewConnector?.CloseView();
    }
}
