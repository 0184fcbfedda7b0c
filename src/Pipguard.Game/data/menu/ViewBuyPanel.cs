/*
 * Grants stamina in one of three ways and keeps the daily counts in GameData. OnOpenView brings
 * the counts back into range before it writes the texts. The video button gives the free stamina
 * while that is left and otherwise plays a video, whose reward arrives later through AdReward; the
 * diamond button pays at once. The grants close the popup, and the video and diamond ones also run
 * the static closing hook that pairs with the opening hook run in OnOpenView.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Tweening;
using Pipguard.Engine.UI;
using Pipguard.Game.Foundation;
using Pipguard.Game.Rewards;

namespace Pipguard.Game.Data;

/// <summary>
/// The stamina popup: stamina once for free, then behind videos that give more the more of them a day has used,
/// or for diamonds; a last button leads to the store's top-up page.
/// </summary>
public sealed class ViewBuyPanel : QX_AbstractModule
{
    public const float OpenTime = 0.2f;
    public const string FreeEnergyKey = "FreeEnergy";
    public const string VideoPlacement = "RV_FreeEnergy";
    public const int FreeStamina = 10;
    public const int DailyVideos = 10;
    public const int DailyDiamondBuys = 20;
    public const int DiamondPrice = 100;
    public const int DiamondStamina = 20;

    /// <summary>A video gives this much less than <see cref="LastVideoStamina"/> for every video still left.</summary>
    public const int VideoStaminaBase = 16;
    public const int LastVideoStamina = 15;
    public const int FirstVideoStamina = 6;

    [Setting]
    public Transform? mCenter;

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
    /// True while the free stamina has not been taken. OnClickRewardADBtn calls the same method
    /// with true and 1 when it hands the stamina out.
    /// </summary>
    private static bool FreeLeft => GameData.AdvFreeState(FreeEnergyKey, false, 0);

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
            // An older tween on the same transform is stopped first, or the two would both write
            // its scale when the popup reopens quickly.
            Tweens.Kill(mCenter);
            mCenter.LocalScale = Vector3.Zero;
            mCenter.Scale(1f, OpenTime).SetEase(Ease.OutBack).SetTarget(mCenter);
        }
        // The count holds the videos still left, not those used; above 10 it is cut to 10 before
        // the texts read it.
        if (GameData.ADGetStaminaCount > DailyVideos)
            GameData.ADGetStaminaCount = DailyVideos;
        // Runs before ShowDiamondLimit, so the label shows 20 rather than 0 when the count was
        // used up.
        MendDiamondCount();
        if (mRewardADAmountText.Exists())
            mRewardADAmountText.Value = FreeLeft
                ? Invariant.Format("+{0}", FreeStamina)
                : Invariant.Format("+{0}", GetStaminaReward());
        if (mRewardADDescriptionText.Exists())
            mRewardADDescriptionText.Value = LimitText(GameData.ADGetStaminaCount);
        ShowDiamondLimit();
        LobbyPopupHooks.OnOpenMonsterInfoPanel?.Invoke();
        if (Advicon.Exists())
            Advicon.SetActive(!FreeLeft);
    }

    /// <summary>Stamina for the next video: the first of a day gives the least, the tenth the most.</summary>
    public int GetStaminaReward()
    {
        // With 10 videos left the reward is 16 - 10 = 6, with 9 it is 7, and with 1 it is 15. A
        // count of 0 or less also gives 15; a count above 10 is reset to 10 and gives 6, the same
        // as 10.
        var count = GameData.ADGetStaminaCount;
        if (count > DailyVideos)
        {
            GameData.ADGetStaminaCount = DailyVideos;
            return FirstVideoStamina;
        }
        return count >= 1 ? VideoStaminaBase - count : LastVideoStamina;
    }

    public void OnClickRewardADBtn()
    {
        if (FreeLeft)
        {
            // The free stamina is marked as taken before it is added, and the refreshed texts then
            // show the amount of the next video. The video count is not touched.
            GameData.AdvFreeState(FreeEnergyKey, true, 1);
            GameData.AddStamina(FreeStamina);
            RefreshVideoTexts();
            ViewConnector?.CloseView();
            return;
        }
        if (GameData.ADGetStaminaCount > DailyVideos)
            GameData.ADGetStaminaCount = DailyVideos;
        // With no videos left the click does nothing. Otherwise no stamina is given here: it waits
        // for the AdReward callback.
        if (GameData.ADGetStaminaCount > 0)
            SDKManager.PlayRewardVideo(VideoPlacement, AdReward);
    }

    public void AdReward()
    {
        // The reward is read before the count drops, because it depends on the count: the first
        // video of a full day gives 6, but read afterwards it would give 7.
        var reward = GetStaminaReward();
        GameData.ADGetStaminaCount -= 1;
        RefreshVideoTexts();
        GameData.AddStamina(reward);
        ViewConnector?.CloseView();
        LobbyPopupHooks.OnCloseMonsterInfoPanel?.Invoke();
    }

    public void OnClickDiamondBtn()
    {
        // Makes sure the count is between 1 and 20 before one is taken off, so it cannot fall
        // below 0.
        MendDiamondCount();
        ShowDiamondLimit();
        // With fewer than 100 diamonds the click ends here, before the count, the diamonds or the
        // stamina change.
        if (GameData.PlayerDiamond < DiamondPrice)
            return;
        GameData.DiamondBuyStaminaCount -= 1;
        GameData.AddDiamond(-DiamondPrice);
        GameData.AddStamina(DiamondStamina);
        ViewConnector?.CloseView();
        LobbyPopupHooks.OnCloseMonsterInfoPanel?.Invoke();
        ShowDiamondLimit();
    }

    public void OnclickMoreEnergy()
    {
        // The popup closes first, then the main frame's store tab handler is called directly to
        // mark the tab and close the screen under it. The store is then requested to get hold of
        // its view, whose modules are searched for the top-up page; if any link is missing, the
        // remaining steps are skipped.
        ViewConnector?.CloseView();
        var main = UIManager.Instance?.GetView<QX_ModuleConnector>(UIPanel.MainPanel);
        main?.gameViewAbstractModules.OfType<ViewMainPanel>().FirstOrDefault()?.OnChooseToggle1(true);
        var store = UIManager.Instance?.OpenView(UIPanel.GameStore, PanelSortOrder.Screen, true, null);
        (store as QX_ModuleConnector)
            ?.gameViewAbstractModules.OfType<IStoreTopUp>()
            .FirstOrDefault()
            ?.OpenPurchasePanel();
    }

    public void OnClickCloseBtn()
    {
        ViewConnector?.CloseView();
        LobbyPopupHooks.OnCloseMonsterInfoPanel?.Invoke();
    }

    /// <summary>A count used up or out of range starts again at the daily number, so it never stops a purchase.</summary>
    private static void MendDiamondCount()
    {
        var count = GameData.DiamondBuyStaminaCount;
        if (count > DailyDiamondBuys || count <= 0)
            GameData.DiamondBuyStaminaCount = DailyDiamondBuys;
    }

    /// <summary>
    /// The amount comes from GetStaminaReward, so the count must already be up to date when this is
    /// called.
    /// </summary>
    private void RefreshVideoTexts()
    {
        if (mRewardADDescriptionText.Exists())
            mRewardADDescriptionText.Value = LimitText(GameData.ADGetStaminaCount);
        if (mRewardADAmountText.Exists())
            mRewardADAmountText.Value = Invariant.Format("+{0}", GetStaminaReward());
    }

    private void ShowDiamondLimit()
    {
        if (mDiamondDescriptionText.Exists())
            mDiamondDescriptionText.Value = LimitText(GameData.DiamondBuyStaminaCount);
    }

    private static string LimitText(int rCount) => Invariant.Format("Daily Limit : {0}", rCount);
}
