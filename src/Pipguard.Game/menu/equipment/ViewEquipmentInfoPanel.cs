/*
 * Shows one gear item and lets the player raise its level. OnOpenView stores which item was picked
 * and whether the upgrade is offered, then RefreshDetailIntroduction redraws the page from the
 * gear table and the saved level. OnClickUpgradeBtn looks the saved level up again, upgrades or
 * shows what is short, and redraws through the same method. The page also carries two steps of the
 * menu guide, and the tap that ends them closes it.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.UI;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;
using Pipguard.Game.Rewards;

namespace Pipguard.Game.Menu;

/// <summary>
/// A gear item's details: its stats and skills with their next-level values, and the upgrade for its fragments
/// and coins. A shortage only shows its tip; the page stays open after an upgrade and shows the new level.
/// </summary>
public sealed class ViewEquipmentInfoPanel : QX_AbstractModule
{
    /// <summary>
    /// The guide moves forward only from an exact match: opening the page at 25 sets 26, and
    /// tapping upgrade at 26 sets 27. At any other step the page leaves the index alone.
    /// </summary>
    public const int DetailGuideStep = 25;
    public const int UpgradeGuideStep = 26;
    public const int NextGuideStep = 27;

    [Setting]
    public Text? costText;

    [Setting]
    public Image? portrait;

    [Setting]
    public Text? fragmentText;

    [Setting]
    public Text?[] descriptionList = [];

    [Setting]
    public Image? mIcon;

    [Setting]
    public Text? mNameText;

    [Setting]
    public Text? mLevelText;

    [Setting]
    public Text? mRarityText;

    [Setting]
    public Image? mFrame;

    [Setting]
    public Button? mUpgradeBtn;

    [Setting]
    public UpgradeBtnItem? mUpgradeBtnItem;

    [Setting]
    public BuyTips? mBuyTips;

    [Setting]
    public Engine.Rendering.Sprite?[] allRaritySprites = [];

    /// <summary>
    /// The last row found for mEquipmentID; an id without a row leaves the earlier one here.
    /// </summary>
    public EquipmentResourceInfo? mCurPickEquipmentResourceInfo;
    /// <summary>
    /// False makes the page read-only: the button is hidden, and the price and portrait are not
    /// refreshed.
    /// </summary>
    public bool mIsOpenUpgradeBtn;
    public int mEquipmentID;
    public Transform? mPickTrans;

    public override void OnInitView() => mUpgradeBtn?.OnClick.AddListener(OnClickUpgradeBtn);

    public override void OnOpenView(Dictionary<string, QX_ViewData> parameters)
    {
        Transform.SetAsLastSibling();
        // The values are read by position: upgrade flag, equipment id, then an optional transform.
        // Without this entry the fields keep their earlier values, so the previous item is drawn
        // again.
        if (parameters.TryGetValue(UIManager.DataCode, out var data))
        {
            mIsOpenUpgradeBtn = data.GetValue<bool>(0);
            mEquipmentID = data.GetValue<int>(1);
            mPickTrans = data.values.Count > 2 ? data.GetValue<Transform?>(2) : null;
        }
        RefreshDetailIntroduction();
        MenuGuide.HideGuide();
        if (MenuGuide.GuideIndex != DetailGuideStep)
            return;
        MenuGuide.GuideIndex = UpgradeGuideStep;
        MenuGuide.ShowGuide(mUpgradeBtn?.Transform as RectTransform, 0f, 0f);
    }

    /// <summary>
    /// Safe to call repeatedly, since level and price are read afresh each time. An id without a
    /// row returns early and leaves the page as it was.
    /// </summary>
    public void RefreshDetailIntroduction()
    {
        var row = EquipmentManager.Instance?.GetEquipmentResourceInfo(mEquipmentID);
        if (row is null)
            return;
        mCurPickEquipmentResourceInfo = row;
        var level = GameData.GetEquipmentLevel(mEquipmentID);
        var iconSprite = RewardSprites.Load(row.IconSprite);
        if (mIcon.Exists() && iconSprite is not null)
            mIcon.Sprite = iconSprite;
        // A rarity past the end of the sprite array keeps the frame already shown.
        if (mFrame.Exists() && (int)row.RarityLevel < allRaritySprites.Length)
            mFrame.Sprite = allRaritySprites[(int)row.RarityLevel];
        mNameText?.Value = row.Name;
        mLevelText?.Value = Invariant.Text(level);
        mRarityText?.Value = row.RarityLevel.ToString();
        FillDescriptions(row, level);
        if (!mIsOpenUpgradeBtn)
        {
            mUpgradeBtn?.GameObject.SetActive(false);
            return;
        }
        mUpgradeBtn?.GameObject.SetActive(true);
        // Only the look of the button follows affordability here; the click checks again and
        // answers a shortage with a tip.
        mUpgradeBtnItem?.TurnEnable(IsCanUpgrade());
        GearTexts.ShowPrice(mEquipmentID, costText, fragmentText);
        if (portrait.Exists() && iconSprite is not null)
            portrait.Sprite = iconSprite;
    }

    public bool IsCanUpgrade() =>
        EquipmentRules.IsCanUpgrade(EquipmentManager.Instance?.AllUpgradeInfos ?? [], mEquipmentID);

    public void OnClickUpgradeBtn()
    {
        // There is no return in this branch: the guide step is stored, the page closes and the
        // main panel takes the guide over, yet the same tap still goes on to the upgrade below.
        if (MenuGuide.GuideIndex == UpgradeGuideStep)
        {
            MenuGuide.GuideIndex = NextGuideStep;
            GameData.GuideIndex = NextGuideStep;
            MenuGuide.HideGuide();
            ViewConnector?.CloseView();
            UIManager.Instance?.GetViewModule<ViewMainPanel>(UIPanel.MainPanel)?.OpenGuide();
        }
        var prices = EquipmentManager.Instance?.AllUpgradeInfos ?? [];
        var level = GameData.GetEquipmentLevel(mEquipmentID);
        // The price is that of the level before the upgrade. Where the table has none for it, the
        // tap ends with neither an upgrade nor a tip.
        if (EquipmentRules.PriceAt(prices, level) is not { } price)
            return;
        if (IsCanUpgrade())
        {
            EquipmentRules.Upgrade(price, mEquipmentID);
            EventCenter.Broadcast(GameEventType.RefreshPossessions);
            AudioManager.Instance?.PlayUIAudio(EAudioType.UpgradeBtn, 1);
            UIManager
                .Instance?.GetViewModule<ViewEquipmentPanel>(UIPanel.EquipmentPanel)
                ?.EquipmentsView?.RefreshView();
            // Must follow the upgrade, so that the level, next-level values and price drawn are
            // the new ones.
            RefreshDetailIntroduction();
            Battle.LevelManager.SendQuestProgress(Rewards.EventType.Event_4, 1);
            EventCenter.Broadcast(GameEventType.RedPointCheck);
            return;
        }
        // Reached only when the upgrade was refused. The two checks are independent: short of
        // both, Show(false) for fragments runs first and Show(true) for coins after it.
        if (GameData.GetEquipmentUpgradeProgress(mEquipmentID) < price.UpgradeNeedFragmentAmount)
            mBuyTips?.Show(false);
        if (GameData.PlayerMoney < price.UpgradeNeedMoneyAmount)
            mBuyTips?.Show(true);
    }

    /// <summary>A line per stat, then per skill, each as tall as its wrapped text; the spare lines hide.</summary>
    private void FillDescriptions(EquipmentResourceInfo rRow, int rLevel)
    {
        // Without the field manager the list stays empty, so no line has text to show.
        var fields = FieldManager.Instance;
        var texts = new List<string>();
        if (fields is not null)
        {
            texts.AddRange(rRow.StatsIDs.Select(id => fields.GetStatsAndNextDescription(id, rLevel)));
            texts.AddRange(rRow.SkillIDs.Select(id => fields.GetSkillAndNextDescription(id, rLevel)));
        }
        GearTexts.FillLines(descriptionList, texts);
    }
}
