/*
 * Drives a screen of two tabbed pages, gems and work homes, and carries out the player's actions
 * there on GemManager and GameData. OnInitView wires the buttons and gives the child items their
 * way back to this panel; OnOpenView then turns the gem tab on, may pick a home for a video trial,
 * and redraws the homes. A switched or dropped gem goes through MoveGem, a sold one through
 * OnclickSellButton, and both paths end by refreshing the gem lists. The picked gem item and
 * AdvhomeIndex are shared with the child items, which set or clear them. Several handlers also
 * advance the tutorial when its step number matches.
 */
using System.Collections;
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.Tweening;
using Pipguard.Engine.UI;
using Pipguard.Game.Battle;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;
using Pipguard.Game.Rewards;

namespace Pipguard.Game.Progression;

/// <summary>
/// The home-and-gem screen of the fifth tab. The gems page shows the backpack and the library: inspect, equip,
/// unequip, sell and merge. The walls page lists every work home: select, buy, or try one for a battle after a
/// video. The homes tab's red point follows every change of the diamonds, here or elsewhere.
/// </summary>
public sealed partial class ViewHomeAndGemPanel : QX_AbstractModule, IRedPointJudge
{
    /// <summary>
    /// Compared with the stored count of pressed trial buttons: a count of 4 still allows an offer,
    /// 5 does not.
    /// </summary>
    public const int MaxTrialVideos = 4;
    /// <summary>
    /// Only the first five rows of the home table can light the red point, however many homes are
    /// listed.
    /// </summary>
    public const int RedPointHomes = 5;
    public const float ConfirmOpenTime = 0.2f;
    public const int SellPanelLayer = 10;
    public const string DiamondSprite = "Sprites/Diamond";

    [Setting]
    public HomeShow? mHomeShow;

    [Setting]
    public Toggle? mGemTabToggle;

    [Setting]
    public HomeAndGemToggle? mGemToggle;

    [Setting]
    public Toggle? mWallTabToggle;

    [Setting]
    public HomeAndGemToggle? mWallToggle;

    [Setting]
    public GameObject? mWallRedPoint;

    [Setting]
    public UIHomeItem[] allHomeItems = [];

    [Setting]
    public GameObject? mGems;

    [Setting]
    public GemBackpackUI? mGemBackpackUI;

    [Setting]
    public RectTransform? mGemBackpackImage;

    [Setting]
    public GemLibraryUI? mGemLibraryUI;

    [Setting]
    public RectTransform? mGemLibraryImage;

    [Setting]
    public GameObject? mWalls;

    [Setting]
    public GemDetailIntroduction? mGemDetailIntroduction;

    [Setting]
    public Button? mSwitchEquipGemBtn;

    [Setting]
    public Button? mQuickMergeBtn;

    [Setting]
    public Button? mGetGemBtn;

    [Setting]
    public GameObject? mConfirmPage;

    [Setting]
    public RectTransform? mMergeConfirmTrans;

    [Setting]
    public Button? mMergeConfirmBtn;

    [Setting]
    public Toggle? mMergeConfirmToggle;

    [Setting]
    public Button? mConfirmPageCloseBtn;

    [Setting]
    public GemMergeAnima? mGemMergeAnima;

    [Setting]
    public Button? m_SellButton;

    /// <summary>
    /// The gem item that the switch and sell buttons act on. It can outlive its object when the
    /// lists are refreshed, so test Exists() before use.
    /// </summary>
    public UIGemItem? mCurPickUIGemItem;
    /// <summary>
    /// Index of the home that shows the trial video button, or -1 for none. OfferTrial sets it;
    /// UIHomeItem puts it back to -1 when the trial is granted or that home is bought.
    /// </summary>
    public int AdvhomeIndex = -1;

    public RectTransform? GemBackpackImage => mGemBackpackImage;

    public RectTransform? GemLibraryImage => mGemLibraryImage;

    private static GemManager? Gems => GemManager.Instance;

