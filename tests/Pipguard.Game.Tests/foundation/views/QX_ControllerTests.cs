/*
 * Tests how QX_Controller opens, orders, pools, closes and looks up views. Each test makes a
 * ViewStage, turns panel templates into a configuration and drives a controller built on the
 * stage's root. The first argument of stage.Config decides whether closing a view ends it (true)
 * or hides it for reuse (false). Results are read from the journal lines that the panel modules
 * write, from the controller's pool and from the root's children. Destruction shows up only after
 * stage.Frame(), so tests check the pool before a frame and the object's end after it.
 */
namespace Pipguard.Game.Tests.Foundation.Views;

public sealed class QX_ControllerTests
{
    [Fact]
    public void ASingleOpeningBringsUpTheSameViewAndASecondFormMakesAOnceView()
    {
        using var stage = new ViewStage();
        var controller = new QX_Controller(stage.Config(false, stage.Panel("A")), stage.Root);

        var first = controller.OpenView("A", UIManager.Data(1));
        // The third argument asks for a single view, so the open one is opened again with the new
        // data: one init, two opens, and the parameters of the second call in place of the
        // first's.
        var again = controller.OpenView("A", 0, true, UIManager.Data(2));
        Assert.Same(first, again);
        Assert.Equal(["A:init", "A:open", "A:open"], stage.Journal.Lines);
        Assert.Equal(2, first!.GetComponent<JournalModule>()!.LastParameters!["Data"].GetValue<int>(0));

        // Passing false while the only A is open makes another view, which is marked once and ends
        // on closing even though the configuration keeps its views.
        var second = controller.OpenView("A", false, null);
        Assert.NotSame(first, second);
        Assert.True(second!.isOnce);
        Assert.False(first.isOnce);

        second.CloseView();
        // The once view leaves the pool as soon as it closes, while its object lives on until the
        // frame has run.
        Assert.Single(controller.ViewPool);
        stage.Frame();
        Assert.False(second.Exists());
        Assert.Equal("A:destroy", stage.Journal.Lines[^1]);

        // Kept for reuse: hidden at the bottom of the drawing order, still pooled and found.
        first.CloseView();
        stage.Frame();
        Assert.True(first.Exists());
        Assert.False(first.GameObject.ActiveSelf);
        Assert.Same(first, controller.GetView<QX_ModuleConnector>("A"));
        Assert.Equal(0, first.Transform.GetSiblingIndex());
    }

    /// <summary>
    /// A hidden view is taken even when a single view is not asked for, so false leads to a new
    /// view only when no closed one is waiting in the pool. Reuse runs the open step again but not
    /// init, and applies the new order.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AHiddenPooledViewIsReusedByEitherFormWithoutANewInit(bool isSinge)
    {
        using var stage = new ViewStage();
        var controller = new QX_Controller(stage.Config(false, stage.Panel("A")), stage.Root);
        var view = controller.OpenView("A", null)!;
        view.CloseView();

        Assert.Same(view, controller.OpenView("A", 4, isSinge, null));
        Assert.True(view.isOpen && view.GameObject.ActiveSelf);
        Assert.Equal(4, view.SortOrder);
        Assert.Single(stage.Journal.Of("init"));
        Assert.Equal(2, stage.Journal.Of("open").Length);
    }

    /// <summary>
    /// Take orders 2, 99, 1, 2, 0. P0 and P1 stack up; P2 (1) finds no order that is not greater
    /// and goes to the bottom; P3 (2) goes right above P0, its equal; P4 (0) goes to the bottom.
    /// The result is P4, P2, P0, P3, P1. Equal orders therefore stack with the newest on top.
    /// </summary>
    [Theory]
    // Orders opened one after another, and the draw order (by opening) that results, bottom first.
    [InlineData(new[] { 0, 3, 10, 3 }, new[] { 0, 1, 3, 2 })]
    [InlineData(new[] { 10, 0 }, new[] { 1, 0 })]
    [InlineData(new[] { 5, 5, 5 }, new[] { 0, 1, 2 })]
    [InlineData(new[] { 2, 99, 1, 2, 0 }, new[] { 4, 2, 0, 3, 1 })]
    public void AViewSitsDirectlyAboveTheTopmostViewWhoseOrderIsNotGreater(int[] orders, int[] expected)
    {
        using var stage = new ViewStage();
        var panels = orders.Select((_, i) => stage.Panel("P" + i)).ToArray();
        var controller = new QX_Controller(stage.Config(false, panels), stage.Root);
        for (var i = 0; i < orders.Length; i++)
            controller.OpenView("P" + i, orders[i], true, null);

        Assert.Equal(expected.Select(i => "P" + i), stage.DrawOrder);
    }

