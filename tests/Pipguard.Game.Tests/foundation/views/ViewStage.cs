namespace Pipguard.Game.Tests.Foundation.Views;

/// <summary>
/// A full engine world with a UI root named "Canvas", panel templates built in code and a journal of module
/// hooks. Info lines are captured; errors fail the frame unless a test expects them.
/// </summary>
public sealed class ViewStage : IDisposable
{
    private readonly IDisposable mSink;

    public ViewStage()
    {
        mSink = Log.AddSink(Logs);
        Root = GameObject.Create<RectTransform>("Canvas").Transform;
        Host.World.SetService<IUITemplateSource>(Templates);
    }

    public HeadlessHost Host { get; } = new();
    public MemoryLogSink Logs { get; } = new();
    public Journal Journal { get; } = new();
    public FixtureTemplates Templates { get; } = new();
    public Transform Root { get; }

    /// <summary>The names of the UI root's children from the bottom of the drawing order up.</summary>
    public string[] DrawOrder => [.. Root.Children.Select(c => c.GameObject.Name)];

    /// <summary>A panel template whose root carries the connector and one journal module per label, with its priority.</summary>
    public GameObject Panel(string rName, params (string Label, int Priority)[] rModules)
    {
        var template = GameObject.NewTemplate<RectTransform>(rName);
        template.AddComponent<QX_ModuleConnector>();
        if (rModules.Length == 0)
            rModules = [(rName, 1)];
        foreach (var (label, priority) in rModules)
            AddModule<JournalModule>(template, label, priority);
        Templates.Add(template);
        return template;
    }

    public T AddModule<T>(GameObject rTemplate, string rLabel, int rPriority = 1)
        where T : JournalModule, new()
    {
        var module = rTemplate.AddComponent<T>();
        module.Journal = Journal;
        module.Label = rLabel;
        module.prioritylevel = rPriority;
        return module;
    }

    /// <summary>A framework configuration over the given panels; once-views only where asked.</summary>
    public QX_ViewConfig Config(bool rOnce, params GameObject[] rPanels) =>
        new()
        {
            GameViewList =
            [
                .. rPanels.Select(p => new QX_ViewInfo
                {
                    View = p.GetComponent<QX_AbstractView>(),
                    Table = p.Name,
                    isOnce = rOnce,
                }),
            ],
        };

    public bool Logged(string rText) => Logs.Entries.Any(e => e.Message.Contains(rText, StringComparison.Ordinal));

    public void Frame(int rCount = 1) => Host.Frame(rCount);

    public void Dispose()
    {
        mSink.Dispose();
        Host.Dispose();
    }
}
