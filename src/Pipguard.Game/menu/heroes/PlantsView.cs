/*
 * Fills the hero cards by array index on each opening and shows a button to the store's chests
 * when HeroRules calls for it. OnOpened clears a flag, then CheckAndShowGetCardButton judges the
 * button and sets it, so a later red-point pass does not scan the heroes again. Closing a detail
 * page calls OnOpened(true), which starts a new round.
 */
using Pipguard.Engine;
using Pipguard.Engine.UI;
using Pipguard.Game.Battle;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Menu;

/// <summary>The seven hero cards of the heroes tab, and a shortcut to the chests while nothing can be raised.</summary>
public sealed class PlantsView : Component
{
    [Setting]
    public HeroCard?[] allHeroCards = [];

    [Setting]
    public GameObject? getCardButton;

    public bool hasCheckedUpgradeStatus;

    protected override void OnCreate()
    {
        if (getCardButton.Exists() && getCardButton.GetComponent<Button>() is { } button)
            button.OnClick.AddListener(OpenShopPanel);
    }

    public void OnOpened(bool rIsOpen)
    {
        GameObject.SetActive(rIsOpen);
        if (!rIsOpen)
            return;
        // The array index is also the hero index ViewHeroPanel opens the detail page with, so the
        // card order matters.
        for (var i = 0; i < allHeroCards.Length; i++)
            allHeroCards[i]?.Init(i);
        hasCheckedUpgradeStatus = false;
        CheckAndShowGetCardButton();
    }

    public void CheckAndShowGetCardButton()
    {
        if (hasCheckedUpgradeStatus || !getCardButton.Exists())
            return;
        if (MenuTables.Current?.HeroExcelData.AllHeroes is { } heroes)
            getCardButton.SetActive(HeroRules.ShowGetCardButton(heroes));
        // Set even when the tables are missing; the button then stays as it was until the next
        // OnOpened.
        hasCheckedUpgradeStatus = true;
    }

    /// <summary>Jumps to the store's chests, where fragments come from.</summary>
    public void OpenShopPanel()
    {
        var main = UIManager.Instance?.GetViewModule<ViewMainPanel>(UIPanel.MainPanel);
        main?.OnChooseToggle1(true);
        var store = UIManager.Instance?.GetView<QX_ModuleConnector>(UIPanel.GameStore);
        store?.gameViewAbstractModules.OfType<IStoreChests>().FirstOrDefault()?.OpenChestPanel();
    }
}
