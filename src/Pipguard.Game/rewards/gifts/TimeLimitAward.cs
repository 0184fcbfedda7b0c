/*
 * Pays a fixed set of gifts for one step in a chain, where a step after the first needs the one
 * before it recorded as taken. InitUi builds the gift cells and reads the stored state. A tap goes
 * to OnclickButton, which checks order and state, then calls Award directly or passes it as the
 * callback of a reward video. Award stores the claim, grants the gifts and opens a popup filled
 * from the cells. The lasting flag is in GameData under RowName and AwardIndex; Unlocked is its
 * copy in memory.
 */
using Pipguard.Engine;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.UI;
using Pipguard.Game.Battle;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Rewards;

/// <summary>One step of the time-limited row: its gifts, taken once for good and only after the step before it.</summary>
public class TimeLimitAward : Component
{
    public const string RowName = "LimitGift";
    public const string Placement = "RV_SummerAward";
    public const string SproutIcon = "sprout_fragment";
    public const int AwardSortingLayer = 10;

    [Setting]
    public UnlockType unlockType;

    /// <summary>
    /// Types, ids and amounts are parallel arrays: entry i of each describes one gift. The loops
    /// stop at the shortest, so a gift missing from one array is neither shown nor paid.
    /// </summary>
    [Setting]
    public GiftType[] AwardTypes = [];

    [Setting]
    public int[] AwardId = [];

    [Setting]
    public int[] AwardAmount = [];

    [Setting]
    public Button? m_Button;

    /// <summary>
    /// Counts from 0 and is part of the stored key, so changing it detaches the step from its saved
    /// claim.
    /// </summary>
    [Setting]
    public int AwardIndex;

    [Setting]
    public GameObject? UnlockObj;

    [Setting]
    public AwardUi? GiftPrefab;

    public SummerPackPanel? BelongPanel;
    /// <summary>
    /// True means already taken, not merely open to be taken.
    /// </summary>
    public bool Unlocked;
    public List<AwardUi> uis = [];

    public static bool IsTaken(int rIndex) => GameData.GoodsDayAwardTakeState(RowName, rIndex, false, 0);

    public virtual void InitUi(SummerPackPanel rPanel)
    {
        BelongPanel = rPanel;
        // Without a prefab or its parent no cells are made, but Award still grants the gifts; only
        // the popup's lists stay empty.
        if (GiftPrefab.Exists() && GiftPrefab.Transform.Parent is { } parent)
            for (var i = 0; i < AwardTypes.Length && i < AwardId.Length && i < AwardAmount.Length; i++)
            {
                var cell = EngineObject.Instantiate(GiftPrefab, parent);
                cell.GameObject.SetActive(true);
                cell.InitUi(GetGiftSprite(AwardTypes[i], AwardId[i]), AwardAmount[i]);
                uis.Add(cell);
            }
        m_Button?.OnClick.AddListener(OnclickButton);
        Unlocked = IsTaken(AwardIndex);
        UnlockObj?.SetActive(Unlocked);
    }

    public virtual void OnclickButton()
    {
        // Index 0 has no step before it and skips this test; index 3 needs index 2 to be taken.
        if (AwardIndex > 0 && !IsTaken(AwardIndex - 1))
        {
            BelongPanel?.ShowUnlockHint();
            return;
        }
        if (Unlocked || IsTaken(AwardIndex))
            return;
        // On the video path only the callback pays, so nothing is stored or granted unless it is
        // called.
        if (unlockType == UnlockType.Free)
            Award();
        else
            SDKManager.PlayRewardVideo(Placement, Award);
    }

    public virtual void Award()
    {
        // Checked again because a video's callback comes later than the check made at the tap, and
        // a second call must not pay twice.
        if (Unlocked || IsTaken(AwardIndex))
            return;
        Unlocked = true;
        GameData.GoodsDayAwardTakeState(RowName, AwardIndex, true, 1);
        UnlockObj?.SetActive(true);
        var sprites = new List<Sprite?>();
        var amounts = new List<int>();
        for (var i = 0; i < AwardTypes.Length && i < AwardId.Length && i < AwardAmount.Length; i++)
        {
            if (i < uis.Count)
            {
                sprites.Add(uis[i].GetSprite());
                amounts.Add((int)uis[i].value);
            }
            Grant(AwardTypes[i], AwardId[i], AwardAmount[i]);
        }
        // Sent after the claim is stored and the gifts are granted, so listeners read the new
        // state.
        EventCenter.Broadcast(GameEventType.RedPointCheck);
        var view = UIManager.Instance?.OpenView(UIPanel.AwardPanel, AwardSortingLayer, true, null);
        var popup = view?.GameObject.GetComponent<ViewAwardPanel>();
        popup?.SetFly(false);
        popup?.InitAwardMessage(sprites, amounts, null, false, ViewAwardPanel.DefaultFlightIcons);
    }

    private static void Grant(GiftType rType, int rId, int rAmount)
    {
        switch (rType)
        {
            case GiftType.Diamond:
                GameData.AddDiamond(rAmount);
                break;
            case GiftType.Money:
                GameData.AddMoney(rAmount);
                break;
            case GiftType.PlantCard:
                Grants.FruitFragments(rId, rAmount);
                break;
            case GiftType.NewPlantCard:
                Grants.NewFruitFragments(rId, rAmount);
                break;
            case GiftType.WeaponCard:
                Grants.EquipmentFragments(rId, rAmount);
                break;
            case GiftType.Gem:
                // Gems are granted one per call: an amount of 3 makes three calls, 0 makes none.
                for (var i = 0; i < rAmount; i++)
                    Grants.Gem(rId);
                break;
            case GiftType.SilverKey:
                Grants.Item(Grants.SilverKey, rAmount);
                break;
            case GiftType.GoldKey:
                Grants.Item(Grants.GoldKey, rAmount);
                break;
            case GiftType.Energy:
                GameData.AddStamina(rAmount);
                break;
        }
    }

    /// <summary>
    /// Catalogue pictures are found by the enum member's name, so renaming a member breaks its
    /// lookup. Keys and energy use id 0 whatever rId holds.
    /// </summary>
    public static Sprite? GetGiftSprite(GiftType rType, int rId)
    {
        var catalogue = GoodsData.Instance;
        return rType switch
        {
            GiftType.Diamond => RewardSprites.Award("Diamond"),
            GiftType.Money => RewardSprites.Award("Money"),
            GiftType.NewPlantCard => NewFruitIcon(rId),
            GiftType.PlantCard or GiftType.WeaponCard or GiftType.Gem => Icon(
                catalogue.GetAssignGoods(rType.ToString(), rId)
            ),
            _ => Icon(catalogue.GetAssignGoods(rType.ToString(), 0)),
        };
    }

    /// <summary>A new fruit's picture from its first-level row; the plain sprout when the table is not at hand.</summary>
    private static Sprite? NewFruitIcon(int rIndex) =>
        NewFruitManager.Instance?.GetFruitInfo(NewFruitInfo.IdOf(rIndex, 0)) is { } row
            ? RewardSprites.Load(row.IconSprite)
            : RewardSprites.Load(SproutIcon);

    /// <summary>
    /// A gift with no catalogue row gets no picture instead of failing.
    /// </summary>
    private static Sprite? Icon(GoodsValue? rGoods) => rGoods is null ? null : RewardSprites.Load(rGoods.Icon);
}
