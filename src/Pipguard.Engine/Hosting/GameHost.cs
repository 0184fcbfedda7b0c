using Pipguard.Engine.Platform;
using Pipguard.Engine.Rendering;

namespace Pipguard.Engine.Hosting;

/// <summary>
/// Runs the game in a world, with or without a window: installs the engine's systems, owns the preferences
/// store and the main-thread queue, and flushes preferences within a second of a change, at scene loads,
/// on focus loss and at exit. The window host and the windowless host both drive it through <see cref="Frame"/>.
/// </summary>
public sealed class GameHost : IDisposable
{
    private bool mDisposed;

    public GameHost(HostOptions options)
    {
        Options = options;
        Clock.Source = options.Clock;
        World = new World
        {
            ExceptionPolicy = options.CollectExceptions ? ExceptionPolicy.Collect : ExceptionPolicy.LogAndContinue,
        };
        Rng.SeedAll(options.Seed);
        MainThread = new FrameQueue();
        World.SetService<IFrameQueue>(MainThread);
        World.SetService(this);
        Preferences = PreferencesStore.Open(options.Files, options.DataFolder);
        World.SetService(Preferences);
        EngineSystems.Install(World, options.Audio);
        World.Scenes.Unloading += _ => Preferences.Save();
    }

    public HostOptions Options { get; }
    public World World { get; }
    public PreferencesStore Preferences { get; }

    /// <summary>Actions posted from any thread, run in order at the start of the next frame.</summary>
    public FrameQueue MainThread { get; }

    /// <summary>Raised when the app loses focus or is minimised: the game's pause.</summary>
    public event Action? Paused;

    /// <summary>Raised when the app comes back.</summary>
    public event Action? Resumed;

    public bool IsPaused { get; private set; }

    /// <summary>Set when the game asks to end the app; the window closes after the current frame.</summary>
    public bool QuitRequested { get; private set; }

    public void RequestQuit() => QuitRequested = true;

    /// <summary>Plugs the game in and builds its first scene.</summary>
    public void Start(IGameEntry entry)
    {
        var first = entry.Install(this);
        World.Scenes.LoadNow(first);
    }

    /// <summary>One frame of <paramref name="realDelta"/> seconds.</summary>
    public void Frame(float realDelta)
    {
        MainThread.RunPending();
        World.RunFrame(realDelta);
        Preferences.Tick(realDelta);
    }

    /// <summary>This frame's draw lists.</summary>
    public IReadOnlyList<DrawList> Draw() => RenderWorld.Of(World)!.BuildFrame();

    public void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;
        IsPaused = paused;
        if (paused)
        {
            SafeRaise(Paused);
            Preferences.Save();
        }
        else
            SafeRaise(Resumed);
    }

    private void SafeRaise(Action? handler)
    {
        try
        {
            handler?.Invoke();
        }
        catch (Exception e)
        {
            World.ReportException(e, "pause handler");
        }
    }

    public void Dispose()
    {
        if (mDisposed)
            return;
        mDisposed = true;
        Preferences.Save();
        World.Dispose();
        // What the game settles as its objects go (a spin or a draw cut short by the closing window) reaches the
        // file too.
        Preferences.Save();
    }
}
