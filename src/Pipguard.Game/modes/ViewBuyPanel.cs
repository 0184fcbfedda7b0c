/*
 * Sells stamina in three ways that share the saved counters in GameData: a free fill, a rewarded
 * video and a diamond trade. OnOpenView brings the counters into range before it writes the
 * labels. A press on the video button spends the free fill if it is still open, and otherwise
 * plays a video whose AdReward callback pays out. A trade is paid for on the spot, and the last
 * button closes the popup and goes to the store.
 */
using Pipguard.Engine;
using Pipguard.Engine.Tweening;
using Pipguard.Engine.UI;
using Pipguard.Game.Foundation;
using Pipguard.Game.Rewards;

namespace Pipguard.Game.Data;

/// <summary>
/// The stamina popup: one free fill per player, then videos that pay more the fewer are left today, or a trade
/// of diamonds; a last button leads to the store's top-up page.
/// </summary>
public sealed class ViewBuyPanel : QX_AbstractModule
{
    public const string FreeEnergyKey = "FreeEnergy";
    public const string VideoPlacement = "RV_FreeEnergy";
    public const int FreeStamina = 10;
    public const int DailyVideos = 10;
    public const int DailyTrades = 20;
    public const int TradeDiamonds = 100;
    public const int TradeStamina = 20;

    /// <summary>The first video of a day pays 6, each later one 1 more, up to 15 for the last.</summary>
    public const int VideoRewardBase = 16;
    public const int VideoRewardWhenOut = 15;
    public const int VideoRewardWhenOver = 6;
    public const float OpenDuration = 0.2f;

    [Setting]
    public RectTransform? mCenter;

    [Setting]
    public Button? mCloseBtn;

    [Setting]
    public Text? mRewardADDescriptionText;

    [Setting]
    public Text? mRewardADAmountText;

    [Setting]
    public Button? mRewardADBtn;

    [Setting]
    public Text? mDiamondDescriptionText;

    [Setting]
    public Button? mDiamondBtn;

    [Setting]
    public GameObject? Advicon;

    [Setting]
    public Button? mMoreEnergy;

    /// <summary>
    /// Asks with false and 0, while taking the fill passes true and 1 under the same key.
    /// </summary>
    private static bool FreeStaminaOpen => GameData.AdvFreeState(FreeEnergyKey, false, 0);

    public override void OnInitView()
    {
        mCloseBtn?.OnClick.AddListener(OnClickCloseBtn);
        mRewardADBtn?.OnClick.AddListener(OnClickRewardADBtn);
        mDiamondBtn?.OnClick.AddListener(OnClickDiamondBtn);
        mMoreEnergy?.OnClick.AddListener(OnclickMoreEnergy);
    }

    public override void OnOpenView(Dictionary<string, QX_ViewData> parameters)
    {
        if (mCenter.Exists())
        {
            // The scale starts at zero on each opening so that the pop-in plays again when the
            // popup is reused.
            mCenter.LocalScale = System.Numerics.Vector3.Zero;
            mCenter.Scale(1f, OpenDuration);
        }
        // A saved count above the limit is cut back first, since the label below prints it as it
        // stands.
        if (GameData.ADGetStaminaCount > DailyVideos)
            GameData.ADGetStaminaCount = DailyVideos;
        ResetTradesWhenOut();
        ShowVideoTexts(FreeStaminaOpen ? FreeStamina : GetStaminaReward());
        ShowTradeText();
        LobbyPopupHooks.OnOpenMonsterInfoPanel?.Invoke();
        if (Advicon.Exists())
            Advicon.SetActive(!FreeStaminaOpen);
    }

    /// <summary>
    /// Pays by the videos left: 10 left gives 16 - 10 = 6, and 1 left gives 15. A count of 0 or
    /// less gives 15 too, which then serves only as the label. A count above 10 is also written
    /// back as 10, so this call can change saved data.
    /// </summary>
    public static int GetStaminaReward()
    {
        var c = GameData.ADGetStaminaCount;
        if (c > DailyVideos)
        {
            GameData.ADGetStaminaCount = DailyVideos;
            return VideoRewardWhenOver;
        }
        return c >= 1 ? VideoRewardBase - c : VideoRewardWhenOut;
    }

