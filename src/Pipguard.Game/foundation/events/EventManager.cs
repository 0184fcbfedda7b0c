using Pipguard.Engine;
using Pipguard.Game.Data;

namespace Pipguard.Game.Foundation;

/// <summary>
/// Turns the info-panel requests and the red-point check of the event bus into view openings. Its listeners
/// live from its enabling to its disabling, so a reloaded scene keeps exactly one of each.
/// </summary>
public sealed class EventManager : SingletonComponent<EventManager>
{
    public const string HeroInfoPanel = "HeroInfoPanel";
    public const string FusionInfoPanel = "FusionInfoPanel";
    public const string EquipmentInfoPanel = "EquipmentInfoPanel";

    /// <summary>The info pages lie over the tab views and the menu shell.</summary>
    public const int InfoPageSortOrder = 3;

    /// <summary>The panels whose red points a check refreshes, in this order.</summary>
    private static readonly string[] sRedPointPanels = ["MainPanel", "HeroPanel", "HomeAndGemPanel"];

    private IHitListenerBinding? mHitBinding;

    private static IPanelEventHost? Panels => World.Current?.GetService<IPanelEventHost>();

    protected override void OnEnable()
    {
        if (!IsRegisteredInstance)
            return;
        EventCenter.AddListener<bool, int, Action?>(GameEventType.OpenHeroInfoPanel, OpenHeroInfoPanel);
        EventCenter.AddListener<int, Action?>(GameEventType.OpenFusionInfoPanel, OpenFusionInfoPanel);
        EventCenter.AddListener(GameEventType.CloseHeroInfoPanel, CloseHeroInfoPanel);
        EventCenter.AddListener<bool, int, Transform>(GameEventType.OpenEquipmentInfoPanel, OpenEquipmentInfoPanel);
        EventCenter.AddListener(GameEventType.CloseEquipmentInfoPanel, CloseEquipmentInfoPanel);
        mHitBinding = World.Current?.GetService<IHitListenerBinding>();
        mHitBinding?.AddHitListener();
        EventCenter.AddListener(GameEventType.RedPointCheck, CheckRedPoint);
    }

    protected override void OnDisable()
    {
        if (!IsRegisteredInstance)
            return;
        EventCenter.RemoveListener<bool, int, Action?>(GameEventType.OpenHeroInfoPanel, OpenHeroInfoPanel);
        EventCenter.RemoveListener<int, Action?>(GameEventType.OpenFusionInfoPanel, OpenFusionInfoPanel);
        EventCenter.RemoveListener(GameEventType.CloseHeroInfoPanel, CloseHeroInfoPanel);
        EventCenter.RemoveListener<bool, int, Transform>(GameEventType.OpenEquipmentInfoPanel, OpenEquipmentInfoPanel);
        EventCenter.RemoveListener(GameEventType.CloseEquipmentInfoPanel, CloseEquipmentInfoPanel);
        mHitBinding?.RemoveHitListener();
        mHitBinding = null;
        EventCenter.RemoveListener(GameEventType.RedPointCheck, CheckRedPoint);
    }

    /// <summary>A locked hero has no info page.</summary>
    public void OpenHeroInfoPanel(bool rIsOpenUpgrade, int rFruitIndex, Action? rCloseCallBack)
    {
        if (GameData.GetHeroIsLock(rFruitIndex))
            return;
        Panels?.OpenSingle(HeroInfoPanel, InfoPageSortOrder, [rIsOpenUpgrade, rFruitIndex, rCloseCallBack]);
    }

    public void OpenFusionInfoPanel(int rFruitID, Action? rCloseCallBack) =>
        Panels?.OpenSingle(FusionInfoPanel, InfoPageSortOrder, [rFruitID, rCloseCallBack]);

    public void CloseHeroInfoPanel() => Panels?.Close(HeroInfoPanel);

    /// <summary>Opens on the layer the opening gives, under the shell: the page is a tooltip beside the picked item.</summary>
    public void OpenEquipmentInfoPanel(bool rIsCanUpgrade, int rEquipmentID, Transform rTrans) =>
        Panels?.OpenSingle(EquipmentInfoPanel, null, [rIsCanUpgrade, rEquipmentID, rTrans]);

    public void CloseEquipmentInfoPanel() => Panels?.Close(EquipmentInfoPanel);

    public void CheckRedPoint()
    {
        foreach (var panel in sRedPointPanels)
            Panels?.FindRedPointJudge(panel)?.JudgeRedPoints();
    }
}