    [Fact]
    public void HiddenChildrenAndChildrenWithoutAViewNeverStopTheDescent()
    {
        using var stage = new ViewStage();
        var panels = new[] { stage.Panel("Low"), stage.Panel("High"), stage.Panel("Hidden"), stage.Panel("Mid") };
        var controller = new QX_Controller(stage.Config(false, panels), stage.Root);
        controller.OpenView("Low", 1, true, null);
        controller.OpenView("High", 50, true, null);
        // A hidden view of a low order and a plain child stand above the others; neither may stop the descent.
        var hidden = controller.OpenView("Hidden", 0, true, null)!;
        hidden.Transform.SetAsLastSibling();
        hidden.GameObject.SetActive(false);
        GameObject.Create<RectTransform>("Backdrop", stage.Root);

        controller.OpenView("Mid", 5, true, null);

        // Mid looks past Backdrop, Hidden and High and settles above Low, whose 1 is not greater
        // than 5. Had Hidden counted, its order 0 would have drawn Mid to the place above it.
        Assert.Equal(["Low", "Mid", "High", "Hidden", "Backdrop"], stage.DrawOrder);
    }

    [Fact]
    public void CloseAllViewClosesLastPooledFirstAndToleratesClosesThatOpenAndClose()
    {
        using var stage = new ViewStage();
        var a = stage.Panel("A");
        var b = stage.Panel("B");
        var c = stage.Panel("C");
        var late = stage.Panel("Late");
        var controller = new QX_Controller(stage.Config(true, a, b, c, late), stage.Root);
        // Closing C closes A, which the loop then passes, and opens a view the loop never saw.
        c.GetComponent<JournalModule>()!.Step = (_, step) =>
        {
            if (step != "close")
                return;
            controller.CloseView("A");
            controller.OpenView("Late", null);
        };
        controller.OpenView("A", null);
        controller.OpenView("B", null);
        controller.OpenView("C", null);
        stage.Journal.Clear();

        controller.CloseAllView();

        // C was pooled last and closes first; A closes from inside C's step, so the loop comes to
        // B next and A is not closed a second time.
        Assert.Equal(["C:close", "A:close", "B:close"], stage.Journal.Of("close"));
        Assert.Equal(["Late"], controller.ViewPool.Select(v => v.VIEWTABLE));
        Assert.True(controller.ViewPool[0].isOpen);
        stage.Frame();
        // Both sides are in sorted order, so this checks which views were destroyed and not in
        // what sequence.
        Assert.Equal(["A:destroy", "B:destroy", "C:destroy"], stage.Journal.Of("destroy").Order());
    }

    [Fact]
    public void OpenViewAndCloseOtherClosesEveryOpenViewFirstButANullTableChangesNothing()
    {
        using var stage = new ViewStage();
        var controller = new QX_Controller(stage.Config(true, stage.Panel("A"), stage.Panel("B")), stage.Root);
        controller.OpenView("A", null);

        // A null table returns null before anything is closed, so a bad call does not leave the
        // screen empty.
        Assert.Null(controller.OpenViewAndCloseOther(null, true, null));
        Assert.True(controller.GetView<QX_AbstractView>("A")!.isOpen);

        var b = controller.OpenViewAndCloseOther("B", true, null)!;
        // A's close step comes before B's init, which shows that the others are closed before the
        // new view is made.
        Assert.Equal(["A:init", "A:open", "A:close", "B:init", "B:open"], stage.Journal.Lines);
        Assert.Equal([b], controller.ViewPool);
    }

