using Pipguard.Engine;
using Pipguard.Engine.UI;
using Pipguard.Game.Battle;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;
using Pipguard.Game.Rewards;

namespace Pipguard.Game.Menu;

/// <summary>
/// A hero's detail page: its numbers, what the next level adds and costs, and the upgrade for fragments and
/// coins. A shortage only shows its tip. Opened from the heroes tab with the upgrade button, from the store without.
/// </summary>
public sealed class ViewHeroInfoPanel : QX_AbstractModule
{
    public const int UpgradeGuideStep = 22;
    public const int PressGuideStep = 23;
    public const int EquipmentGuideStep = 24;

    /// <summary>The second part of the upgrade effect follows the first after this long.</summary>
    public const float EffectSeconds = 1.8f;

    [Setting]
    public HeroAbilityPage? mHeroAbilityPage;

    [Setting]
    public Button? mUpgradeBtn;

    [Setting]
    public UpgradeBtnItem? mUpgradeBtnItem;

    [Setting]
    public Button? mCloseDetailInfoPageBtn;

    [Setting]
    public BuyTips? mBuyTips;

    /// <summary>The burst made at each upgrade, and the glow shown when it is over.</summary>
    [Setting]
    public GameObject? mUpgradeEffect1;

    [Setting]
    public GameObject? mUpgradeEffect2;

    public int mCurChooseHeroIndex;
    public Action? mCloseCallback;
    public bool mIsOpenUpgradeBtn;
    public bool mIsUpgrading;
    public float mCountTime;

    public override void OnInitView()
    {
        mUpgradeBtn?.OnClick.AddListener(OnClickUpgradeBtn);
        mCloseDetailInfoPageBtn?.OnClick.AddListener(OnClickCloseDetailInfoPageBtn);
    }

    public override void OnOpenView(Dictionary<string, QX_ViewData> parameters)
    {
        if (!parameters.TryGetValue(UIManager.DataCode, out var data))
            return;
        mIsOpenUpgradeBtn = data.GetValue<bool>(0);
        mCloseCallback = data.values.Count > 2 ? data.GetValue<Action?>(2) : null;
        OpenFruitDetailInfoPage(data.GetValue<int>(1));
        if (MenuGuide.GuideIndex == UpgradeGuideStep)
        {
            MenuGuide.GuideIndex = PressGuideStep;
            MenuGuide.ShowGuide(mUpgradeBtn?.Transform as RectTransform, 0f, 0f);
        }
    }

    public void OpenFruitDetailInfoPage(int rFruitIndex)
    {
        mCurChooseHeroIndex = rFruitIndex;
        mHeroAbilityPage?.RefreshInfo(rFruitIndex);
        if (!mUpgradeBtn.Exists())
            return;
        mUpgradeBtn.GameObject.SetActive(mIsOpenUpgradeBtn);
        if (mIsOpenUpgradeBtn)
            mUpgradeBtnItem?.TurnEnable(IsCanUpgrade());
    }

    public bool IsCanUpgrade() => Hero is { } hero && HeroRules.IsCanUpgrade(hero, mCurChooseHeroIndex);

    public void OnClickUpgradeBtn()
    {
        if (Hero is not { } hero)
            return;
        var can = IsCanUpgrade();
        var level = GameData.GetHeroLevel(mCurChooseHeroIndex);
        var row = HeroRules.Row(hero, level);
        var fragments = GameData.GetFruitUpgradeProgress(mCurChooseHeroIndex);
        if (can)
        {
            GameData.SetFruitUpgradeProgress(mCurChooseHeroIndex, fragments - row.UpgradeNeedFrameAmount);
            GameData.AddMoney(-row.UpgradeNeedMoneyAmount);
            EventCenter.Broadcast(GameEventType.RefreshPossessions);
            GameData.SetHeroLevel(mCurChooseHeroIndex, level + 1);
            mHeroAbilityPage?.RefreshInfo(mCurChooseHeroIndex);
            AudioManager.Instance?.PlayUIAudio(EAudioType.UpgradeBtn, 1);
            mUpgradeBtnItem?.TurnEnable(IsCanUpgrade());
            LevelManager.SendQuestProgress(Rewards.EventType.Event_3, 1);
            EventCenter.Broadcast(GameEventType.RedPointCheck);
            PlayUpgradeEffect();
        }
        else
        {
            if (fragments < row.UpgradeNeedFrameAmount)
                mBuyTips?.Show(false);
            if (GameData.PlayerMoney < row.UpgradeNeedMoneyAmount)
                mBuyTips?.Show(true);
        }
        // The lesson goes on when the page is closed; the hand moves to the close button so the player is shown
        // the way on rather than left on a page with nothing pointed at.
        if (MenuGuide.GuideIndex == PressGuideStep)
        {
            MenuGuide.HideGuide();
            MenuGuide.ShowGuide(mCloseDetailInfoPageBtn?.Transform as RectTransform, 0f, 0f);
        }
    }

    public void OnClickCloseDetailInfoPageBtn()
    {
        ViewConnector?.CloseView();
        mCloseCallback?.Invoke();
        if (MenuGuide.GuideIndex != PressGuideStep)
            return;
        MenuGuide.GuideIndex = EquipmentGuideStep;
        GameData.GuideIndex = EquipmentGuideStep;
        MenuGuide.HideGuide();
        UIManager.Instance?.GetViewModule<ViewMainPanel>(UIPanel.MainPanel)?.OpenGuide();
    }

    protected override void OnUpdate()
    {
        if (!mIsUpgrading)
            return;
        mCountTime += Time.DeltaTime;
        if (mCountTime <= EffectSeconds)
            return;
        mUpgradeEffect2?.SetActive(true);
        mIsUpgrading = false;
        mCountTime = 0f;
    }

    /// <summary>The burst goes where the hero's icon is in the drawing order, so it lies over the icon's backdrop.</summary>
    private void PlayUpgradeEffect()
    {
        if (mUpgradeEffect1.Exists() && mHeroAbilityPage.Exists())
        {
            var burst = Instantiate(mUpgradeEffect1, mHeroAbilityPage.Transform);
            if (
                mHeroAbilityPage.fruitIcon.Exists()
                && mHeroAbilityPage.fruitIcon.Transform.Parent == mHeroAbilityPage.Transform
            )
                burst.Transform.SetSiblingIndex(mHeroAbilityPage.fruitIcon.Transform.GetSiblingIndex());
            burst.SetActive(true);
        }
        mIsUpgrading = true;
        mCountTime = 0f;
    }

    private static HeroInfo? HeroAt(int rIndex)
    {
        var heroes = MenuTables.Current?.HeroExcelData.AllHeroes;
        return heroes is not null && rIndex >= 0 && rIndex < heroes.Length ? heroes[rIndex] : null;
    }

    private HeroInfo? Hero => HeroAt(mCurChooseHeroIndex);
}
