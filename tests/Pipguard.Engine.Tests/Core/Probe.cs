namespace Pipguard.Engine.Tests.Core;

/// <summary>A component that writes every callback it gets into a shared journal.</summary>
internal class Probe : Component
{
    [Setting]
    public string Tag = "";

    [Setting]
    public Probe? Friend;

    [Setting]
    public List<int> Numbers = [];

    public int Counter;

    /// <summary>A setting, so copies write into the same journal as their original.</summary>
    [Setting]
    public Journal Journal = new();

    private void Note(string what) => Journal.Add(Tag.Length > 0 ? $"{Tag}.{what}" : what);

    protected internal override void OnCreate() => Note("create");

    protected internal override void OnEnable() => Note("enable");

    protected internal override void OnStart() => Note("start");

    protected internal override void OnStep() => Note("step");

    protected internal override void OnUpdate() => Note("update");

    protected internal override void OnDisable() => Note("disable");

    protected internal override void OnDestroy() => Note("destroy");

    public void Ping() => Note("ping");
}