    [Fact]
    public void CloseAndReopenInOneFrameMakesANewViewAboveTheDyingOne()
    {
        using var stage = new ViewStage();
        var controller = new QX_Controller(stage.Config(true, stage.Panel("A")), stage.Root);
        var old = controller.OpenView("A", null)!;
        stage.Frame();

        old.CloseView();
        // The closed view has already left the pool, so this opening cannot find it and makes
        // another, though the old object still sits under the root until the frame ends.
        var fresh = controller.OpenView("A", null)!;

        Assert.NotSame(old, fresh);
        Assert.Equal([old.GameObject, fresh.GameObject], stage.Root.Children.Select(t => t.GameObject));
        stage.Frame();
        // The old view's destroy step comes after the new view's init and open, so a module must
        // not count on its predecessor being gone when it starts.
        Assert.Equal(["A:init", "A:open", "A:close", "A:init", "A:open", "A:destroy"], stage.Journal.Lines);
        Assert.True(fresh.Exists());
        Assert.Equal([fresh], controller.ViewPool);
    }

    [Fact]
    public void CloseTableViewsClosesEveryViewOfTheTableAndLogsOnesAlreadyClosed()
    {
        using var stage = new ViewStage();
        var controller = new QX_Controller(stage.Config(false, stage.Panel("A"), stage.Panel("B")), stage.Root);
        var kept = controller.OpenView("A", null)!;
        // The first A is still open, so each of these two calls adds a further view of the same
        // table. Closing the first afterwards leaves one hidden A beside two open ones.
        controller.OpenView("A", false, null);
        controller.OpenView("A", false, null);
        controller.OpenView("B", null);
        kept.CloseView();
        stage.Journal.Clear();

        controller.CloseTableViews("A");

        // Only the two open views run their close step; the hidden one is met as well but just
        // logged. It stays in the pool, while the two once views leave it.
        Assert.Equal(["A:close", "A:close"], stage.Journal.Lines);
        Assert.True(stage.Logged("A view is Closed"));
        Assert.Equal(["A", "B"], controller.ViewPool.Select(v => v.VIEWTABLE));
        Assert.True(controller.GetView<QX_AbstractView>("B")!.isOpen);
    }

    [Fact]
    public void CloseViewByTableClosesOnlyAViewOnScreenAndDestroyViewEndsAKeptOne()
    {
        using var stage = new ViewStage();
        var controller = new QX_Controller(stage.Config(false, stage.Panel("A")), stage.Root);
        var view = controller.OpenView("A", null)!;
        view.CloseView();
        stage.Journal.Clear();

        // Closing by table does nothing for a hidden view and logs nothing, unlike
        // CloseTableViews, which logs it.
        controller.CloseView("A");
        Assert.Empty(stage.Journal.Lines);
        Assert.False(stage.Logged("view is Closed"));

        controller.OpenView("A", null);
        // DestroyView takes the view out of the pool at once, even where the configuration would
        // keep it, and the object is gone after the frame.
        controller.DestroyView("A");
        Assert.False(controller.ContainsKeyView("A"));
        stage.Frame();
        Assert.False(view.Exists());
    }

    [Fact]
    public void LookupsFindPooledViewsOpenOrNotAndModulesOfExactlyTheClassAsked()
    {
        using var stage = new ViewStage();
        var plain = stage.Panel("Plain");
        var derived = GameObject.NewTemplate<RectTransform>("Derived");
        derived.AddComponent<QX_ModuleConnector>();
        stage.AddModule<DerivedJournalModule>(derived, "D");
        var controller = new QX_Controller(stage.Config(false, plain, derived), stage.Root);
        controller.OpenView("Plain", null)!.CloseView();
        controller.OpenView("Derived", null);

        Assert.NotNull(controller.GetView<QX_ModuleConnector>("Plain"));
        Assert.NotNull(controller.GetViewModule<JournalModule>("Plain"));
        // The view holds a DerivedJournalModule, yet asking for its base class finds nothing, so
        // callers must name the exact class.
        Assert.Null(controller.GetViewModule<JournalModule>("Derived"));
        Assert.NotNull(controller.GetViewModule<DerivedJournalModule>("Derived"));
        Assert.Null(controller.GetView<QX_ModuleConnector>("Nothing"));
        Assert.False(controller.ContainsKeyView("Nothing"));
    }

