/*
 * Turns one table row into a prize on the road and handles its claim. The panel calls Init, which
 * reads the unlock condition, sets the look and returns whether the condition is met; a world
 * entry that is met claims itself on the spot, while a wave prize waits for a tap. Both ways end
 * in BePicked, which stores the claim in GameData, pays through RoadPrizes and calls back into the
 * panel for the popup, the tip and the scrolling. A failure while filling leaves the locked
 * fallback look.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.UI;
using Pipguard.Game.Data;

namespace Pipguard.Game.Rewards;

/// <summary>
/// One prize of the progress road: a world entry that claims itself once its level is reached, or a prize for a
/// wave of a level, claimed by a tap (a drag that ends on it is a scroll, not a tap).
/// </summary>
public sealed class ProgressPrizeItem : Component, IPointerDownHandler, IPointerClickHandler
{
    public const float DragSlop = 10f;
    public const int TutorialClaimStep = 32;
    public const int TutorialNextStep = 33;

    [Setting]
    public GameObject? normalPrize;

    [Setting]
    public GameObject? mapPrize;

    [Setting]
    public Image? normalPrizeFrameImage;

    [Setting]
    public Image? icon;

    [Setting]
    public Image? map;

    [Setting]
    public Text? indexTMP;

    [Setting]
    public Text? nameTMP;

    [Setting]
    public Text? conditionTMP;

    [Setting]
    public GameObject? gotSign;

    /// <summary>Frames of the normal look: 0 locked, 1 reachable, 2 claimed.</summary>
    [Setting]
    public Sprite?[] allFrameSprites = [];

    public ViewProgressPrizePanel? mView;
    public ProgressPrizeInfo? mProgressPrizeInfo;
    /// <summary>
    /// Worked out during Init and kept; a tap tests this stored answer, so progress made later
    /// counts only after another Init.
    /// </summary>
    public bool mIsMeetUnlockCondition;
    public bool IsWorld;
    public int WorldIndex;
    private Vector2 mPointerDownPosition;

    public ProgressPrizeInfo? ProgressPrizeInfo => mProgressPrizeInfo;

    /// <summary>
    /// Asked of GameData on each read and keyed by the row's Index, not by its place on the road,
    /// so two rows with one Index would share a claim.
    /// </summary>
    public bool IsClaimed => mProgressPrizeInfo is { } info && GameData.ProgressPrize(0, info.Index, false, false);

    /// <summary>
    /// The result tells the panel whether the condition is met, not whether the prize is claimed; a
    /// null row or a failure returns false and so counts as locked.
    /// </summary>
    public bool Init(ProgressPrizeInfo? rInfo, ViewProgressPrizePanel rView)
    {
        mView = rView;
        mProgressPrizeInfo = rInfo;
        if (rInfo is null)
        {
            Log.Error("奖励信息为空，无法初始化");
            return false;
        }
        try
        {
            return Fill(rInfo, rView);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error("初始化奖励项时出错: " + e.Message);
            ResetAllPrizeItems();
            return false;
        }
    }

    /// <summary>The fallback look of an item whose row could not be shown: a plain hundred coins, locked.</summary>
    public void ResetAllPrizeItems()
    {
        mIsMeetUnlockCondition = false;
        normalPrize?.SetActive(true);
        mapPrize?.SetActive(false);
        gotSign?.SetActive(false);
        if (icon.Exists())
        {
            icon.Sprite = RewardSprites.Award("Money");
            icon.GameObject.SetActive(true);
        }
        if (nameTMP.Exists())
            nameTMP.Value = FallbackName;
    }

    /// <summary>The name the fallback look shows.</summary>
    public const string FallbackName = "X 100";

    private bool Fill(ProgressPrizeInfo rInfo, ViewProgressPrizePanel rView)
    {
        if (indexTMP.Exists())
            indexTMP.Value = Invariant.Text(rInfo.Index);
        // "5-10" means wave 10 of level 5, and a text without a dash, such as "11", is a world
        // entry. Split gives at least one part, so parts[0] exists even for an empty text.
        var parts = rInfo.UnLockCondition.Split('-');
        var level = Parse(parts[0], "无法解析关卡数据: ");
        IsWorld = parts.Length == 1;
        if (IsWorld)
        {
            // Ten levels a world: the entry of level 11 opens the second world, as the map counts them.
            WorldIndex = (level - 1) / Battle.LevelChooseManager.LevelsPerWorld;
            // Table levels count from 1 and are compared less one: the entry of level 11 is met
            // when MaxGameLevel is 10 or more.
            mIsMeetUnlockCondition = GameData.MaxGameLevel >= level - 1;
            if (conditionTMP.Exists())
                conditionTMP.Value = Invariant.Format("World.{0}", WorldIndex + 1);
            normalPrize?.SetActive(false);
            mapPrize?.SetActive(true);
            if (map.Exists())
                map.Sprite = rView.SmallMap(WorldIndex);
            if (nameTMP.Exists())
                nameTMP.Value = Invariant.Format("{0}. {1}", WorldIndex + 1, rInfo.PrizeID);
            // Entries register as they are filled, so the panel's world list follows the order of
            // its Init calls.
            rView.AddMapPrizeItem(this);
        }
        else
        {
            var wave = Parse(parts[1], "无法解析波次数据: ");
            // "5-10" needs MaxGameLevel of at least 4 and a best wave of at least 10 stored under
            // level index 4.
            mIsMeetUnlockCondition =
                GameData.MaxGameLevel >= level - 1 && GameData.GetTargetLevelMaxGameWave(level - 1) >= wave;
            if (conditionTMP.Exists())
                conditionTMP.Value = "Level " + parts[0];
            normalPrize?.SetActive(true);
            mapPrize?.SetActive(false);
        }
        ShowState();
        DisplayPrizeByType(rInfo);
        // Comes last because the claim replaces the frame that ShowState has set. An entry claimed
        // earlier passes through again without being paid.
        if (IsWorld && mIsMeetUnlockCondition)
            BePicked();
        return mIsMeetUnlockCondition;
    }

    private void ShowState()
    {
        if (IsClaimed)
        {
            SetAlreadyGetIcon();
            return;
        }
        gotSign?.SetActive(false);
        ShowFrame(mIsMeetUnlockCondition ? ReachableFrame : LockedFrame);
    }

    /// <summary>The claimed look: the sign shown over the claimed frame.</summary>
    public void SetAlreadyGetIcon()
    {
        gotSign?.SetActive(true);
        ShowFrame(ClaimedFrame);
    }

    private const int LockedFrame = 0;
    private const int ReachableFrame = 1;
    private const int ClaimedFrame = 2;

    private void ShowFrame(int rFrame)
    {
        if (normalPrizeFrameImage.Exists() && rFrame < allFrameSprites.Length)
            normalPrizeFrameImage.Sprite = allFrameSprites[rFrame];
    }

    public void DisplayPrizeByType(ProgressPrizeInfo rInfo)
    {
        var (sprite, name) = RoadPrizes.Look(rInfo);
        if (icon.Exists())
        {
            icon.Sprite = sprite;
            icon.GameObject.SetActive(sprite is not null);
        }
        // A world entry keeps the numbered caption that Fill gave it; IsWorld must therefore be
        // set before this call.
        if (!IsWorld && nameTMP.Exists())
            nameTMP.Value = name;
    }

    /// <summary>Claims the prize when its condition is met and it is not claimed yet; an early tap shows the tip.</summary>
    public void BePicked()
    {
        if (mProgressPrizeInfo is not { } info)
            return;
        try
        {
            Claim(info);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error("领取奖励时出错: " + e.Message);
        }
    }

    private void Claim(ProgressPrizeInfo info)
    {
        if (!IsClaimed)
        {
            if (mIsMeetUnlockCondition)
            {
                Log.Info("获得物品");
                // The claim is stored before the payment, so a failure while paying cannot let the
                // same prize be paid twice.
                GameData.ProgressPrize(0, info.Index, true, true);
                SetAlreadyGetIcon();
                RoadPrizes.Pay(info);
                // Terrain pays nothing, so it opens no popup; this also keeps popups away while
                // world entries of that type claim themselves during layout.
                if (info.PrizeType != ERewardType.Terrain)
                    mView?.OpenNewObjTips(info.PrizeType, info.PrizeID, RoadPrizes.Look(info).Sprite);
            }
            else
                mView?.ShowTips();
        }
        try
        {
            // Reached after an early tap too, so the guide closes and scrolling returns whether or
            // not something was claimed.
            if (MenuGuide.GuideIndex == TutorialClaimStep)
            {
                MenuGuide.GuideIndex = TutorialNextStep;
                GameData.GuideIndex = TutorialNextStep;
                MenuGuide.HideGuide();
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error("处理引导时出错: " + e.Message);
        }
        mView?.SetScrolling(true);
    }

    public void OnPointerDown(PointerEventData data) => mPointerDownPosition = data.Position;

    public void OnPointerClick(PointerEventData data)
    {
        // A move of exactly 10 still counts as a tap: pressed at (100, 200) and released at (106,
        // 208), the distance is 10 and the prize is picked.
        if (Vector2.Distance(data.Position, mPointerDownPosition) > DragSlop)
            return;
        BePicked();
    }

    /// <summary>
    /// An unreadable number is logged and read as 1, so "x-10" is treated as wave 10 of level 1 and
    /// the row keeps its place.
    /// </summary>
    private static int Parse(string rText, string rError)
    {
        if (Invariant.TryParseInt(rText, out var value))
            return value;
        Log.Error(rError + rText);
        return 1;
    }
}