    public override void OnInitView()
    {
        mGemTabToggle?.OnValueChanged.AddListener(OnChooseGemToggle);
        mWallTabToggle?.OnValueChanged.AddListener(OnChooseWallToggle);
        mSwitchEquipGemBtn?.OnClick.AddListener(OnSwitchEquipGemBtnClick);
        mQuickMergeBtn?.OnClick.AddListener(OnClickQuickMergeBtn);
        mGetGemBtn?.OnClick.AddListener(OnClickGetGemBtn);
        // Free gems of any rarity would sell for diamonds without end: the button stays hidden.
        mGetGemBtn?.GameObject.SetActive(false);
        mMergeConfirmBtn?.OnClick.AddListener(OnClickMergeConfirmBtn);
        mConfirmPageCloseBtn?.OnClick.AddListener(() => mConfirmPage?.SetActive(false));
        m_SellButton?.OnClick.AddListener(OnclickSellButton);
        if (mGemBackpackUI is not null)
            mGemBackpackUI.mView = this;
        if (mGemLibraryUI is not null)
            mGemLibraryUI.mView = this;
        foreach (var item in allHomeItems)
            item.mView = this;
        // Paired with the removal in OnCloseView; without that, the manager would keep calling
        // into a closed screen.
        if (Gems is { } gems)
            gems.OnMergeGem += PlayMergeAnimation;
    }

    public override void OnCloseView()
    {
        if (Gems is { } gems)
            gems.OnMergeGem -= PlayMergeAnimation;
    }

    public override void OnOpenView(Dictionary<string, QX_ViewData> parameters)
    {
        if (mGemTabToggle is not null)
        {
            // Going through false makes the last assignment a real change, so OnChooseGemToggle
            // runs and fills the page even when the gem tab was already on.
            mGemTabToggle.IsOn = false;
            mGemTabToggle.IsOn = true;
        }
        // The offer must be chosen before the homes are redrawn, because RefreshHomeShow compares
        // each item with AdvhomeIndex to decide on the video button.
        OfferTrial();
        RefreshHomeShow();
        ShowGuide();
    }

    /// <summary>A random locked home (not the selected one) is offered for a video trial, while trials remain.</summary>
    private void OfferTrial()
    {
        // A TempHomeIndex of 0 or more means a trial is already running, with the player's own
        // home kept there. Returning here leaves any earlier AdvhomeIndex as it was.
        if (Prefs.GetInt(UIHomeItem.TrialCountKey) > MaxTrialVideos || GameData.TempHomeIndex >= 0)
            return;
        var locked = new List<int>();
        // Starts at 1, so the first home is never offered. The loop also writes each item's index,
        // which GetIsLocked reads on the next line, so the order matters.
        for (var i = 1; i < allHomeItems.Length; i++)
        {
            allHomeItems[i].index = i;
            if (allHomeItems[i].GetIsLocked() && GameData.HomeIndex != i)
                locked.Add(i);
        }
        // With locked homes 2 and 4 either may be picked; with a single one left, no new offer is
        // made and AdvhomeIndex keeps its value.
        if (locked.Count >= 2)
            AdvhomeIndex = locked[Rng.Cosmetic.Range(0, locked.Count)];
    }

    /// <summary>
    /// Redraws every home from GameData. Items call it after a selection, a purchase or a trial, so
    /// it must stay free of changes to the selection itself.
    /// </summary>
    public void RefreshHomeShow()
    {
        mHomeShow?.Init();
        foreach (var item in allHomeItems)
            item.Refresh(item.index == AdvhomeIndex);
        EventCenter.Broadcast(GameEventType.RedPointCheck);
    }

    /// <summary>
    /// Shows one home's details for an item's mask button; the selected home in GameData is not
    /// touched here.
    /// </summary>
    public void RefreshHomeMessage(int index) => mHomeShow?.Init(index);

    /// <summary>
    /// Lights the walls mark when at least one checked home is locked and affordable. With 300
    /// diamonds, a locked home costing 300 counts and one costing 301 does not. If the tables are
    /// not loaded the row list is empty and the mark goes out.
    /// </summary>
    public void JudgeRedPoints()
    {
        var rows = MenuTables.Current?.WorkHomeInfoExcelData.workHomeInfos ?? [];
        var due = false;
        for (var i = 0; i < RedPointHomes && i < rows.Length; i++)
            due |= GameData.GetHomeIsLocked(i) && rows[i].Cost <= GameData.PlayerDiamond;
        mWallRedPoint?.SetActive(due);
    }

    /// <summary>
    /// Also called with false when the tab goes off; then it only hides the page and closes the
    /// details.
    /// </summary>
    public void OnChooseGemToggle(bool rIsOn)
    {
        ShowPage(rIsOn, mGemToggle, mGems);
        if (rIsOn)
        {
            RefreshGemItems();
            JudgeRedPoints();
        }
        CloseIntroduction();
    }

