/*
 * Builds the progress road from the prize table and keeps its header and scrolling in step.
 * Opening the view creates the prizes and the lines between them, lets each prize read its own
 * state, fills the lines and scrolls to the prize that matters now; the tutorial runs after that
 * because it points at a created prize. While filling, world entries add themselves to a second
 * list, which the header and the arrows use. From then on the update loop compares those entries
 * with the middle of the view and changes the header when another world comes into it.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.Tweening;
using Pipguard.Engine.UI;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Rewards;

/// <summary>
/// The progress road: one prize after another up a scrolling road, grouped by worlds, each claimed once. The
/// header names the world in view; the arrows jump between worlds. Every step catches its own failures, so a
/// broken row leaves a locked item and a broken layout the one default prize, never a panel that cannot close.
/// </summary>
public sealed class ViewProgressPrizePanel : QX_AbstractModule
{
    /// <summary>Room between two prizes of the road, bottom to top.</summary>
    public const float ItemPitch = 330f;

    /// <summary>Room below the first prize and above the last, so both ends can reach the middle of the view.</summary>
    public const float EndMargin = 520f;

    public const int TutorialStep = 31;
    /// <summary>
    /// The same number as ProgressPrizeItem.TutorialClaimStep: a claim looks for it to finish the
    /// guide, so the two must change together.
    /// </summary>
    public const int TutorialShownStep = 32;
    public const float TipPopSeconds = 0.25f;
    public const float TipHoldSeconds = 1.2f;

    [Setting]
    public GameObject? lineResource;

    [Setting]
    public ProgressPrizeItem? prizeResource;

    [Setting]
    public Sprite?[] allTerrainBigMaps = [];

    [Setting]
    public Sprite?[] allTerrainSmallMaps = [];

    [Setting]
    public Image? mTopMap;

    [Setting]
    public Text? mTopMapName;

    [Setting]
    public ScrollRect? mScrollRect;

    [Setting]
    public RectTransform? mContentRT;

    [Setting]
    public Transform? mTips;

    [Setting]
    public Button? mNextWorldBtn;

    [Setting]
    public Button? mPreviousWorldBtn;

    [Setting]
    public Button? mCloseBtn;

    [Setting]
    public Button? mCloseBtn2;

    [Setting]
    public NewObjTips? mNewObjTips;

    /// <summary>
    /// Paired by position with the table rows during setup, and the index that ScrollTo expects.
    /// </summary>
    public List<ProgressPrizeItem> mAllPrizeItems = [];
    /// <summary>
    /// The world entries among the prizes, from the bottom of the road up; RefreshUI depends on
    /// that order.
    /// </summary>
    public List<ProgressPrizeItem> mMapPrizeItems = [];
    /// <summary>
    /// The world the header shows now, and the point from which the arrows step; null until one is
    /// chosen.
    /// </summary>
    public ProgressPrizeItem? mCurShowWorldProgressPrizeItem;

    public override void OnInitView()
    {
        mNextWorldBtn?.OnClick.AddListener(OnClickNextWorldBtn);
        mPreviousWorldBtn?.OnClick.AddListener(OnClickPreviousWorldBtn);
        mCloseBtn?.OnClick.AddListener(CloseAndJudge);
        mCloseBtn2?.OnClick.AddListener(CloseAndJudge);
    }

    public override void OnOpenView(Dictionary<string, QX_ViewData> parameters)
    {
        try
        {
            // Must run before ShowGuide, which picks its target from the prizes created here.
            InitLayout();
            ShowGuide();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error("打开进度奖励面板时出错: " + e.Message);
            // If opening fails, the buttons are rewired to close only, so leaving no longer
            // depends on the begin panel's red point check.
            mCloseBtn?.OnClick.RemoveAllListeners();
            mCloseBtn?.OnClick.AddListener(Close);
            mCloseBtn2?.OnClick.RemoveAllListeners();
            mCloseBtn2?.OnClick.AddListener(Close);
        }
    }

    public void InitLayout()
    {
        try
        {
            var rows = MenuTables.Current?.ProgressPrizeExcelData.PrizeInfos ?? [];
            if (rows.Length == 0)
            {
                Log.Warning("奖励信息为空，使用默认设置");
                HandleInvalidData();
                return;
            }
            SetContentHeight(rows.Length);
            var lines = CreateLinesAndPrizeItems(rows);
            SetupPrizeItemsPositionAndState(rows, lines);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error("初始化进度奖励布局时出错: " + e.Message);
            HandleInvalidData();
        }
    }

    /// <summary>
    /// With ten rows the last prize sits at 520 + 9 * 330 = 3490, and the margin above it makes the
    /// content 4010 high.
    /// </summary>
    private void SetContentHeight(int rCount)
    {
        if (mContentRT.Exists())
            mContentRT.SizeDelta = new Vector2(mContentRT.SizeDelta.X, ItemY(rCount - 1) + EndMargin);
    }

    /// <summary>
    /// Counts up from the bottom of the content: prizes 0, 1 and 2 sit at 520, 850 and 1180.
    /// </summary>
    private static float ItemY(int rIndex) => EndMargin + rIndex * ItemPitch;

    public List<Image?> CreateLinesAndPrizeItems(ProgressPrizeInfo[] rRows)
    {
        var lines = new List<Image?>();
        try
        {
            for (var i = 0; i < rRows.Length; i++)
            {
                // The last prize has no line above it. Line i joins prizes i and i + 1, so the
                // line below prize i is number i - 1.
                if (i < rRows.Length - 1 && lineResource is not null && mContentRT.Exists())
                {
                    var line = EngineObject.Instantiate(lineResource, mContentRT);
                    line.SetActive(true);
                    // A line without a child still adds a null, which keeps the list's positions
                    // equal to the line numbers.
                    lines.Add(
                        line.Transform.ChildCount > 0
                            ? line.Transform.GetChild(0).GameObject.GetComponent<Image>()
                            : null
                    );
                    PlaceAt(line.Transform, ItemY(i) + ItemPitch / 2f);
                }
                if (prizeResource is not null && mContentRT.Exists())
                {
                    var item = EngineObject.Instantiate(prizeResource, mContentRT);
                    item.GameObject.SetActive(true);
                    mAllPrizeItems.Add(item);
                }
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error("创建线条和奖励项时出错: " + e.Message);
            // Passed on so that InitLayout replaces the half-built road with the default prize.
            throw;
        }
        return lines;
    }

    /// <summary>
    /// Goes through the road once from the bottom, placing and filling prizes, and on the way notes
    /// the first prize to claim and the first locked one, which decide the line fills and the
    /// scroll position.
    /// </summary>
    public void SetupPrizeItemsPositionAndState(ProgressPrizeInfo[] rRows, List<Image?> rLines)
    {
        var firstClaimable = -1;
        var firstLocked = -1;
        try
        {
            var allMet = true;
            for (var i = 0; i < mAllPrizeItems.Count && i < rRows.Length; i++)
            {
                var item = mAllPrizeItems[i];
                PlaceAt(item.Transform, ItemY(i));
                bool met;
                try
                {
                    // May already claim and pay a world entry, so the claim flag tested below is
                    // read after this call.
                    met = item.Init(rRows[i], this);
                }
                catch (Exception e) when (e is not OutOfMemoryException)
                {
                    Log.Error(Invariant.Format("初始化奖励项 {0} 时出错: {1}", i, e.Message));
                    met = false;
                }
                // Terrain is passed over because those entries are not prizes the player has to
                // collect by hand; the first other prize that is met and unclaimed wins.
                if (
                    firstClaimable < 0
                    && met
                    && rRows[i].PrizeType != ERewardType.Terrain
                    && !GameData.ProgressPrize(0, rRows[i].Index, false, false)
                )
                    firstClaimable = i;
                if (firstLocked < 0 && !met)
                    firstLocked = i;
                // Every item up to this one counts, the first one included.
                allMet &= met;
                try
                {
                    if (i >= 1 && i - 1 < rLines.Count && rLines[i - 1] is { } fill && fill.Exists())
                        fill.FillAmount =
                            allMet ? 1f
                            : i == firstLocked ? 0.5f
                            : 0f;
                }
                catch (Exception e) when (e is not OutOfMemoryException)
                {
                    Log.Error(Invariant.Format("设置线条 {0} 时出错: {1}", i - 1, e.Message));
                }
            }
            // A prize to claim comes before the first locked one. With neither, both are -1 and
            // the view goes to prize 0.
            ScrollTo(firstClaimable >= 0 ? firstClaimable : Math.Max(0, firstLocked));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error("设置奖励项位置和状态时出错: " + e.Message);
            ScrollTo(0);
        }
    }

    /// <summary>
    /// Replaces whatever prizes exist with a single default one; used for an empty table and for a
    /// layout that failed partway.
    /// </summary>
    public void HandleInvalidData()
    {
        try
        {
            foreach (var item in mAllPrizeItems)
                if (item.Exists())
                    Destroy(item.GameObject);
            // Both lists must be emptied together with the objects, or the update loop and the
            // arrows would go on using destroyed prizes.
            mAllPrizeItems.Clear();
            mMapPrizeItems.Clear();
            SetContentHeight(1);
            if (prizeResource is null || !mContentRT.Exists())
                return;
            var single = EngineObject.Instantiate(prizeResource, mContentRT);
            single.GameObject.SetActive(true);
            mAllPrizeItems.Add(single);
            PlaceAt(single.Transform, ItemY(0));
            // The condition "1" names no wave, so this row becomes a world entry and gives the
            // header a world to show.
            single.Init(new ProgressPrizeInfo(1, "1", ERewardType.GoldCoin, "1", 100), this);
            ScrollTo(0);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error("处理无效数据时出错: " + e.Message);
        }
    }

    protected override void OnUpdate() => RefreshUI();

    public void RefreshUI()
    {
        try
        {
            if (mMapPrizeItems.Count == 0 || !mScrollRect.Exists())
                return;
            var middle = mScrollRect.Viewport.Transform.Position.Y;
            var shown = 0;
            // The last entry at or below the middle wins, which is right only because the list
            // runs upward. The extra 1 lets an entry that ScrollTo has just centred count despite
            // rounding. If none qualifies, the first world is shown.
            for (var k = 0; k < mMapPrizeItems.Count; k++)
                if (mMapPrizeItems[k].Transform.Position.Y <= middle + 1f)
                    shown = k;
            // The picture and text are set only when the world changes, not on each update.
            if (!ReferenceEquals(mCurShowWorldProgressPrizeItem, mMapPrizeItems[shown]))
            {
                mCurShowWorldProgressPrizeItem = mMapPrizeItems[shown];
                UpdateTopMapDisplay(shown);
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error("刷新进度奖励UI时出错: " + e.Message);
        }
    }

    public void UpdateTopMapDisplay(int rIndex)
    {
        try
        {
            var item = rIndex < mMapPrizeItems.Count ? mMapPrizeItems[rIndex] : null;
            // The entry's own world number selects the map, as its place in the list may differ;
            // the list position serves only when there is no entry.
            var world = item?.WorldIndex ?? rIndex;
            if (mTopMap.Exists() && world < allTerrainBigMaps.Length)
                mTopMap.Sprite = allTerrainBigMaps[world];
            if (mTopMapName.Exists())
                mTopMapName.Value = item?.ProgressPrizeInfo is { } info
                    ? Invariant.Format("{0}. {1}", world + 1, info.PrizeID)
                    : Invariant.Format("{0}. 未知地图", world + 1);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error("更新顶部地图显示时出错: " + e.Message);
        }
    }

    public void AddMapPrizeItem(ProgressPrizeItem rItem)
    {
        // An item filled again must not appear twice, or the arrows would stop at the same world
        // two times.
        if (!mMapPrizeItems.Contains(rItem))
            mMapPrizeItems.Add(rItem);
    }

    public Sprite? SmallMap(int rWorld) =>
        rWorld >= 0 && rWorld < allTerrainSmallMaps.Length ? allTerrainSmallMaps[rWorld] : null;

    /// <summary>The tip for a prize not reached yet: it pops up and goes.</summary>
    public void ShowTips()
    {
        if (!mTips.Exists())
            return;
        // Finds the running sequence by the target set at its end, so a second early tap restarts
        // the tip instead of playing two at once.
        Tweens.Kill(mTips);
        mTips.GameObject.SetActive(true);
        mTips.LocalScale = Vector3.Zero;
        Tween
            .Sequence()
            .Append(mTips.Scale(Vector3.One, TipPopSeconds).SetEase(Ease.OutBack))
            .AppendInterval(TipHoldSeconds)
            .Append(mTips.Scale(Vector3.Zero, TipPopSeconds))
            .SetRealTime()
            .SetTarget(mTips);
    }

    public void OnClickNextWorldBtn() => JumpWorld(+1, "点击下一个世界按钮时出错: ");

    public void OnClickPreviousWorldBtn() => JumpWorld(-1, "点击上一个世界按钮时出错: ");

    private void JumpWorld(int rStep, string rError)
    {
        try
        {
            // An entry no longer in the list gives -1: the next arrow then goes to the first world
            // and the previous arrow does nothing.
            var at = mCurShowWorldProgressPrizeItem is null
                ? 0
                : mMapPrizeItems.IndexOf(mCurShowWorldProgressPrizeItem);
            var next = at + rStep;
            if (next < 0 || next >= mMapPrizeItems.Count)
                return;
            // Stored at once, so a quick second tap steps on from the new world without waiting
            // for the next update.
            mCurShowWorldProgressPrizeItem = mMapPrizeItems[next];
            UpdateTopMapDisplay(next);
            // Translates the place among the worlds into the place among all prizes, which is what
            // ScrollTo counts in.
            ScrollTo(mAllPrizeItems.IndexOf(mMapPrizeItems[next]));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error(rError + e.Message);
        }
    }

    public void OpenNewObjTips(ERewardType rPrizeType, string rID, Sprite? rPicture) =>
        mNewObjTips?.Open(rPrizeType, rID, rPicture);

    public void ShowGuide()
    {
        try
        {
            if (!MenuGuide.JudgeGuide(TutorialStep))
                return;
            MenuGuide.GuideIndex = TutorialShownStep;
            // Holds the road still so the highlighted prize stays under the guide; the claim code
            // in ProgressPrizeItem turns scrolling on again.
            SetScrolling(false);
            // Points at the second prize, or at the first when it stands alone; the check below
            // covers an empty road.
            var target = mAllPrizeItems.Count > 1 ? 1 : 0;
            ScrollTo(target);
            if (target < mAllPrizeItems.Count)
                MenuGuide.ShowGuide(mAllPrizeItems[target].Transform as RectTransform, 0f, 0f);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error("显示引导时出错: " + e.Message);
            // Without a guide to tap through, the road would otherwise stay locked.
            SetScrolling(true);
        }
    }

    public void SetScrolling(bool rOn)
    {
        if (mScrollRect.Exists())
            mScrollRect.Vertical = rOn;
    }

    /// <summary>Brings prize <paramref name="rIndex"/> to the middle of the view.</summary>
    public void ScrollTo(int rIndex)
    {
        if (!mContentRT.Exists() || !mScrollRect.Exists())
            return;
        var view = mScrollRect.Viewport.Rect.Height;
        // The content moves down to show higher prizes, so offsets are negative. In a view 1000
        // high, prize 2 at 1180 gives -(1180 - 500) = -680.
        var y = -(ItemY(Math.Max(0, rIndex)) - view / 2f);
        var lowest = -(mContentRT.SizeDelta.Y - view);
        // Keeps the road's ends from being pulled inside the view. Content shorter than the view
        // makes lowest positive, as with 1040 in a view of 1200, which gives 160; Min then lowers
        // it to 0, because Math.Clamp throws when its minimum exceeds its maximum.
        mContentRT.AnchoredPosition = new Vector2(
            mContentRT.AnchoredPosition.X,
            Math.Clamp(y, Math.Min(lowest, 0f), 0f)
        );
        // Ends any leftover scroll motion, which would carry the view away from the prize just
        // centred.
        mScrollRect.StopMovement();
    }

    private static void PlaceAt(Transform rItem, float rY)
    {
        if (rItem is RectTransform rect)
            rect.AnchoredPosition = new Vector2(0f, rY);
    }

    private void CloseAndJudge()
    {
        // Closes first, then has the begin panel judge its red point again, since claims made here
        // may have changed the answer.
        Close();
        UIManager.Instance?.GetViewModule<ViewBeginPanel>(UIPanel.BeginPanel)?.JudgeProgressPrizeRedPoint();
    }

    private void Close() => ViewConnector?.CloseView();
}
