using Pipguard.Engine;
using Pipguard.Engine.UI;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Menu;

/// <summary>
/// The heroes tab: the plants, the fusions and the new fruits behind three toggles, each with its red point. A
/// hero card opens that hero's detail page; closing it refreshes the cards.
/// </summary>
public sealed class ViewHeroPanel : QX_AbstractModule, IRedPointJudge
{
    public const int HeroGuideStep = 21;

    [Setting]
    public Toggle? mToggle1;

    [Setting]
    public Toggle? mToggle2;

    [Setting]
    public Toggle? mToggle3;

    [Setting]
    public PlantsView? mPlantsView;

    [Setting]
    public FusionView? mFusionView;

    /// <summary>The new-fruit roster shown behind the third toggle.</summary>
    [Setting]
    public GameObject? mNewFruitPanel;

    [Setting]
    public GameObject? mRedPoint1;

    [Setting]
    public GameObject? mRedPoint2;

    [Setting]
    public GameObject? mRedPoint3;

    private MenuRedPoints? mRules;

    public override void OnInitView()
    {
        mToggle1?.OnValueChanged.AddListener(OnToggle1);
        mToggle2?.OnValueChanged.AddListener(OnToggle2);
        mToggle3?.OnValueChanged.AddListener(OnToggle3);
        if (mPlantsView.Exists())
        {
            for (var i = 0; i < mPlantsView.allHeroCards.Length; i++)
            {
                var index = i;
                mPlantsView.allHeroCards[i]?.button?.OnClick.AddListener(() => OpenFruitDetailInfoPage(index));
            }
        }
    }

    public override void OnOpenView(Dictionary<string, QX_ViewData> parameters)
    {
        if (mToggle1.Exists())
            mToggle1.IsOn = true;
        OpenGuide();
    }

    public void OnToggle1(bool rIsOn)
    {
        EquipmentTabToggle.MarkTab(mToggle1, rIsOn);
        mPlantsView?.OnOpened(rIsOn);
        if (rIsOn)
            JudgeRedPoints();
    }

    public void OnToggle2(bool rIsOn)
    {
        EquipmentTabToggle.MarkTab(mToggle2, rIsOn);
        mFusionView?.OnOpened(rIsOn);
    }

    public void OnToggle3(bool rIsOn)
    {
        EquipmentTabToggle.MarkTab(mToggle3, rIsOn);
        mNewFruitPanel?.SetActive(rIsOn);
    }

    /// <summary>The previews' camera and models must not outlive the tab.</summary>
    public override void OnCloseView() => DynamicUISetting.Instance?.Clear();

    public void OpenFruitDetailInfoPage(int rFruitIndex) =>
        EventCenter.Broadcast<bool, int, Action?>(
            GameEventType.OpenHeroInfoPanel,
            true,
            rFruitIndex,
            CloseFruitDetailInfoPage
        );

    public void CloseFruitDetailInfoPage() => mPlantsView?.OnOpened(true);

    public void JudgeRedPoints()
    {
        var tables = MenuTables.Current;
        if (tables is null)
            return;
        mRules ??= new MenuRedPoints(tables);
        mRedPoint1?.SetActive(HeroRules.AnyPlantUpgradable(tables.HeroExcelData.AllHeroes));
        mRedPoint2?.SetActive(mRules.UnshownFusion());
        mRedPoint3?.SetActive(mRules.UpgradableNewFruit());
        mPlantsView?.CheckAndShowGetCardButton();
    }

    /// <summary>At the heroes step the tutorial moves on to the second hero card.</summary>
    public void OpenGuide()
    {
        if (MenuGuide.GuideIndex != HeroGuideStep)
            return;
        MenuGuide.GuideIndex = HeroGuideStep + 1;
        var cards = mPlantsView?.allHeroCards ?? [];
        if (cards.Length > 1 && cards[1].Exists())
            MenuGuide.ShowGuide(cards[1]!.Transform as RectTransform, 0f, 0f);
    }
}