    public void OnChooseWallToggle(bool rIsOn)
    {
        ShowPage(rIsOn, mWallToggle, mWalls);
        CloseIntroduction();
        if (!rIsOn)
            return;
        JudgeRedPoints();
        // Step 62 asked for this tab, so step 63 now points at the second home's button.
        // UIHomeItem.BeClicked waits for 63 and moves on to 64.
        if (MenuGuide.GuideIndex == 62)
        {
            MenuGuide.GuideIndex = 63;
            if (allHomeItems.Length > 1)
                MenuGuide.ShowGuide(allHomeItems[1].UnlockButton?.Transform as RectTransform, 0f, 0f);
        }
    }

    /// <summary>One page at a time: turning a tab on hides the other page and mark.</summary>
    private void ShowPage(bool rIsOn, HomeAndGemToggle? rMark, GameObject? rPage)
    {
        rMark?.Switch(rIsOn);
        rPage?.SetActive(rIsOn);
        if (!rIsOn)
            return;
        foreach (var (toggle, mark, page) in Pages())
        {
            // The tab being turned on is recognised by its mark object, so the two tabs must not
            // share one.
            if (ReferenceEquals(mark, rMark))
                continue;
            // Set without notifying, or the other tab's handler would run in the middle of this
            // switch.
            toggle?.SetIsOnWithoutNotify(false);
            mark?.Switch(false);
            page?.SetActive(false);
        }
    }

    private IEnumerable<(Toggle?, HomeAndGemToggle?, GameObject?)> Pages() =>
        [(mGemTabToggle, mGemToggle, mGems), (mWallTabToggle, mWallToggle, mWalls)];

    public void RefreshGemItems()
    {
        mGemBackpackUI?.Refresh();
        mGemLibraryUI?.Refresh();
        // A refresh may have destroyed the picked item; forgetting it here keeps later button
        // presses from acting on a dead object.
        if (mCurPickUIGemItem is not null && !mCurPickUIGemItem.Exists())
            mCurPickUIGemItem = null;
    }

    /// <summary>
    /// Remembers the item for the switch and sell buttons and opens its details. Tutorial step 41
    /// ends with this pick, and 42 is written to both GameData and MenuGuide.
    /// </summary>
    public void PickedNewUIGemItem(UIGemItem rItem)
    {
        mCurPickUIGemItem = rItem;
        RefreshDetailIntroduction(rItem);
        if (MenuGuide.GuideIndex == 41)
        {
            GameData.GuideIndex = 42;
            MenuGuide.GuideIndex = 42;
            MenuGuide.HideGuide();
        }
    }

    public void RefreshDetailIntroduction(UIGemItem rItem) => mGemDetailIntroduction?.Open(rItem);

    public void CloseIntroduction() => mGemDetailIntroduction?.Close();

    public void OnSwitchEquipGemBtnClick()
    {
        CloseIntroduction();
        // The pick may be empty or its object gone; the lists are still refreshed and the pick
        // cleared, so a second press moves nothing.
        if (mCurPickUIGemItem is { } item && item.Exists())
            MoveGem(item);
        mCurPickUIGemItem = null;
        RefreshGemItems();
    }

    /// <summary>A drag's end: the gem moves when it was let go over the other area; the lists are rebuilt always.</summary>
    public void DropGem(UIGemItem rItem, bool rOverOtherArea)
    {
        if (rOverOtherArea)
        {
            Log.Info("Item dropped in equipment area!");
            MoveGem(rItem);
        }
        mCurPickUIGemItem = null;
        RefreshGemItems();
        CloseIntroduction();
    }

    /// <summary>
    /// Moves a gem to the opposite side, judged by where its item lies now. It changes only the
    /// manager's data, so callers must refresh the lists afterwards.
    /// </summary>
    private static void MoveGem(UIGemItem rItem)
    {
        if (rItem.Gem is not { } gem || Gems is not { } gems)
            return;
        if (!rItem.isInLibrary)
        {
            gems.UnEquipGem(gem);
            gems.AddGemToLibrary(gem, false);
        }
        else if (gems.EquipGem(gem))
        {
            // Reached only when EquipGem accepted the gem. A refused gem therefore stays in the
            // library and gives no quest progress.
            gems.RemoveGemFromLibrary(gem);
            LevelManager.SendQuestProgress(EventType.Event_7, 1);
        }
    }

