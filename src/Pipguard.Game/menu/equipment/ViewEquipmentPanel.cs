using Pipguard.Engine;
using Pipguard.Engine.UI;
using Pipguard.Game.Foundation;
using Pipguard.Game.Progression;

namespace Pipguard.Game.Menu;

/// <summary>
/// The gear tab: the equipment list, the talents and the element wheel behind their toggles, the first chosen on
/// opening. The talent cells are built once with the tab, so switching pages keeps them.
/// </summary>
public sealed class ViewEquipmentPanel : QX_AbstractModule
{
    [Setting]
    public Toggle? mToggle1;

    [Setting]
    public Toggle? mToggle2;

    [Setting]
    public Toggle? mToggle3;

    [Setting]
    public EquipmentsView? mEquipmentsView;

    [Setting]
    public TalentView? mTalentView;

    [Setting]
    public ElementsView? mElementsView;

    public EquipmentsView? EquipmentsView => mEquipmentsView.Exists() ? mEquipmentsView : null;

    public TalentView? TalentView => mTalentView.Exists() ? mTalentView : null;

    public override void OnInitView()
    {
        mToggle1?.OnValueChanged.AddListener(OnToggle1);
        mToggle2?.OnValueChanged.AddListener(OnToggle2);
        mToggle3?.OnValueChanged.AddListener(OnToggle3);
        mTalentView?.Init();
    }

    public override void OnOpenView(Dictionary<string, QX_ViewData> parameters)
    {
        if (mToggle1.Exists())
            mToggle1.IsOn = true;
    }

    public void OnToggle1(bool rIsOn)
    {
        EquipmentTabToggle.MarkTab(mToggle1, rIsOn);
        mEquipmentsView?.OnOpened(rIsOn);
    }

    public void OnToggle2(bool rIsOn)
    {
        EquipmentTabToggle.MarkTab(mToggle2, rIsOn);
        mTalentView?.OnOpened(rIsOn);
    }

    public void OnToggle3(bool rIsOn)
    {
        EquipmentTabToggle.MarkTab(mToggle3, rIsOn);
        mElementsView?.OnOpened(rIsOn);
    }
}
