using Pipguard.Desktop;
using Pipguard.Engine.Hosting;
using Pipguard.Engine.Platform;
using Pipguard.Game;
using Pipguard.Game.Data;

namespace Pipguard.DevTools.Play;

/// <summary>
/// Plays a session in the real window at normal speed, with sound, on a data folder made for the run and deleted
/// after it. The hand's taps replace the mouse each frame, so the window shows exactly what the player does.
/// </summary>
public static class WindowPlay
{
    /// <summary>
    /// Plays in a window fitted to the screen, or of the size given; with a timing made for the session by
    /// <paramref name="rTiming"/>, every frame is timed and the run also ends, the session left as it stands,
    /// once the timing is done.
    /// </summary>
    public static PlaySession Run(
        PlayOptions rOptions,
        (int Width, int Height)? rSize = null,
        Func<PlaySession, IFrameTiming>? rTiming = null
    )
    {
        var session = new PlaySession(rOptions);
        var timing = rTiming?.Invoke(session);
        DesktopWindow window;
        try
        {
            window = rSize is { } size
                ? DesktopWindow.Open(visible: true, size.Width, size.Height)
                : DesktopWindow.Open();
        }
        catch (DisplayUnavailableException e)
        {
            session.Fail("no display: " + e.Message);
            return session;
        }
        var folder = DataFolders.CreateThrowaway("pipguard-play");
        try
        {
            using (window)
            {
                using var host = new GameHost(
                    new HostOptions
                    {
                        DataFolder = folder,
                        Audio = window.Audio,
                        Seed = rOptions.Seed,
                    }
                );
                var errors = new ErrorWatch();
                using var watch = Log.AddSink(errors);
                Launch.InitTables = null;
                session.PrepareSave();
                host.Start(new PipguardGame());
                window.Run(new Driver(host, session, errors), timing);
            }
        }
        catch (SessionOver) { }
        catch (Exception e)
        {
            session.Fail(e.GetType().Name + ": " + e.Message);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
        if (!session.IsOver && timing?.Done != true)
            session.Fail("the window was closed before the run ended");
        return session;
    }

    /// <summary>Leaves the window's loop, which otherwise runs until the window is closed, once the session is over.</summary>
    private sealed class SessionOver : Exception;

    /// <summary>The first error logged during the run.</summary>
    private sealed class ErrorWatch : ILogSink
    {
        public string? First { get; private set; }

        public void Write(in LogEntry entry)
        {
            if (entry.Level == LogLevel.Error)
                First ??= entry.Message;
        }
    }

    private sealed class Driver(GameHost rHost, PlaySession rSession, ErrorWatch rErrors) : IFrameDriver
    {
        private readonly InputSample mSample = new();

        public Engine.World World => rHost.World;

        public void Frame(float realDelta)
        {
            rSession.BeforeFrame();
            mSample.PointerPosition = rSession.Hand.Position;
            mSample.PointerDown = rSession.Hand.IsDown;
            World.Service<InputState>().Feed(mSample);
            rHost.Frame(realDelta);
            foreach (var e in World.TakeExceptions())
                rSession.Fail("exception: " + e.Message);
            if (rErrors.First is { } error)
                rSession.Fail("error logged: " + error);
            rSession.AfterFrame(realDelta);
            if (rSession.IsOver)
                throw new SessionOver();
        }

        public IReadOnlyList<Engine.Rendering.DrawList> Draw() => rHost.Draw();

        public void SetPaused(bool paused) => rHost.SetPaused(paused);
    }
}