    public void OnclickSellButton()
    {
        CloseIntroduction();
        // The gem is taken into a local here because the pick is cleared and the lists refreshed
        // before the price is worked out.
        if (mCurPickUIGemItem is not { Gem: { } gem } item || !item.Exists() || Gems is not { } gems)
            return;
        // The gem leaves its library or backpack before the diamonds are paid, and the pick is
        // cleared next, so pressing again finds nothing to sell.
        if (item.isInLibrary)
            gems.RemoveGemFromLibrary(gem);
        else
            gems.UnEquipGem(gem);
        mCurPickUIGemItem = null;
        RefreshGemItems();
        var price = GemValue.Of(gem.rarityLevel);
        GameData.AddDiamond(price);
        var award = UIManager.Instance?.OpenView(UIPanel.AwardPanel, SellPanelLayer, true, null);
        // The module is asked for only after OpenView; if it is not there, the sale still stands
        // and just the award display is skipped.
        if (UIManager.Instance?.GetViewModule<ViewAwardPanel>(UIPanel.AwardPanel) is { } panel)
        {
            panel.SetFly(false);
            panel.InitAwardMessage([RewardSprites.Load(DiamondSprite)], [price], null, false, 0);
        }
        _ = award;
    }

    public void OnClickQuickMergeBtn()
    {
        // With confirmation needed nothing is merged yet; OnClickMergeConfirmBtn does the merge if
        // the player agrees.
        if (GameData.IsNeedMergeConfirm)
            OpenConfirmPage();
        else
        {
            Gems?.QuickMerge();
            RefreshGemItems();
        }
        // The step advances on the press itself, even when only the confirmation page was opened.
        if (MenuGuide.GuideIndex == 52)
        {
            GameData.GuideIndex = 53;
            MenuGuide.GuideIndex = 53;
            MenuGuide.HideGuide();
        }
    }

    public void OpenConfirmPage()
    {
        mConfirmPage?.SetActive(true);
        if (mMergeConfirmTrans is not null)
        {
            mMergeConfirmTrans.GameObject.SetActive(true);
            // Starts from zero so that the window visibly pops open to full size over
            // ConfirmOpenTime.
            mMergeConfirmTrans.LocalScale = Vector3.Zero;
            mMergeConfirmTrans.Scale(1f, ConfirmOpenTime).SetEase(Ease.OutBack).SetTarget(mMergeConfirmTrans);
        }
        // Ticked on each opening, so confirming without touching it turns later confirmations off.
        if (mMergeConfirmToggle is not null)
            mMergeConfirmToggle.IsOn = true;
    }

    public void OnClickMergeConfirmBtn()
    {
        mConfirmPage?.SetActive(false);
        Gems?.QuickMerge();
        RefreshGemItems();
        // A ticked toggle means "do not ask again", hence the negation. With no toggle bound the
        // value becomes true and the question keeps coming.
        GameData.IsNeedMergeConfirm = !(mMergeConfirmToggle?.IsOn ?? false);
    }

    public void PlayMergeAnimation(int index) => mGemMergeAnima?.PlayMergeAnima(index);

    /// <summary>Hidden on every build of the screen; kept for the tools.</summary>
    public void OnClickGetGemBtn()
    {
        if (Gems is not { } gems || gems.GemDick.Count == 0)
            return;
        // Picks a gem row and a rarity independently, so any row can come with any rarity in the
        // range.
        var rows = gems.GemDick.Values.ToList();
        var gem = new Gem(rows[Rng.Game.Range(0, rows.Count)], (ERarityLevel)Rng.Game.Range(0, GemInfo.RarityCount));
        gems.AddGemToLibrary(gem, false);
        RefreshGemItems();
    }

    public void ShowGuide()
    {
        // The gem steps need something to point at, and the wall step is held back as well while
        // the library is empty.
        if ((Gems?.LibraryGems.Count ?? 0) == 0)
            return;
        // The first library item is looked up when the delay ends, not now, so it is whichever
        // item is first by then.
        if (MenuGuide.GuideIndex == 41)
            DelayToDo(
                0.1f,
                () => MenuGuide.ShowGuide(mGemLibraryUI?.AllItems.FirstOrDefault()?.Transform as RectTransform, 0f, 0f)
            );
        else if (MenuGuide.GuideIndex == 51)
        {
            // Moves on to 52, the step OnClickQuickMergeBtn waits for; 61 likewise becomes 62 for
            // OnChooseWallToggle.
            MenuGuide.GuideIndex = 52;
            MenuGuide.ShowGuide(mQuickMergeBtn?.Transform as RectTransform, 0f, 0f);
        }
        else if (MenuGuide.GuideIndex == 61)
        {
            MenuGuide.GuideIndex = 62;
            MenuGuide.ShowGuide(mWallTabToggle?.Transform as RectTransform, 0f, 0f);
        }
    }

    public void DelayToDo(float rTime, Action rAction) => StartRoutine(Delay(rTime, rAction));

    private static IEnumerator Delay(float rTime, Action rAction)
    {
        yield return Wait.Seconds(rTime);
        rAction();
    }
}
