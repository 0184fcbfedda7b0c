/*
 * Tests QX_ModuleConnector, the view that runs its modules' steps in turn and binds their fields
 * and methods to objects and events. Templates are built in code, opened through a QX_Controller
 * and judged by the journal, by the module's bound members or by the logged errors. A module can
 * halt a run by calling Await on its connector; the action it returns carries the run on from the
 * next module. The last tests cover the arguments passed to views and events.
 */
namespace Pipguard.Game.Tests.Foundation.Views;

public sealed class QX_ModuleConnectorTests
{
    [Fact]
    public void ModulesRunEveryStepInPriorityOrder()
    {
        using var stage = new ViewStage();
        // The modules are added out of order, so a run in the order of adding would fail.
        var panel = stage.Panel("A", ("three", 3), ("one", 1), ("two", 2));
        var controller = new QX_Controller(stage.Config(true, panel), stage.Root);

        controller.OpenView("A", null)!.CloseView();
        stage.Frame();

        foreach (var step in new[] { "init", "open", "close", "destroy" })
            Assert.Equal(["one:" + step, "two:" + step, "three:" + step], stage.Journal.Of(step));
        Assert.Equal(["one", "two", "three"], stage.Journal.Lines.Take(3).Select(l => l.Split(':')[0]));
    }

    /// <summary>
    /// In "I-II" Dot2 is missing, so the list stops at one item though Dot3 and Dot4 exist. In
    /// "ITI" Dot2 exists without an image, which also stops the list at one but logs an error.
    /// </summary>
    [Theory]
    // The dot row's children "Dot1".. in order: I an image, T a text only, - no child of that number.
    [InlineData("III", 3, false)]
    [InlineData("I-II", 1, false)]
    [InlineData("ITI", 1, true)]
    public void FieldsAndMethodsBindByPathAndEveryFailureIsLoggedAndPassed(string row, int dots, bool itemError)
    {
        using var stage = new ViewStage();
        stage.Host.FailOnErrorLog = false;
        var template = GameObject.NewTemplate<RectTransform>("Bound");
        template.AddComponent<QX_ModuleConnector>();
        template.AddComponent<BindingModule>();
        var frame = GameObject.Create<RectTransform>("Frame", template.Transform);
        GameObject.Create<RectTransform>("Title", frame.Transform).AddComponent<Text>();
        GameObject.Create<RectTransform>("Close", frame.Transform).AddComponent<Button>();
        var dotRow = GameObject.Create<RectTransform>("Dots", template.Transform);
        for (var i = 0; i < row.Length; i++)
        {
            if (row[i] == '-')
                continue;
            var dot = GameObject.Create<RectTransform>("Dot" + (i + 1), dotRow.Transform);
            if (row[i] == 'I')
                dot.AddComponent<Image>();
            else
                dot.AddComponent<Text>();
        }
        var mixed = GameObject.Create<RectTransform>("Mixed", template.Transform);
        GameObject.Create<RectTransform>("Picture", mixed.Transform).AddComponent<Image>();
        GameObject.Create<RectTransform>("Label", mixed.Transform).AddComponent<Text>();
        GameObject.Create<RectTransform>("Hidden", mixed.Transform).AddComponent<Image>().GameObject.SetActive(false);
        var controller = new QX_Controller(stage.Config(true, template), stage.Root);

        var view = (QX_ModuleConnector)controller.OpenView("Bound", null)!;
        var module = view.GetViewModule<BindingModule>()!;

        Assert.Same(view.Transform.Find("Frame/Title")!.GameObject.GetComponent<Text>(), module.Title);
        // An empty path binds the view's own transform.
        Assert.Same(view.Transform, module.Self);
        Assert.Same(view.Transform.Find("Frame")!.GameObject, module.FrameObject);
        Assert.Null(module.Lost);
        Assert.Null(module.WrongComponent);
        Assert.Equal(dots, module.Dots!.Count);
        // Label has no Image and is left out without an error, while the inactive Hidden is still
        // taken.
        Assert.Equal(["Picture", "Hidden"], module.Any!.Select(i => i.GameObject.Name));
        Assert.Null(module.NotAList);
        Assert.Null(module.Unsupported);
        string[] errors =
        [
            "[Quorvex] 无效的UI地址: Frame/Gone",
            "[Quorvex] 指定路径的对象未包含组件: Image 字段名称：WrongComponent",
            "[Quorvex] 字段不满足ListUI控件绑定规范，请使用List<T>或者其派生类: NotAList",
            "[Quorvex] 不支持获取该类型（仅支持GameObject、Component派生类、接口）: String",
            "[Quorvex] 指定路径的对象未包含组件: String 字段名称：Unsupported",
            "[Quorvex] 指定方法不符合规定，方法必须声明传参（EventArg） : WithoutArgument",
            "[Quorvex] 指定方法不符合规定，方法必须声明传参（EventArg） : TwoArguments",
            "[Quorvex] 指定方法不符合规定，点击事件方法不能携带任何参数 : WithParameter",
            "[Quorvex] 指定路径无效 : Frame/Gone",
            "[Quorvex] 指定路径下没有Button组件: Frame/Title",
        ];
        // A missing item ends a list quietly; only an item without the component is an error.
        if (itemError)
            errors = [.. errors, "[Quorvex] 指定路径的对象未包含组件: Image"];
        // Sorting both sides leaves the order of the logs open, but a missing, extra or repeated
        // error still fails.
        Assert.Equal(errors.Order(), stage.Host.Errors.Select(e => e.Message).Order());

        // OnClose names three paths of which two are bad, and the good one is bound all the same.
        // Event 8 has only a rejected handler, so sending it adds nothing.
        view.Transform.Find("Frame/Close")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        controller.EventManager.SendEvent(7, "hello");
        controller.EventManager.SendEvent(8);
        Assert.Equal(["click", "seven:hello"], module.Heard);
    }

