/*
 * Shows one equipment row and tells a tap from a swipe. Init ties the item to a row, and Refresh
 * reads level, lock, fragments and coins afresh from GameData, so it has to be called again after
 * any of them changes. OnPointerDown notes where the press began, OnDrag marks it as a swipe once
 * it strays too far, and OnPointerClick opens the details only if that mark is not set. Because
 * the item takes the drag and scroll events itself, it hands each one on to the nearest handler
 * above it.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.UI;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Menu;

/// <summary>
/// One equipment of the list: its icon in its rarity frame, its level and fragments, and the upgrade hint. A tap
/// opens its details; a swipe over it still scrolls the list.
/// </summary>
public sealed class UIEquipmentItem
    : Component,
        IPointerDownHandler,
        IPointerClickHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler,
        IScrollHandler
{
    /// <summary>A press that wanders further than this is a swipe, not a tap.</summary>
    public const float DragThreshold = 10f;

    [Setting]
    public Image? rarity;

    [Setting]
    public Image? icon;

    [Setting]
    public Text? levelText;

    [Setting]
    public Image? progressSlider;

    [Setting]
    public Text? progressText;

    [Setting]
    public Sprite?[] sliderSprites = [];

    [Setting]
    public GameObject? unlockObj;

    [Setting]
    public GameObject? lockObj;

    [Setting]
    public GameObject? upgradeTips;

    /// <summary>One frame per rarity, Common first.</summary>
    [Setting]
    public Sprite?[] allRaritySprites = [];

    /// <summary>
    /// The level as of the last Refresh; the list sorts by this copy, so it must be refreshed
    /// before ranking.
    /// </summary>
    public int mLevel;
    public int mEquipmentID;
    public EquipmentResourceInfo? mEquipmentResourceInfo;
    /// <summary>
    /// Once set, it holds until the next press, so a swipe that returns to its starting point is
    /// still no tap.
    /// </summary>
    public bool mIsDragging;
    public Vector2 mPointerDownPosition;

    public int Level => mLevel;
    public int EquipmentID => mEquipmentID;
    public EquipmentResourceInfo? EquipmentResourceInfo => mEquipmentResourceInfo;

    public void Init(EquipmentResourceInfo rInfo)
    {
        mEquipmentResourceInfo = rInfo;
        // Set before Refresh, which looks up the level and fragments by this id.
        mEquipmentID = rInfo.EquipmentID;
        Refresh();
    }

    public void Refresh()
    {
        if (mEquipmentResourceInfo is not { } row)
            return;
        var prices = EquipmentManager.Instance?.AllUpgradeInfos ?? [];
        var level = GameData.GetEquipmentLevel(mEquipmentID);
        var locked = GameData.GetEquipmentIsLock(row.RarityLevel);
        mLevel = level;
        // When no sprite loads, the former picture stays.
        if (icon.Exists() && Rewards.RewardSprites.Load(row.IconSprite) is { } picture)
            icon.Sprite = picture;
        // The rarity's number is the index into the frames; one beyond the array leaves the frame
        // as it was.
        if (rarity.Exists() && (int)row.RarityLevel < allRaritySprites.Length)
            rarity.Sprite = allRaritySprites[(int)row.RarityLevel];
        unlockObj?.SetActive(!locked);
        lockObj?.SetActive(locked);
        levelText?.Value = Invariant.Format("Level {0}", level);
        // With no price table the bar and count keep their last look, while the level and lock
        // above are already up to date.
        if (EquipmentRules.PriceAt(prices, level) is not { } price)
            return;
        var fragments = GameData.GetEquipmentUpgradeProgress(mEquipmentID);
        FragmentBar.Show(progressSlider, sliderSprites, fragments, price.UpgradeNeedFragmentAmount);
        FragmentBar.ShowCount(
            progressText,
            upgradeTips,
            fragments,
            price.UpgradeNeedFragmentAmount,
            GameData.PlayerMoney >= price.UpgradeNeedMoneyAmount,
            level >= EquipmentRules.MaxLevel
        );
    }

    public void BePicked()
    {
        // Locked items ignore the tap.
        if (mEquipmentResourceInfo is not { } row || GameData.GetEquipmentIsLock(row.RarityLevel))
            return;
        EventCenter.Broadcast<bool, int, Transform>(
            GameEventType.OpenEquipmentInfoPanel,
            true,
            mEquipmentID,
            Transform
        );
    }

    public void OnPointerDown(PointerEventData data)
    {
        mPointerDownPosition = data.Position;
        mIsDragging = false;
    }

    public void OnPointerClick(PointerEventData data)
    {
        if (mIsDragging)
            return;
        BePicked();
        Log.Info("Image clicked!");
    }

    public void OnBeginDrag(PointerEventData data) => ParentOf<IBeginDragHandler>()?.OnBeginDrag(data);

    public void OnDrag(PointerEventData data)
    {
        ParentOf<IDragHandler>()?.OnDrag(data);
        // Measured in a straight line from the press, not along the path. A move of (6, 8) is
        // exactly 10 and still a tap; (8, 8) is about 11.3 and a swipe. The list receives the drag
        // in both cases.
        if (Vector2.Distance(data.Position, mPointerDownPosition) > DragThreshold)
            mIsDragging = true;
    }

    public void OnEndDrag(PointerEventData data) => ParentOf<IEndDragHandler>()?.OnEndDrag(data);

    public void OnScroll(PointerEventData data) => ParentOf<IScrollHandler>()?.OnScroll(data);

    /// <summary>The nearest handler above the item: the list's scroll view.</summary>
    private T? ParentOf<T>()
        where T : class
    {
        // Starts at the parent because the item implements these interfaces too; starting at
        // itself, it would find itself and call itself without end. With no handler above, the
        // result is null and the event is dropped.
        for (var node = Transform.Parent; node is not null; node = node.Parent)
        {
            foreach (var component in node.GameObject.Components)
            {
                if (component is T handler)
                    return handler;
            }
        }
        return null;
    }
}
