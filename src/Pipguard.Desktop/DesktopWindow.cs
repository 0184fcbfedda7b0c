using System.Diagnostics;
using Raylib_cs;

namespace Pipguard.Desktop;

/// <summary>
/// The game's window: opens it at a size that fits the screen, then each frame reads input, runs a frame of
/// the driver and draws its lists letterboxed at the window's resolution, until the window is closed.
/// </summary>
public sealed class DesktopWindow : IDisposable
{
    public const string Title = "Pipguard";
    private const int FramesPerSecond = 60;

    private readonly RaylibInput mInput = new();
    private bool mClosed;

    private DesktopWindow(RaylibRenderBackend renderer, IAudioBackend audio)
    {
        Renderer = renderer;
        Audio = audio;
    }

    public RaylibRenderBackend Renderer { get; }

    /// <summary>The sound device, or a silent stand-in when the machine has none.</summary>
    public IAudioBackend Audio { get; }

    /// <summary>Opens the window (hidden windows are for screenshots and benchmarks), or throws why it cannot.</summary>
    public static DesktopWindow Open(bool visible = true, int? width = null, int? height = null)
    {
        var problem = DisplayCheck.Problem(Environment.GetEnvironmentVariable, OperatingSystem.IsLinux());
        if (problem is not null)
            throw new DisplayUnavailableException(problem);
        RaylibLog.Install();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(width ?? WindowSize.PreferredWidth, height ?? WindowSize.PreferredHeight, Title);
        if (!Raylib.IsWindowReady())
            throw new DisplayUnavailableException("the window could not be opened");
        if (width is null || height is null)
            FitToMonitor();
        Raylib.SetTargetFPS(FramesPerSecond);
        Raylib.SetExitKey(KeyboardKey.Null);
        if (visible)
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        var audio = (IAudioBackend?)RaylibAudioBackend.TryOpen() ?? new SilentAudioBackend();
        if (audio is SilentAudioBackend)
            Log.Warning("No sound device: the game plays on in silence.");
        return new DesktopWindow(new RaylibRenderBackend(), audio);
    }

    private static void FitToMonitor()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var mw = Raylib.GetMonitorWidth(monitor);
        var mh = Raylib.GetMonitorHeight(monitor);
        var (w, h) = WindowSize.Fit(mw, mh);
        Raylib.SetWindowSize(w, h);
        if (mw > 0 && mh > 0)
            Raylib.SetWindowPosition((mw - w) / 2, (mh - h) / 2);
    }

    /// <summary>
    /// Runs the driver until the window is closed, or until <paramref name="timing"/> is done. With a timing the
    /// loop keeps the 60 frames a second itself, so that each frame's own work can be told from its wait.
    /// </summary>
    public void Run(IFrameDriver driver, IFrameTiming? timing = null)
    {
        var input = driver.World.GetService<InputState>() ?? InputState.Install(driver.World);
        var audio = driver.World.GetService<AudioSystem>();
        if (audio is null)
            AudioSystem.Install(driver.World, Audio);
        else
            audio.UseBackend(Audio);
        var focused = true;
        if (timing is not null)
            Raylib.SetTargetFPS(0);
        var beat = Stopwatch.Frequency / FramesPerSecond;
        while (
            !Raylib.WindowShouldClose()
            && timing?.Done != true
            && driver.World.GetService<GameHost>()?.QuitRequested != true
        )
        {
            var start = Stopwatch.GetTimestamp();
            var nowFocused = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();
            if (nowFocused != focused)
            {
                focused = nowFocused;
                driver.SetPaused(!focused);
            }
            mInput.Poll(input, new InputLetterbox(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
            driver.Frame(Raylib.GetFrameTime());
            var lists = driver.Draw();
            var game = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            Raylib.BeginDrawing();
            Renderer.Render(lists);
            Raylib.EndDrawing();
            if (timing is not null)
            {
                var work = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                WaitUntil(start + beat);
                timing.Took(game, work, Stopwatch.GetElapsedTime(start).TotalMilliseconds, Renderer.Uploads);
            }
        }
        if (timing is not null)
            Raylib.SetTargetFPS(FramesPerSecond);
        // Closing the window is the app's last pause: the game saves as it would when sent to the background.
        driver.SetPaused(true);
    }

    /// <summary>Sleeps most of the way to a moment and spins the rest, as the window library's own pacing does.</summary>
    private static void WaitUntil(long timestamp)
    {
        const int SpinMilliseconds = 2;
        while (true)
        {
            var left = (timestamp - Stopwatch.GetTimestamp()) * 1000.0 / Stopwatch.Frequency;
            if (left <= 0)
                return;
            if (left > SpinMilliseconds)
                Thread.Sleep((int)(left - SpinMilliseconds));
            else
                Thread.SpinWait(64);
        }
    }

    public void Dispose()
    {
        if (mClosed)
            return;
        mClosed = true;
        Renderer.Dispose();
        Audio.Dispose();
        Raylib.CloseWindow();
    }
}
