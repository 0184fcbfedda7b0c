using System.Diagnostics;
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Hosting;
using Pipguard.Engine.Platform;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.UI;
using Pipguard.Game;
using Pipguard.Game.Data;

namespace Pipguard.DevTools.Play;

/// <summary>
/// Random input against the whole game for a number of minutes of frames: taps anywhere, taps on whatever button
/// shows, drags, long presses, pauses, jumps of the wall clock (hours to days, so daily resets and timers fire) and
/// restarts of the game on the same save. All of it comes from one seeded stream, so a failure repeats with its
/// seed. The windowless host turns any exception and any error log into a failure; a scene that never finishes
/// loading and a frame that never returns in reasonable time are failures too, and so are a balance below zero
/// and a standing screen that offers no button to tap for a long while (a dead end).
/// </summary>
public sealed class MonkeySession(int rSeed, MonkeySave rSave = MonkeySave.New)
{
    /// <summary>Frame seconds a scene may take to stand after a load or a start.</summary>
    public const float SceneLoadLimitSeconds = 30f;

    /// <summary>Wall seconds one frame may take before the run counts as hung.</summary>
    public const double FrameLimitSeconds = 10;

    /// <summary>Frame seconds between restarts, drawn evenly in this range.</summary>
    public const float MinRestartSeconds = 60f,
        MaxRestartSeconds = 240f;

    /// <summary>Frame seconds a standing screen may go without any button a tap would reach.</summary>
    public const float DeadEndSeconds = 90f;

    private readonly Rng mRandom = new(rSeed);
    private readonly MemoryFileSystem mFiles = new();
    private readonly PointerHand mHand = new();

    public int Taps { get; private set; }
    public int Drags { get; private set; }
    public int ClockJumps { get; private set; }
    public int Restarts { get; private set; }
    public int SceneLoads { get; private set; }
    public double FrameSeconds { get; private set; }
    public string? Failure { get; private set; }

    public void Run(float rMinutes)
    {
        var goal = rMinutes * 60f;
        var first = true;
        while (Failure is null && FrameSeconds < goal)
        {
            if (!first)
                Restarts++;
            using var host = new HeadlessHost(seed: rSeed + Restarts, files: mFiles);
            host.World.SetService<IWebPageOpener>(new NoPageOpener());
            Launch.InitTables = null;
            if (first)
                MonkeySaves.Prepare(rSave);
            first = false;
            var segment = mRandom.Range(MinRestartSeconds, MaxRestartSeconds);
            try
            {
                host.Start(new PipguardGame());
                RunSegment(host, Math.Min(segment, goal - (float)FrameSeconds));
            }
            catch (Exception e)
            {
                Failure ??= Invariant.Format("{0:0.0} s in: {1}", FrameSeconds, HeadlessPlay.Describe(e));
            }
        }
    }

    private void RunSegment(HeadlessHost rHost, float rSeconds)
    {
        var world = rHost.World;
        var loading = 0f;
        var stuck = 0f;
        var lastScene = -1;
        mHand.Clear();
        for (var played = 0f; played < rSeconds && Failure is null; played += HeadlessHost.FrameSeconds)
        {
            if (mHand.IsIdle)
                NextMove(rHost);
            mHand.Advance();
            if (mHand.IsDown)
                rHost.PointerDown(mHand.Position);
            else
            {
                rHost.PointerMove(mHand.Position);
                rHost.PointerUp();
            }
            var standing = !world.Scenes.LoadPending && world.Scenes.ActiveIndex == GameScene.BuildIndex;
            HeadlessPlay.AwaitBundles();
            var wall = Stopwatch.StartNew();
            rHost.Frame();
            if (wall.Elapsed.TotalSeconds > FrameLimitSeconds)
                Failure = Invariant.Format("a frame took {0:0.0} s of real time", wall.Elapsed.TotalSeconds);
            FrameSeconds += HeadlessHost.FrameSeconds;
            if (world.Scenes.ActiveIndex != lastScene)
            {
                lastScene = world.Scenes.ActiveIndex;
                SceneLoads++;
            }
            loading = standing ? 0f : loading + HeadlessHost.FrameSeconds;
            stuck = !standing || AnyButtonReachable() ? 0f : stuck + HeadlessHost.FrameSeconds;
            if (stuck > DeadEndSeconds)
                Failure = Invariant.Format(
                    "dead end: no button could be tapped for {0:0} s on {1}",
                    DeadEndSeconds,
                    DescribeScreen()
                );
            if (MonkeySaves.NegativeBalance() is { } balance)
                Failure ??= "negative balance: " + balance;
            if (loading > SceneLoadLimitSeconds)
                Failure = Invariant.Format(
                    "scene {0} did not finish loading within {1:0} s",
                    world.Scenes.ActiveName,
                    SceneLoadLimitSeconds
                );
        }
    }

    private void NextMove(HeadlessHost rHost)
    {
        var roll = mRandom.Value;
        if (roll < 0.35f)
            TapSomeButton();
        else if (roll < 0.6f)
        {
            Taps++;
            mHand.Tap(AnyPoint());
        }
        else if (roll < 0.75f)
        {
            Drags++;
            mHand.Drag(AnyPoint(), AnyPoint(), mRandom.Range(2, 40));
        }
        else if (roll < 0.8f)
        {
            // A long press that ends anywhere: held a second or more, then let go.
            var at = AnyPoint();
            for (var i = 0; i < mRandom.Range(30, 120); i++)
                mHand.Press(at);
            mHand.Release(at);
        }
        else if (roll < 0.82f)
        {
            ClockJumps++;
            rHost.Clock.Advance(TimeSpan.FromMinutes(mRandom.Range(1, 3 * 24 * 60)));
        }
        else
            mHand.Wait(mRandom.Range(1, 180));
    }

    /// <summary>A tap on one of the buttons a player could reach now, so the run gets into battles and popups.</summary>
    private void TapSomeButton()
    {
        var reachable = new List<Vector2>();
        foreach (var button in World.Current?.FindObjectsOfType<Selectable>() ?? [])
            if (ScreenPoints.Tappable(button) is { } point)
                reachable.Add(point);
        Taps++;
        mHand.Tap(reachable.Count > 0 ? reachable[mRandom.Range(0, reachable.Count)] : AnyPoint());
    }

    private static bool AnyButtonReachable()
    {
        foreach (var button in World.Current?.FindObjectsOfType<Selectable>() ?? [])
            if (ScreenPoints.Tappable(button) is not null)
                return true;
        return false;
    }

    /// <summary>The scene and the shown panels, for a dead end's report.</summary>
    private static string DescribeScreen()
    {
        var world = World.Current;
        if (world is null)
            return "no world";
        var shown = world
            .FindObjectsOfType<Pipguard.Game.Foundation.QX_ModuleConnector>()
            .Where(c => c.GameObject.ActiveInHierarchy)
            .Select(c => c.GameObject.Name);
        return world.Scenes.ActiveName + " [" + string.Join(", ", shown) + "]";
    }

    private Vector2 AnyPoint() => new(mRandom.Range(0f, Camera.CanvasWidth), mRandom.Range(0f, Camera.CanvasHeight));

    public string Figures() =>
        Invariant.Format(
            "monkey: {0:0.0} min of frames, {1} taps, {2} drags, {3} clock jumps, {4} restarts, {5} scene loads{6}",
            FrameSeconds / 60,
            Taps,
            Drags,
            ClockJumps,
            Restarts,
            SceneLoads,
            Failure is null ? "" : "; FAILED: " + Failure
        );
}
