/*
 * Keeps the pooled item objects in mAllItems and derives everything else from them. InitEquipments
 * returns the old items to the pool and takes one for each table row; AdjustContentSize then
 * splits them by rarity lock, refreshes them and sizes the blocks; RankEquipments sets their order
 * on screen. The last two belong in that order, because ranking reads the split lists and the
 * levels that the refresh has just stored. The toggles, RefreshView and the upgrade button go back
 * through these steps without taking new items from the pool.
 */
using System.Collections;
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.UI;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;
using Pipguard.Game.Rewards;

namespace Pipguard.Game.Menu;

/// <summary>
/// The gear list: owned rarities in the upper block, locked ones below a divider, each sorted by rarity and
/// level, and one button that raises every affordable item by a level.
/// </summary>
public sealed class EquipmentsView : Component
{
    public const int ListGuideStep = 24;
    public const float GuideDelaySeconds = 0.1f;

    [Setting]
    public Text? ownedText;

    [Setting]
    public Toggle? tierToggle;

    [Setting]
    public Toggle? levelToggle;

    [Setting]
    public UIEquipmentItemPool? uiEquipmentItemPool;

    [Setting]
    public RectTransform? content;

    [Setting]
    public RectTransform? equippedContent;

    [Setting]
    public RectTransform? middleRT;

    [Setting]
    public RectTransform? unequippedContent;

    [Setting]
    public Button? upgradeAllBtn;

    public List<UIEquipmentItem> mAllItems = [];
    /// <summary>
    /// Rebuilt by AdjustContentSize in the order of mAllItems; ranking changes the sibling order on
    /// screen, not this list.
    /// </summary>
    public List<UIEquipmentItem> mEquippedItems = [];
    public List<UIEquipmentItem> mUnequippedItems = [];
    /// <summary>
    /// True puts lower rarities first.
    /// </summary>
    public bool rIsTierRank = true;
    /// <summary>
    /// True puts higher levels first, within one rarity only.
    /// </summary>
    public bool rIsLevelRank = true;
    private bool mIsInit;

    protected override void OnStart() => Init();

    public void Init()
    {
        // OnStart and OnOpened both come here, in either order; without the flag each listener
        // would be added twice and a single press would upgrade twice.
        if (mIsInit)
            return;
        mIsInit = true;
        tierToggle?.OnValueChanged.AddListener(OnTierToggleChanged);
        levelToggle?.OnValueChanged.AddListener(OnLevelToggleChanged);
        upgradeAllBtn?.OnClick.AddListener(OnClickUpgradeAllBtn);
    }

    public void OnOpened(bool rIsOpen)
    {
        GameObject.SetActive(rIsOpen);
        if (rIsOpen)
        {
            Init();
            InitEquipments();
        }
        if (MenuGuide.GuideIndex != ListGuideStep)
            return;
        // Moved on before the wait, so a second call during the delay does not show the guide
        // again.
        MenuGuide.GuideIndex = ListGuideStep + 1;
        DelayToDo(
            GuideDelaySeconds,
            () =>
            {
                // Checked when the wait is over, since the list may be empty by then.
                if (mEquippedItems.Count > 0)
                    MenuGuide.ShowGuide(mEquippedItems[0].Transform as RectTransform, 0f, 0f);
            }
        );
    }

    public void InitEquipments()
    {
        // Items go back to the pool before the list is cleared, as the list is what still refers
        // to them.
        foreach (var item in mAllItems)
            uiEquipmentItemPool?.Return(item);
        mAllItems.Clear();
        var manager = EquipmentManager.Instance;
        // Without a table or a pool the list stays empty, and the blocks keep their former sizes.
        if (manager is null || !uiEquipmentItemPool.Exists())
            return;
        foreach (var row in manager.EquipmentInfoDic.Values)
        {
            var parent = GameData.GetEquipmentIsLock(row.RarityLevel) ? unequippedContent : equippedContent;
            if (!parent.Exists() || uiEquipmentItemPool.Get(parent.Transform) is not { } item)
                continue;
            item.GameObject.Name = ItemName(row.EquipmentID);
            item.Init(row);
            mAllItems.Add(item);
        }
        AdjustContentSize();
        RankEquipments();
    }

    /// <summary>Items are named by their id, so a player's step (or a test) can aim at one.</summary>
    public static string ItemName(int rEquipmentID) => "Item" + Invariant.Text(rEquipmentID);

    public void RefreshView()
    {
        AdjustContentSize();
        RankEquipments();
    }

