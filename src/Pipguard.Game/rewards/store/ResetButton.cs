/*
 * Runs one redraw button of the daily store, in a coin or a video mode chosen by AdvButton. Init
 * wires the tap, and a tap either pays coins at once or plays a video whose reward callback is
 * AdAward. Both paths store the raised count in Prefs, refresh the label through Show and then
 * invoke ResetAction, which the caller supplies.
 */
using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Engine.UI;
using Pipguard.Game.Data;

namespace Pipguard.Game.Rewards;

/// <summary>A redraw of the daily store: five a day for rising coin prices, or two a day after a video.</summary>
public sealed class ResetButton : Component
{
    /// <summary>
    /// Indexed by the coin redraws already used, so the array's length is also the daily limit:
    /// with 2 used the next costs 1000, and with 5 used none is left.
    /// </summary>
    public static readonly int[] refreshPrices = [500, 800, 1000, 1200, 1500];
    public const int MaxVideoRefreshes = 2;
    public const string VideoKey = "AdvResettimes";
    public const string MoneyKey = "MoneyResettimes";

    [Setting]
    public bool AdvButton;

    [Setting]
    public Text? MoneyText;

    [Setting]
    public Text? Times;

    [Setting]
    public Button? button;

    [Setting]
    public GameObject? FinishImage;

    public Action? ResetAction;
    public DailyStorePanel? StorePanel;

    public void Init(Action rAction, bool rResetTime, DailyStorePanel rPanel)
    {
        ResetAction = rAction;
        StorePanel = rPanel;
        if (rResetTime)
        {
            // Both counters are cleared whichever mode this button has, and before Show, which
            // reads them.
            Prefs.SetInt(VideoKey, 0);
            Prefs.SetInt(MoneyKey, 0);
        }
        Show();
        // Clearing first keeps a repeated Init from making one tap pay and redraw twice.
        button?.OnClick.RemoveAllListeners();
        button?.OnClick.AddListener(OnclickButton);
    }

    public void OnclickButton()
    {
        if (StorePanel is { GoodRefreshCd: true })
            return;
        if (AdvButton)
        {
            if (Prefs.GetInt(VideoKey) < MaxVideoRefreshes)
                DailyStorePanel_Video();
            return;
        }
        var used = Prefs.GetInt(MoneyKey);
        if (used >= refreshPrices.Length)
            return;
        var price = refreshPrices[used];
        if (GameData.PlayerMoney < price)
            return;
        GameData.AddMoney(-price);
        Prefs.SetInt(MoneyKey, used + 1);
        Show();
        ResetAction?.Invoke();
    }

    private void DailyStorePanel_Video() => SDKManager.PlayRewardVideo(DailyStorePanel.Placement, AdAward);

    public void AdAward()
    {
        // The count is read again because it may have changed since the tap that started the
        // video.
        var used = Prefs.GetInt(VideoKey);
        if (used >= MaxVideoRefreshes)
            return;
        Prefs.SetInt(VideoKey, used + 1);
        Show();
        ResetAction?.Invoke();
    }

    private void Show()
    {
        if (AdvButton)
        {
            var used = Prefs.GetInt(VideoKey);
            if (Times.Exists())
                Times.Value = Invariant.Format("{0}/{1}", Math.Max(0, MaxVideoRefreshes - used), MaxVideoRefreshes);
            FinishImage?.SetActive(used >= MaxVideoRefreshes);
        }
        else
        {
            var used = Prefs.GetInt(MoneyKey);
            var left = Math.Max(0, refreshPrices.Length - used);
            if (Times.Exists())
                Times.Value = Invariant.Format("{0}/{1}", left, refreshPrices.Length);
            FinishImage?.SetActive(left == 0);
            // With nothing left, refreshPrices[used] would be past the end, so the price text
            // keeps its last value.
            if (MoneyText.Exists() && left > 0)
                MoneyText.Value = Invariant.Text(refreshPrices[used]);
        }
    }
}
