using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Engine.UI;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Battle;

/// <summary>
/// The tips shown at the next game start after a defeat: where fruits, chests and the home can be strengthened.
/// Every way of closing clears the defeat flag, so they show once per defeat; the box turns them off for good.
/// </summary>
public sealed class ViewFailTipsPanel : QX_AbstractModule
{
    public const string FailTipsKey = "FailTips";
    public const string FailNeedTipsKey = "FailNeedTips";

    [Setting]
    public Button? FruitButton;

    [Setting]
    public Button? ChestButton;

    [Setting]
    public Button? BaseButton;

    [Setting]
    public Button? GetButton;

    [Setting]
    public Button? CloseButton;

    [Setting]
    public Button? CloseTipsButton;

    [Setting]
    public GameObject? SelectImage;

    public bool selected;

    /// <summary>Whether the tips are due at a game start.</summary>
    public static bool IsDue => Prefs.GetInt(FailNeedTipsKey, 1) == 1 && Prefs.GetInt(FailTipsKey, 0) == 1;

    public override void OnInitView()
    {
        ShowSelected();
        FruitButton?.OnClick.AddListener(OnclickFruitButton);
        ChestButton?.OnClick.AddListener(OnclickChestButton);
        BaseButton?.OnClick.AddListener(OnclickBaseButton);
        GetButton?.OnClick.AddListener(OnclickClose);
        CloseButton?.OnClick.AddListener(OnclickClose);
        CloseTipsButton?.OnClick.AddListener(OnclickCloseTipsButton);
        LobbyPopupHooks.OnOpenMonsterInfoPanel?.Invoke();
    }

    public void OnclickFruitButton()
    {
        MainPanel()?.OnChooseToggle2(true);
        CloseTips();
    }

    public void OnclickChestButton()
    {
        MainPanel()?.OnChooseToggle1(true);
        var store = UIManager.Instance?.GetView<QX_ModuleConnector>(UIPanel.GameStore);
        store?.gameViewAbstractModules.OfType<IStoreChests>().FirstOrDefault()?.OpenChestPanel();
        CloseTips();
    }

    public void OnclickBaseButton()
    {
        MainPanel()?.OnChooseToggle5(true);
        CloseTips();
    }

    public void OnclickClose()
    {
        CloseTips();
        LobbyPopupHooks.OnCloseMonsterInfoPanel?.Invoke();
    }

    public void OnclickCloseTipsButton()
    {
        selected = !selected;
        ShowSelected();
        Prefs.SetInt(FailNeedTipsKey, selected ? 0 : 1);
    }

    private void ShowSelected()
    {
        if (SelectImage.Exists())
            SelectImage.SetActive(selected);
    }

    private static void CloseTips()
    {
        UIManager.Instance?.CloseView(UIPanel.FailTipsPanel);
        Prefs.SetInt(FailTipsKey, 0);
    }

    private static ViewMainPanel? MainPanel() => UIManager.Instance?.GetViewModule<ViewMainPanel>(UIPanel.MainPanel);
}
