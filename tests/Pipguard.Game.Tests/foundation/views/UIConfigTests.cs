/*
 * Checks the UI manager and the panel configuration behind it: which names it knows, how views are
 * made, counted, reused and destroyed, and how they stack. A test builds its own ViewStage,
 * registers the panel templates it needs, calls UIManager.Init on the stage root and then works
 * through UIManager.Instance. Results are read back from the configuration's counts, the templates
 * asked for, the module journal and the order of the root's children. The last test goes through
 * the event bus instead of calling OpenView itself.
 */
namespace Pipguard.Game.Tests.Foundation.Views;

public sealed class UIConfigTests
{
    /// <summary>The panel names in their declared order, spelt as the templates are.</summary>
    private static readonly string[] sPanels =
    [
        "MainPanel",
        "BeginPanel",
        "GamingPanel",
        "GameCompletePanel",
        "GameFailPanel",
        "EquipmentPanel",
        "HeroPanel",
        "MonsterInfoPanel",
        "HomeAndGemPanel",
        "HeroInfoPanel",
        "FusionInfoPanel",
        "EquipmentInfoPanel",
        "AwardPanel",
        "GameStore",
        "BuyPanel",
        "ActorInfoPanel",
        "FailtimerPanel",
        "AfkAwardPanel",
        "SettingPanel",
        "AccountPanel",
        "ContinuePanel",
        "FailTipsPanel",
        "ProgressPrizePanel",
        "SignPanel",
        "NewFruitPanel",
        "MazeDefenseGamingPanel",
        "ChooseGameTypePanel",
        "GiftTreePanel",
        "SummerPackPanel",
    ];

    [Fact]
    public void ThePanelTableKnowsEveryNameAsSpeltAndNothingElse()
    {
        // No template is registered here, so the names must come from the configuration alone.
        using var stage = new ViewStage();
        UIManager.Init(stage.Root);
        var config = (UIConfig)UIManager.Instance!.Config!;

        Assert.Equal(sPanels, UIPanel.GetAllPanelTable());
        // The constant and its text differ in case: the member has a capital T, the panel name a
        // small one. Code that builds the name from the member would miss the entry.
        Assert.Equal("FailtimerPanel", UIPanel.FailTimerPanel);
        Assert.All(sPanels, name => Assert.True(config.ContainsKey(name)));
        // Near misses must fail: another case, an added "Panel" suffix, all small letters and the
        // empty text. The lookup is exact.
        Assert.All(
            new[] { "FailTimerPanel", "GameStorePanel", "mainpanel", "" },
            n => Assert.False(config.ContainsKey(n))
        );
        // Asking whether a name is known must neither create a view nor request a template.
        Assert.Empty(UIManager.Instance.ViewPool);
        Assert.Empty(stage.Templates.Asked);
    }

    /// <summary>
    /// A completion callback can't use UIManager.Instance, which is still null while it runs. Code
    /// that needs the controller has to wait until Init has returned.
    /// </summary>
    [Fact]
    public void InstanceBeforeInitIsNullWithALogLineAndTheCompletionRunsBeforeTheControllerIsStored()
    {
        using var stage = new ViewStage();
        Assert.Null(UIManager.Instance);
        Assert.True(stage.Logged("UIManager Not Init"));

        QX_Controller? seen = null;
        // Since seen starts as null, Assert.Null(seen) would also pass if the callback never ran;
        // this flag rules that out.
        var ran = false;
        UIManager.Init(
            stage.Root,
            () =>
            {
                ran = true;
                seen = UIManager.Instance;
            }
        );
        Assert.True(ran);
        Assert.Null(seen);
        Assert.NotNull(UIManager.Instance);
    }

    [Fact]
    public void AnOpenPanelIsReusedAndAClosedOneIsDestroyedAndMadeAfresh()
    {
        using var stage = new ViewStage();
        stage.Panel(UIPanel.HeroInfoPanel);
        stage.Panel(UIPanel.AwardPanel);
        UIManager.Init(stage.Root);
        var ui = UIManager.Instance!;
        var config = (UIConfig)ui.Config!;

        var hero = ui.OpenView(UIPanel.HeroInfoPanel, null);
        Assert.Same(hero, ui.OpenView(UIPanel.HeroInfoPanel, null));
        // The template carries one journal module, so two entries mean that the open hook ran
        // again on the reused view, while the count stays at 1.
        Assert.Equal(2, stage.Journal.Of("open").Length);
        Assert.Equal(1, config.CountOf(UIPanel.HeroInfoPanel));

        var award = ui.OpenView(UIPanel.AwardPanel, 2, true, null)!;
        Assert.True(award.isOnce);
        ui.CloseView(UIPanel.AwardPanel);
        // Closing drops both the count and the stored info at once, before a frame has run, so the
        // next open starts from nothing.
        Assert.Equal(0, config.CountOf(UIPanel.AwardPanel));
        Assert.Null(config.InfoOf(UIPanel.AwardPanel));
        var again = ui.OpenView(UIPanel.AwardPanel, 2, true, null);
        Assert.NotSame(award, again);
        Assert.Equal(1, config.CountOf(UIPanel.AwardPanel));
        // Four opens make three template requests: the second hero open is served by the living
        // view, while the reopened award panel has to ask again.
        Assert.Equal([UIPanel.HeroInfoPanel, UIPanel.AwardPanel, UIPanel.AwardPanel], stage.Templates.Asked);
        // Existence is checked only after a frame, by which time the closed object must be gone
        // and its successor of the same name must have survived.
        stage.Frame();
        Assert.False(award.Exists());
        Assert.True(again.Exists());
    }