    public void AdjustContentSize()
    {
        mEquippedItems.Clear();
        mUnequippedItems.Clear();
        foreach (var item in mAllItems)
        {
            // An item with no table row counts as owned.
            var locked = item.EquipmentResourceInfo is { } row && GameData.GetEquipmentIsLock(row.RarityLevel);
            var block = locked ? unequippedContent : equippedContent;
            if (block.Exists())
                item.Transform.SetParent(block.Transform, false);
            (locked ? mUnequippedItems : mEquippedItems).Add(item);
            // Stores the current level in the item, which RankEquipments sorts by.
            item.Refresh();
        }
        // With 5 owned and 9 locked items, the blocks take 2 and 3 rows: upper is 2 * 345 - 45 =
        // 645 and lower 3 * 345 - 45 = 990. The divider then sits at -745, the locked block at
        // -845, and the content is 645 + 990 + 500 = 2135 tall.
        var upper = EquipmentRules.BlockHeight(mEquippedItems.Count);
        var lower = EquipmentRules.BlockHeight(mUnequippedItems.Count);
        var width = equippedContent.Exists() ? equippedContent.SizeDelta.X : 0f;
        if (equippedContent.Exists())
            equippedContent.SizeDelta = new Vector2(width, upper);
        if (middleRT.Exists())
            middleRT.AnchoredPosition = new Vector2(0f, -(upper + EquipmentRules.DividerGap));
        if (unequippedContent.Exists())
        {
            unequippedContent.AnchoredPosition = new Vector2(0f, -(upper + EquipmentRules.LockedBlockGap));
            unequippedContent.SizeDelta = new Vector2(width, lower);
        }
        if (content.Exists())
            content.SizeDelta = new Vector2(content.SizeDelta.X, upper + lower + EquipmentRules.ContentMargin);
    }

    public void RankEquipments()
    {
        ownedText?.Value = "Owned: " + Invariant.Text(mEquippedItems.Count) + "/" + Invariant.Text(mAllItems.Count);
        foreach (var block in new[] { mEquippedItems, mUnequippedItems })
        {
            var sorted = EquipmentRules.Rank(
                block,
                i => i.EquipmentResourceInfo?.RarityLevel ?? ERarityLevel.Common,
                i => i.Level,
                rIsTierRank,
                rIsLevelRank
            );
            // Indices start from 0 in each block, as the two blocks are separate parents.
            for (var i = 0; i < sorted.Count; i++)
                sorted[i].Transform.SetSiblingIndex(i);
        }
    }

    public void OnTierToggleChanged(bool rIsOn)
    {
        LookOf(tierToggle)?.Switch(rIsOn);
        rIsTierRank = rIsOn;
        AdjustContentSize();
        RankEquipments();
    }

    public void OnLevelToggleChanged(bool rIsOn)
    {
        LookOf(levelToggle)?.Switch(rIsOn);
        rIsLevelRank = rIsOn;
        // A level order moves nothing between the blocks, so their sizes can stand.
        RankEquipments();
    }

    /// <summary>One pass in table order: each affordable item rises one level, while the coins last.</summary>
    public void OnClickUpgradeAllBtn()
    {
        var prices = EquipmentManager.Instance?.AllUpgradeInfos ?? [];
        var any = false;
        // Walks a copy, so a change to mAllItems during the pass cannot break the loop.
        foreach (var item in mAllItems.ToArray())
        {
            if (item.EquipmentResourceInfo is not { } row || GameData.GetEquipmentIsLock(row.RarityLevel))
                continue;
            // Each upgrade spends its coins at once, so later items are tested against what is
            // left. With 100 coins and prices of 60, 60 and 30, the first and third rise and the
            // second is passed over. An empty price table lets nothing rise.
            if (!EquipmentRules.IsCanUpgrade(prices, item.EquipmentID))
                continue;
            // The price cannot be null here, since IsCanUpgrade has just required one for the same
            // level.
            EquipmentRules.Upgrade(
                EquipmentRules.PriceAt(prices, GameData.GetEquipmentLevel(item.EquipmentID))!,
                item.EquipmentID
            );
            AdjustContentSize();
            RankEquipments();
            Battle.LevelManager.SendQuestProgress(Rewards.EventType.Event_4, 1);
            any = true;
        }
        // One sound for the whole pass, however many items rose.
        if (any)
            AudioManager.Instance?.PlayUIAudio(EAudioType.UpgradeBtn, 1);
        EventCenter.Broadcast(GameEventType.RefreshPossessions);
        EventCenter.Broadcast(GameEventType.RedPointCheck);
    }

    public void DelayToDo(float rTime, Action rAction) => StartRoutine(Delay(rTime, rAction));

    private static IEnumerator Delay(float rTime, Action rAction)
    {
        yield return Wait.Seconds(rTime);
        rAction();
    }

    private static RankTabToggle? LookOf(Toggle? rToggle) =>
        rToggle.Exists() ? rToggle.GameObject.GetComponent<RankTabToggle>() : null;
}
