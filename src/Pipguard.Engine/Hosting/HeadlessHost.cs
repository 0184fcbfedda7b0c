using System.Numerics;
using Pipguard.Engine.Platform;
using Pipguard.Engine.Rendering;

namespace Pipguard.Engine.Hosting;

/// <summary>
/// The real game in a world without a window: a manual clock that moves with the frames, a seeded random
/// stream, an in-memory data folder and a scripted pointer aimed at objects by name. Any exception a callback
/// throws, and any error logged, fails the next <see cref="Frame"/> call, so a test reads as a player's steps.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    private readonly InputSample mSample = new();
    private readonly List<LogEntry> mErrors = [];
    private readonly Action<LogEntry>? mPreviousErrorHook;

    public HeadlessHost(
        int seed = 1,
        DateTime? start = null,
        IFileSystem? files = null,
        string dataFolder = "/data",
        string? bundleFolder = null
    )
    {
        Clock = new ManualClock(start ?? new DateTime(2026, 6, 1, 9, 0, 0));
        Files = files ?? new MemoryFileSystem();
        Host = new GameHost(
            new HostOptions
            {
                DataFolder = dataFolder,
                Files = Files,
                Clock = Clock,
                Seed = seed,
                CollectExceptions = true,
                BundleFolder = bundleFolder,
            }
        );
        mPreviousErrorHook = Log.OnError;
        Log.OnError = entry => mErrors.Add(entry);
    }

    public GameHost Host { get; }
    public ManualClock Clock { get; }
    public IFileSystem Files { get; }
    public World World => Host.World;

    /// <summary>When false, logged errors are kept in <see cref="Errors"/> instead of failing the frame.</summary>
    public bool FailOnErrorLog { get; set; } = true;

    public IReadOnlyList<LogEntry> Errors => mErrors;

    public Vector2 PointerPosition => mSample.PointerPosition;

    public void Start(IGameEntry entry)
    {
        Host.Start(entry);
        ThrowCollected();
    }

    /// <summary>Runs frames of <paramref name="seconds"/> each; the wall clock moves with them.</summary>
    public void Frame(int count = 1, float seconds = FrameSeconds)
    {
        for (var i = 0; i < count; i++)
        {
            Host.World.Service<InputState>().Feed(mSample);
            mSample.ClearEvents();
            Clock.Advance(TimeSpan.FromSeconds(seconds));
            Host.Frame(seconds);
            ThrowCollected();
        }
    }

    public void RunSeconds(float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds / FrameSeconds);
        Frame(frames);
    }

    /// <summary>Runs frames until the condition holds; fails after <paramref name="maxSeconds"/> of frames.</summary>
    public void RunUntil(Func<bool> condition, float maxSeconds = 30f, string? what = null)
    {
        var frames = (int)(maxSeconds / FrameSeconds);
        for (var i = 0; i < frames; i++)
        {
            if (condition())
                return;
            Frame();
        }
        if (!condition())
            throw new TimeoutException($"Not reached within {maxSeconds} s: {what ?? "condition"}");
    }

    // ---- the pointer, in canvas pixels with the origin at the bottom left ----

    public void PointerMove(Vector2 canvasPoint) => mSample.PointerPosition = canvasPoint;

    public void PointerDown(Vector2 canvasPoint)
    {
        mSample.PointerPosition = canvasPoint;
        mSample.PointerDown = true;
    }

    public void PointerUp() => mSample.PointerDown = false;

    public void Wheel(float amount) => mSample.Wheel += amount;

    public void Type(string text) => mSample.Typed.Append(text);

    public void Key(Key key, bool down) => mSample.SetKey(key, down);

    /// <summary>Press, a frame, release, a frame.</summary>
    public void Click(Vector2 canvasPoint)
    {
        PointerDown(canvasPoint);
        Frame();
        PointerUp();
        Frame();
    }

    /// <summary>Presses and lets go before the next frame, as a quick touchpad tap does; then a frame to settle.</summary>
    public void Tap(Vector2 canvasPoint)
    {
        PointerDown(canvasPoint);
        PointerUp();
        Frame();
        Frame();
    }

    /// <summary>Presses at one point, moves to another over several frames, and lets go.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        PointerDown(from);
        Frame();
        for (var i = 1; i <= frames; i++)
        {
            PointerMove(Vector2.Lerp(from, to, i / (float)frames));
            Frame();
        }
        PointerUp();
        Frame();
    }

    /// <summary>Clicks the middle of the active object with this name (or "/" path).</summary>
    public void ClickOn(string name) => Click(ScreenPointOf(Find(name)));

    public GameObject Find(string name) =>
        World.Find(name) ?? throw new InvalidOperationException($"No active object named '{name}'.");

    /// <summary>Where on the canvas an object shows: interface objects directly, world objects through the main camera.</summary>
    public Vector2 ScreenPointOf(GameObject go)
    {
        var world = go.Transform.VisualCenter;
        if (go.GetComponentInParent<Canvas>() is not null)
            return UI.UiRoot.WorldToScreen(world);
        var cam = Camera.Main ?? throw new InvalidOperationException("No main camera to aim through.");
        var s = cam.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    public IReadOnlyList<DrawList> Draw() => Host.Draw();

    private void ThrowCollected()
    {
        var caught = World.TakeExceptions();
        if (caught.Count > 0)
        {
            mErrors.Clear();
            throw new AggregateException("A callback failed", caught);
        }
        if (FailOnErrorLog && mErrors.Count > 0)
        {
            var first = mErrors[0];
            mErrors.Clear();
            throw new InvalidOperationException($"Error logged: {first.Message}", first.Exception);
        }
    }

    public void Dispose()
    {
        Host.Dispose();
        Log.OnError = mPreviousErrorHook;
    }
}