    [Fact]
    public void PanelsOpenedOnTheirTableOrdersStackAsTheScreensExpect()
    {
        using var stage = new ViewStage();
        foreach (var name in sPanels)
            stage.Panel(name);
        UIManager.Init(stage.Root);
        var ui = UIManager.Instance!;

        // The views are deliberately opened out of depth order, so the expected list can't come
        // from opening order alone. SignPanel, for one, opens before NewFruitPanel but must end
        // above it. BeginPanel and EquipmentInfoPanel share Screen, and there the later one lies
        // on top.
        ui.OpenView(UIPanel.MainPanel, PanelSortOrder.MenuShell, true, null);
        ui.OpenView(UIPanel.BeginPanel, PanelSortOrder.Screen, true, null);
        ui.OpenView(UIPanel.SettingPanel, PanelSortOrder.TopPage, true, null);
        ui.OpenView(UIPanel.BuyPanel, PanelSortOrder.Popup, true, null);
        ui.OpenView(UIPanel.SignPanel, PanelSortOrder.HigherPopup, true, null);
        ui.OpenView(UIPanel.NewFruitPanel, PanelSortOrder.HighPopup, true, null);
        ui.OpenView(UIPanel.EquipmentInfoPanel, PanelSortOrder.Screen, true, null);
        ui.OpenView(UIPanel.HeroInfoPanel, PanelSortOrder.Screen, true, null);
        // Moves a view that is already open: it was opened at Screen and must end above BuyPanel,
        // yet still below NewFruitPanel and SignPanel.
        ui.SetSortOrder(ui.GetView<QX_AbstractView>(UIPanel.HeroInfoPanel), PanelSortOrder.InfoPage);

        // The equipment info page at 0 lies under the menu shell; the hero info page is lifted over the popups.
        Assert.Equal(
            [
                "BeginPanel",
                "EquipmentInfoPanel",
                "MainPanel",
                "BuyPanel",
                "HeroInfoPanel",
                "NewFruitPanel",
                "SignPanel",
                "SettingPanel",
            ],
            stage.DrawOrder
        );

        // A battle start closes every other view, each of which is destroyed.
        ui.OpenViewAndCloseOther(UIPanel.GamingPanel, true, null);
        stage.Frame();
        Assert.Equal(["GamingPanel"], stage.DrawOrder);
    }

    [Fact]
    public void APanelWithoutATemplateOrWithoutAViewFailsWithAnErrorAndIsNotCounted()
    {
        using var stage = new ViewStage();
        // Both opens below are meant to log errors, which would otherwise fail the run.
        stage.Host.FailOnErrorLog = false;
        // The two panels fail for different reasons: BuyPanel has a template without a view
        // component, GameStore has no template at all.
        stage.Templates.Add(GameObject.NewTemplate<RectTransform>(UIPanel.BuyPanel));
        UIManager.Init(stage.Root);
        var ui = UIManager.Instance!;
        var config = (UIConfig)ui.Config!;

        Assert.Null(ui.OpenView(UIPanel.GameStore, null));
        Assert.Null(ui.OpenView(UIPanel.BuyPanel, null));

        Assert.Equal(0, config.CountOf(UIPanel.GameStore));
        Assert.Equal(0, config.CountOf(UIPanel.BuyPanel));
        // A failed open must leave no half-made object under the root.
        Assert.Empty(stage.Root.Children);
        Assert.Equal(4, stage.Host.Errors.Count);
        Assert.Contains(stage.Host.Errors, e => e.Message.Contains(UIPanel.GameStore));
        Assert.Contains(stage.Host.Errors, e => e.Message.Contains(UIPanel.BuyPanel));
    }

    [Fact]
    public void TheInfoPageRequestsOfTheEventBusOpenThroughTheCurrentController()
    {
        using var stage = new ViewStage();
        stage.Panel(UIPanel.FusionInfoPanel);
        stage.Panel(UIPanel.EquipmentInfoPanel);
        UIManager.Init(stage.Root);
        // The event component is in place before the broadcasts, and the test never opens a panel
        // directly, so a view can appear only if the requests reach the controller.
        new GameObject("Events").AddComponent<EventManager>();
        var close = () => { };

        EventCenter.Broadcast<int, Action?>(GameEventType.OpenFusionInfoPanel, 50001, close);
        EventCenter.Broadcast<bool, int, Transform>(GameEventType.OpenEquipmentInfoPanel, true, 1002, stage.Root);

        var ui = UIManager.Instance!;
        var fusion = ui.GetView<QX_ModuleConnector>(UIPanel.FusionInfoPanel)!;
        Assert.Equal(PanelSortOrder.InfoPage, fusion.SortOrder);
        // The broadcast arguments arrive as view data under DataCode in their sending order: the
        // number at index 0, the callback at index 1. Assert.Same requires the very delegate that
        // was sent.
        Assert.Equal(50001, fusion.values[UIManager.DataCode].GetValue<int>(0));
        Assert.Same(close, fusion.values[UIManager.DataCode].GetValue<Action>(1));
        Assert.Equal(0, ui.GetView<QX_AbstractView>(UIPanel.EquipmentInfoPanel)!.SortOrder);

        EventCenter.Broadcast(GameEventType.CloseEquipmentInfoPanel);
        Assert.False(ui.ContainsKeyView(UIPanel.EquipmentInfoPanel));
    }
}
