using Pipguard.Engine;
using Pipguard.Engine.Content;
using Pipguard.Engine.Hosting;
using Pipguard.Game;
using Pipguard.Game.Data;

namespace Pipguard.DevTools.Play;

/// <summary>
/// Plays a session in the windowless host as fast as the machine allows: frames of 1/60 s, each fed with the
/// hand. The data folder lives in memory and is thrown away with the host.
/// </summary>
public static class HeadlessPlay
{
    /// <summary>
    /// The bundles open on worker threads; before each frame the driver waits for any still opening, so a load
    /// ends within one frame whatever the disk's speed: the frames the game sees do not depend on the machine
    /// and the run spends no real time on frames that only wait. A load slower than this is a failure.
    /// </summary>
    public static readonly TimeSpan BundleWaitLimit = TimeSpan.FromSeconds(60);

    /// <summary>
    /// Frame length while the player only waits in the lobby for the stamina to refill: the game's clock runs on
    /// as it would for a player watching the lobby, without drawing sixty frames a second of it.
    /// </summary>
    public const float WaitFrameSeconds = 1f;

    public static PlaySession Run(PlayOptions rOptions, Action<HeadlessHost>? rEachFrame = null)
    {
        using var host = new HeadlessHost(seed: rOptions.Seed);
        var session = Run(host, rOptions, rEachFrame);
        return session;
    }

    /// <summary>
    /// Runs a session in a host the caller owns, so a test can look at the game afterwards. With
    /// <paramref name="rUntil"/> the run also stops, the game left as it stands, once that holds after a frame.
    /// </summary>
    public static PlaySession Run(
        HeadlessHost rHost,
        PlayOptions rOptions,
        Action<HeadlessHost>? rEachFrame = null,
        Func<bool>? rUntil = null
    )
    {
        var session = new PlaySession(rOptions);
        Launch.InitTables = null;
        session.PrepareSave();
        try
        {
            rHost.Start(new PipguardGame());
            while (!session.IsOver)
            {
                session.BeforeFrame();
                if (session.Hand.IsDown)
                    rHost.PointerDown(session.Hand.Position);
                else
                {
                    rHost.PointerMove(session.Hand.Position);
                    rHost.PointerUp();
                }
                AwaitBundles();
                var seconds = session.Player.WaitingForStamina ? WaitFrameSeconds : HeadlessHost.FrameSeconds;
                rHost.Frame(1, seconds);
                rEachFrame?.Invoke(rHost);
                session.AfterFrame(seconds);
                if (rUntil?.Invoke() == true)
                    break;
            }
        }
        catch (Exception e)
        {
            session.Fail(Describe(e));
        }
        return session;
    }

    /// <summary>Waits, before a frame, for the bundles still opening; throws once they take longer than the limit.</summary>
    public static void AwaitBundles()
    {
        if (!BundleLoader.WaitForAll(BundleWaitLimit))
            throw new TimeoutException(
                Invariant.Format("the bundles did not open within {0:0} s", BundleWaitLimit.TotalSeconds)
            );
    }

    /// <summary>A failure's exceptions on one line.</summary>
    public static string Describe(Exception rError) =>
        rError is AggregateException { InnerExceptions.Count: > 0 } many
            ? string.Join("; ", many.InnerExceptions.Select(i => i.GetType().Name + ": " + i.Message))
            : rError.GetType().Name + ": " + rError.Message;
}