    [Fact]
    public void ADestroyedViewNoLongerHearsItsUIEvents()
    {
        using var stage = new ViewStage();
        stage.Host.FailOnErrorLog = false;
        var template = GameObject.NewTemplate<RectTransform>("Bound");
        template.AddComponent<QX_ModuleConnector>();
        template.AddComponent<BindingModule>();
        var controller = new QX_Controller(stage.Config(true, template), stage.Root);
        var view = (QX_ModuleConnector)controller.OpenView("Bound", null)!;
        var module = view.GetViewModule<BindingModule>()!;
        // A second view of the same table stays open, so the event sent later has a listener and
        // the silence of the first view means something.
        var again = (QX_ModuleConnector)controller.OpenView("Bound", false, null)!;

        view.CloseView();
        stage.Frame();
        controller.EventManager.SendEvent(7, "late");

        Assert.Empty(module.Heard);
        Assert.Equal(["seven:late"], again.GetViewModule<BindingModule>()!.Heard);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AModuleThatAwaitsInItsCloseStepKeepsTheViewUntilTheRunIsResumed(bool once)
    {
        using var stage = new ViewStage();
        var panel = stage.Panel("A", ("first", 1), ("second", 2));
        Action? resume = null;
        // The returned action is kept outside the module so that the test decides when the run
        // goes on.
        panel.GetComponents<JournalModule>()[0].Step = (m, step) =>
        {
            if (step == "close")
                resume = m.ViewConnector!.Await();
        };
        var controller = new QX_Controller(stage.Config(once, panel), stage.Root);
        var view = controller.OpenView("A", null)!;

        view.CloseView();
        stage.Frame();
        Assert.Equal(["first:close"], stage.Journal.Of("close"));
        // While the run waits, the view already counts as closed but is still shown and pooled, so
        // isOpen alone does not tell whether closing has finished.
        Assert.False(view.isOpen);
        Assert.True(view.GameObject.ActiveSelf);
        Assert.Equal(view, controller.GetView<QX_AbstractView>("A"));

        resume!();
        // The second call has no effect: the second module's close step is journalled just once.
        resume();
        stage.Frame();
        Assert.Equal(["first:close", "second:close"], stage.Journal.Of("close"));
        // Only when the run is finished is the view's fate settled: a once view is destroyed and
        // leaves the pool, a kept one is hidden and stays.
        Assert.Equal(once, !view.Exists());
        Assert.Equal(once, !controller.ContainsKeyView("A"));
        Assert.False(view.Exists() && view.GameObject.ActiveSelf);
    }

    [Fact]
    public void AReopeningWhileAnOpenRunWaitsGoesOnWithTheNextModule()
    {
        using var stage = new ViewStage();
        var panel = stage.Panel("A", ("first", 1), ("second", 2), ("third", 3));
        var waits = 1;
        panel.GetComponents<JournalModule>()[0].Step = (m, step) =>
        {
            // The counter starts at 1, so only the first open step waits. The returned action is
            // dropped, which leaves a new opening as the way to carry on.
            if (step == "open" && waits-- > 0)
                m.ViewConnector!.Await();
        };
        var controller = new QX_Controller(stage.Config(false, panel), stage.Root);

        controller.OpenView("A", null);
        Assert.Equal(["first:open"], stage.Journal.Of("open"));
        // This opening picks up the halted run at the second module and does not run the first
        // again. The next one starts afresh with all three, which makes 3 + 3 = 6 lines.
        controller.OpenView("A", null);
        Assert.Equal(["first:open", "second:open", "third:open"], stage.Journal.Of("open"));
        controller.OpenView("A", null);
        Assert.Equal(6, stage.Journal.Of("open").Length);
    }

    [Fact]
    public void OpeningArgumentsAreKeptByCodeTheLaterOfOneCodeWinning()
    {
        using var stage = new ViewStage();
        var controller = new QX_Controller(stage.Config(false, stage.Panel("A")), stage.Root);
        var close = () => { };

        var view = (QX_ModuleConnector)
            controller.OpenView("A", [new QX_ViewData("Data", true, 4), new QX_ViewData("Data", 7, close)])!;

        var data = view.GetViewModule<JournalModule>()!.LastParameters!["Data"];
        Assert.Same(data, view.values["Data"]);
        Assert.Equal(7, data.GetValue<int>(0));
        Assert.Same(close, data.GetValue<Action>(1));
    }

    [Fact]
    public void ViewDataIsStrictAboutTypesWhileAnEventArgFallsBackToEmpty()
    {
        var data = new QX_ViewData("Data", 3, "text", null);

        // The 3 is stored as a boxed int, which cannot be unboxed as a long, so the type asked for
        // must match exactly. Index 3 is just past the three values, and a stored null comes back
        // as null.
        Assert.Throws<InvalidCastException>(() => data.GetValue<long>(0));
        Assert.Throws<InvalidCastException>(() => data.GetValue<Transform>(1));
        Assert.Throws<IndexOutOfRangeException>(() => data.GetValue(3));
        Assert.Null(data.GetValue<string>(2));

        var arg = new EventArg(5);
        Assert.Equal(5, arg.GetValue<int>(0));
        // An index outside the arguments, above or below, gives the type's default and does not
        // throw, so a handler cannot tell a missing number from a real 0.
        Assert.Equal(0, arg.GetValue<int>(1));
        Assert.Null(arg.GetValue<string>(-1));
    }
}
