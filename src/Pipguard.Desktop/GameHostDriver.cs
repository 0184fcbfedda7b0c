namespace Pipguard.Desktop;

/// <summary>Runs the engine's game host in the window.</summary>
public sealed class GameHostDriver(GameHost host) : IFrameDriver
{
    public World World => host.World;

    public void Frame(float realDelta) => host.Frame(realDelta);

    public IReadOnlyList<DrawList> Draw() => host.Draw();

    public void SetPaused(bool paused) => host.SetPaused(paused);
}