    [Fact]
    public void AViewJoinsThePoolOnlyAfterItsFirstOpening()
    {
        using var stage = new ViewStage();
        var panel = stage.Panel("A");
        var seen = new List<bool>();
        QX_Controller? controller = null;
        // The lambda reads the controller variable when a hook runs, which is after the assignment
        // below, so the null it starts with is not reached.
        panel.GetComponent<JournalModule>()!.Step = (_, _) =>
            seen.Add(controller!.GetViewModule<JournalModule>("A") is null);
        controller = new QX_Controller(stage.Config(false, panel), stage.Root);

        controller.OpenView("A", null);
        controller.OpenView("A", null);

        // The lookup fails during the first opening's init and open, and succeeds in the second
        // opening's open step. A module therefore cannot find its own view through the controller
        // while it first opens.
        Assert.Equal([true, true, false], seen);
    }

    [Fact]
    public void FailuresAreLoggedAndChangeNothing()
    {
        using var stage = new ViewStage();
        // This test provokes error logs on purpose, which the host would otherwise treat as
        // failures.
        stage.Host.FailOnErrorLog = false;
        var controller = new QX_Controller(stage.Config(false, stage.Panel("A")), stage.Root);
        var view = controller.OpenView("A", null)!;
        var config = controller.Config;

        Assert.Null(controller.OpenView("Nowhere", null));
        Assert.True(stage.Logged("<color=yellow>QX_Controller : 打开view失败，未找到指定table --- Nowhere</color>"));

        // A null configuration is refused with an error, and the current configuration and open
        // views stay in place.
        controller.ResetConfig(null);
        Assert.Contains(stage.Host.Errors, e => e.Message == "Quorvex Init error, Config is Null");
        Assert.Same(config, controller.Config);
        Assert.Equal([view], controller.ViewPool);
        stage.Frame();
        Assert.True(view.Exists());
    }

    [Fact]
    public void AConfigurationMakesItsCachedViewsHiddenOpensItsDefaultAndSkipsRepeatedTables()
    {
        using var stage = new ViewStage();
        stage.Host.FailOnErrorLog = false;
        var config = stage.Config(false, stage.Panel("Home"), stage.Panel("Cached"));
        config.ConfigName = "Test";
        config.DefaultViewTable = "Home";
        config.GameViewList[1].autoLoad = true;
        // This entry repeats the first one's view, and the error expected below names Home as the
        // duplicate.
        config.GameViewList.Add(new QX_ViewInfo { View = config.GameViewList[0].View, Table = "" });

        var controller = new QX_Controller(config, stage.Root);

        Assert.True(stage.Logged("Init ViewConfig : Test"));
        Assert.Contains(stage.Host.Errors, e => e.Message == "[Quorvex] View数据出现重名数据：Home");
        // The cached view is made before the default one opens, and it gets init only: its open
        // step waits for a real opening.
        Assert.Equal(["Cached:init", "Home:init", "Home:open"], stage.Journal.Lines);
        var cached = controller.GetView<QX_AbstractView>("Cached")!;
        Assert.False(cached.isOpen || cached.GameObject.ActiveSelf);
        Assert.True(controller.GetView<QX_AbstractView>("Home")!.isOpen);

        // A new configuration clears the old views without closing them.
        controller.ResetConfig(stage.Config(false));
        stage.Frame();
        Assert.Empty(controller.ViewPool);
        Assert.Empty(stage.Journal.Of("close"));
        // Home and Cached are both destroyed without a close step, so cleanup that must survive a
        // change of configuration belongs in the destroy step.
        Assert.Equal(2, stage.Journal.Of("destroy").Length);
    }
}
