namespace Pipguard.Game.Tests.Foundation.Views;

/// <summary>A panel module that writes its hooks into a journal and then runs an optional step of the test's.</summary>
public class JournalModule : QX_AbstractModule
{
    [Setting]
    public Journal? Journal;

    [Setting]
    public string Label = "";

    /// <summary>Run after each hook with the step's name: "init", "open", "close" or "destroy".</summary>
    [Setting]
    public Action<JournalModule, string>? Step;

    public Dictionary<string, QX_ViewData>? LastParameters;

    public override void OnInitView() => Note("init");

    public override void OnOpenView(Dictionary<string, QX_ViewData> parameters)
    {
        LastParameters = parameters;
        Note("open");
    }

    public override void OnCloseView() => Note("close");

    public override void OnDestroyView() => Note("destroy");

    private void Note(string step)
    {
        Journal?.Add(Label + ":" + step);
        Step?.Invoke(this, step);
    }
}