    public void OnClickRewardADBtn()
    {
        if (FreeStaminaOpen)
        {
            // The fill is marked as taken before the label is redrawn with the next video's
            // reward, and the return keeps this press from using up a video.
            GameData.AdvFreeState(FreeEnergyKey, true, 1);
            GameData.AddStamina(FreeStamina);
            ShowVideoTexts(GetStaminaReward());
            Close();
            return;
        }
        if (GameData.ADGetStaminaCount > DailyVideos)
            GameData.ADGetStaminaCount = DailyVideos;
        // With no videos left the press does nothing; AdReward does not check the count itself, so
        // this test is what guards it.
        if (GameData.ADGetStaminaCount > 0)
            SDKManager.PlayRewardVideo(VideoPlacement, AdReward);
    }

    public void AdReward()
    {
        // The reward is read before the count drops, because the amount depends on it: with 10
        // left this pays 6, leaves 9, and the label then offers 7.
        var reward = GetStaminaReward();
        GameData.ADGetStaminaCount -= 1;
        ShowVideoTexts(GetStaminaReward());
        GameData.AddStamina(reward);
        Close();
        LobbyPopupHooks.OnCloseMonsterInfoPanel?.Invoke();
    }

    public void OnClickDiamondBtn()
    {
        // Runs before the count is lowered, so a trade starts from 1 to 20 and can leave 0 but
        // never less. A 0 left behind turns back into 20 at the next press or opening, so only the
        // diamond balance can stop a trade.
        ResetTradesWhenOut();
        ShowTradeText();
        if (GameData.PlayerDiamond < TradeDiamonds)
            return;
        GameData.DiamondBuyStaminaCount -= 1;
        GameData.AddDiamond(-TradeDiamonds);
        GameData.AddStamina(TradeStamina);
        Close();
        LobbyPopupHooks.OnCloseMonsterInfoPanel?.Invoke();
        ShowTradeText();
    }

    public void OnclickMoreEnergy()
    {
        Close();
        var ui = UIManager.Instance;
        ui?.GetViewModule<ViewMainPanel>(UIPanel.MainPanel)?.OnChooseToggle1(true);
        // The store is opened before it is looked up, so that its top-up module can be found; if
        // there is none, the player still ends up in the store.
        ui?.OpenView(UIPanel.GameStore, PanelSortOrder.Screen, true, null);
        ui?.GetView<QX_ModuleConnector>(UIPanel.GameStore)
            ?.gameViewAbstractModules.OfType<IStoreTopUp>()
            .FirstOrDefault()
            ?.OpenPurchasePanel();
    }

    public void OnClickCloseBtn()
    {
        Close();
        LobbyPopupHooks.OnCloseMonsterInfoPanel?.Invoke();
    }

    /// <summary>The trade count is only a label: used up, it is set back to the day's full count.</summary>
    private static void ResetTradesWhenOut()
    {
        // Values above the limit are reset as well, so the label never starts a trade above 20.
        var trades = GameData.DiamondBuyStaminaCount;
        if (trades > DailyTrades || trades <= 0)
            GameData.DiamondBuyStaminaCount = DailyTrades;
    }

    /// <summary>
    /// The count comes from the saved data but the reward from the caller, because the free fill's
    /// amount does not follow from the count.
    /// </summary>
    private void ShowVideoTexts(int rNextReward)
    {
        if (mRewardADDescriptionText.Exists())
            mRewardADDescriptionText.Value = Invariant.Format("Daily Limit : {0}", GameData.ADGetStaminaCount);
        if (mRewardADAmountText.Exists())
            mRewardADAmountText.Value = Invariant.Format("+{0}", rNextReward);
    }

    private void ShowTradeText()
    {
        if (mDiamondDescriptionText.Exists())
            mDiamondDescriptionText.Value = Invariant.Format("Daily Limit : {0}", GameData.DiamondBuyStaminaCount);
    }

    private static void Close() => UIManager.Instance?.CloseView(UIPanel.BuyPanel);
}
