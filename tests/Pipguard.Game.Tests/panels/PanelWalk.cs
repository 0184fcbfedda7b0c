using Pipguard.DevTools.Play;
using Pipguard.Engine;
using Pipguard.Engine.Hosting;
using Pipguard.Engine.Platform;
using Pipguard.Engine.UI;
using Pipguard.Game.Battle;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Tests.Panels;

/// <summary>
/// The real game started on a new save in the windowless host, walked by pointer alone: each tap lands on the
/// middle of an interface object only when that object is the topmost thing there, as under a finger.
/// </summary>
internal sealed class PanelWalk : IDisposable
{
    /// <summary>Game time a screen gets to open, load its bundle and finish its opening motion after a tap.</summary>
    public const float SettleSeconds = 1.5f;

    /// <summary>Game time a player waits for a covered button, longer than a tutorial hint stays unfollowed.</summary>
    public const float CoveredSeconds = 8f;

    /// <summary>Game time the start gets to reach the lobby, splash and bundle loads included.</summary>
    public const float StartSeconds = 30f;

    /// <summary>Game time a battle gets to reach the screen wanted: a whole level at normal speed and more.</summary>
    public const float BattleSeconds = 900f;

    /// <summary>Game time the battle runs on once play has begun, so the field's state is stored.</summary>
    public const float PlayingSeconds = 3f;

    private readonly MemoryFileSystem mFiles = new();
    private readonly IDisposable mLog;
    private readonly int mSeed;

    /// <param name="rMaxLevel">The highest level won before, for the screens a new save cannot show yet.</param>
    /// <param name="rGuideIndex">The tutorial's stored step, for the same.</param>
    public PanelWalk(int rMaxLevel = 0, int rGuideIndex = 0, int rSeed = 1)
    {
        mSeed = rSeed;
        mLog = Log.AddSink(mLogs);
        Host = Boot();
        // The flag every automated start sets: the opening cartoon counts as seen.
        Prefs.SetInt("OpeningCartoon", 1);
        if (rMaxLevel > 0)
            GameData.MaxGameLevel = rMaxLevel;
        if (rGuideIndex > 0)
            GameData.GuideIndex = rGuideIndex;
        Host.Start(new PipguardGame());
        RunToLobby();
    }

    public HeadlessHost Host { get; private set; }

    /// <summary>Runs after every frame the walk plays, for a test that watches the game as it goes.</summary>
    public Action? EachFrame { get; set; }

    /// <summary>Every panel that has been open at the end of some frame.</summary>
    public HashSet<string> Seen { get; } = [];

    private readonly MemoryLogSink mLogs = new();

    public IEnumerable<string> Errors => mLogs.Of(LogLevel.Error).Select(e => e.Message);

    /// <summary>The process ends where it stands and the game starts again on the same data folder.</summary>
    public void Restart()
    {
        Host.Dispose();
        Host = Boot();
        Host.Start(new PipguardGame());
        RunToLobby();
    }

    /// <summary>
    /// Plays by pointer from the lobby, the card pages, revive offers and result screens answered as a player
    /// would, until <paramref name="rPanel"/> has been open; with <paramref name="rUntilPlaying"/> also until the
    /// battle runs after its first card page.
    /// </summary>
    public void PlayBattle(GameType rMode, string rPanel, bool rUntilPlaying = false)
    {
        Play(
            rMode,
            1,
            _ => Seen.Contains(rPanel) && (!rUntilPlaying || GameManager.Instance?.CurStatus == EGameStatus.Gaming),
            rPanel
        );
        if (rUntilPlaying)
            Run(PlayingSeconds);
    }

    /// <summary>Plays the next levels by pointer until <paramref name="rCount"/> have been won, back in the lobby.</summary>
    /// <param name="rUpgrade">The player spends its earnings on heroes and gear in the lobby before each battle.</param>
    public void WinLevels(int rCount, bool rUpgrade = false)
    {
        Play(GameType.None, rCount + MaxLosses, p => p.InLobby && Won(p) >= rCount, rCount + " won levels", rUpgrade);
    }

    /// <summary>Battles a player may lose on the way to the levels wanted, as a real one would try again.</summary>
    public const int MaxLosses = 3;

    private static int Won(BattlePlayer rPlayer) => rPlayer.Battles.Count(b => b.Result == BattleResult.Victory);

    private void Play(GameType rMode, int rBattles, Func<BattlePlayer, bool> rDone, string rWhat, bool rUpgrade = false)
    {
        var hand = new PointerHand();
        var player = new BattlePlayer(hand) { Mode = rMode, Upgrades = rUpgrade ? new UpgradeRound(hand) : null };
        var frames = (int)MathF.Ceiling(BattleSeconds * rBattles / HeadlessHost.FrameSeconds);
        for (var i = 0; i < frames && !rDone(player); i++)
        {
            player.WantsBattle = player.Battles.Count < rBattles && !rDone(player);
            player.Decide();
            hand.Advance();
            if (hand.IsDown)
                Host.PointerDown(hand.Position);
            else
            {
                Host.PointerMove(hand.Position);
                Host.PointerUp();
            }
            Frame();
        }
        if (!rDone(player))
            throw new TimeoutException(
                $"{rWhat} not reached by playing ({player.Doing}); battles: "
                    + string.Join(", ", player.Battles.Select(b => $"{b.Level} {b.Result}"))
                    + $"; open: {OpenPanels}"
            );
    }

    private HeadlessHost Boot()
    {
        var host = new HeadlessHost(seed: mSeed, files: mFiles) { FailOnErrorLog = false };
        Launch.InitTables = null;
        return host;
    }

    private void RunToLobby()
    {
        RunUntil(() => Lobby is not null, StartSeconds, "the lobby");
        Run(SettleSeconds);
    }

    public ViewBeginPanel? Lobby =>
        World.Current?.FindObjectsOfType<ViewBeginPanel>().FirstOrDefault(p => p.IsActiveAndEnabled);

    public static bool IsOpen(string rPanel) =>
        UIManager.Instance?.ViewPool.Any(v => v.VIEWTABLE == rPanel && v.GameObject.ActiveInHierarchy) ?? false;

    /// <summary>The panels open now, for a failure's message.</summary>
    public static string OpenPanels =>
        string.Join(
            ", ",
            UIManager.Instance?.ViewPool.Where(v => v.GameObject.ActiveInHierarchy).Select(v => v.VIEWTABLE) ?? []
        );

    /// <summary>Taps an object given by its path under the interface root, then lets the screen settle.</summary>
    public void Tap(string rPath)
    {
        var target =
            World.Current!.Find("Canvas/" + rPath)
            ?? throw new InvalidOperationException($"no active '{rPath}'; open: {OpenPanels}");
        Tap(target, rPath);
    }

    /// <summary>Taps the first active object of a kind, say the first card of a list, then lets the screen settle.</summary>
    public void TapFirst<T>(Func<T, bool>? rWhich = null)
        where T : Component
    {
        var target =
            World
                .Current!.FindObjectsOfType<T>()
                .FirstOrDefault(c => c.GameObject.ActiveInHierarchy && (rWhich?.Invoke(c) ?? true))
            ?? throw new InvalidOperationException($"no active {typeof(T).Name}; open: {OpenPanels}");
        Tap(target.GameObject, typeof(T).Name);
    }

    /// <summary>The module of the open panel of a kind.</summary>
    public static T Panel<T>()
        where T : QX_AbstractModule =>
        World.Current?.FindObjectsOfType<T>().FirstOrDefault(p => p.IsActiveAndEnabled)
        ?? throw new InvalidOperationException($"no open {typeof(T).Name}; open: {OpenPanels}");

    /// <summary>Taps an object again and again, as an impatient player would, until a panel opens.</summary>
    public void TapUntil(string rPath, string rPanel, int rMaxTaps = 30)
    {
        for (var i = 0; i < rMaxTaps && !Seen.Contains(rPanel); i++)
            Tap(rPath);
    }

    public void Tap(GameObject rTarget, string rWhat)
    {
        // A player waits a moment for what covers a button to go: an opening motion, or a tutorial hint that
        // gives up by itself when it is not followed.
        var frames = (int)MathF.Ceiling(CoveredSeconds / HeadlessHost.FrameSeconds);
        for (var i = 0; i < frames && ScreenPoints.Reaches(rTarget) is null; i++)
            Frame();
        if (ScreenPoints.Reaches(rTarget) is null)
            throw new InvalidOperationException($"'{rWhat}' stays covered by {OnTop(rTarget)}; open: {OpenPanels}");
        var point = ScreenPoints.Reaches(rTarget)!.Value;
        Host.Tap(point);
        Run(SettleSeconds);
    }

    private static string OnTop(GameObject rTarget)
    {
        if (ScreenPoints.Of(rTarget) is not { } point)
            return "nothing, off screen";
        var hits = new List<UiHit>();
        EventSystem.Current?.RaycastAll(point, hits);
        if (hits.Count == 0)
            return "nothing";
        var path = hits[0].GameObject.Name;
        for (var t = hits[0].GameObject.Transform.Parent; t is not null; t = t.Parent)
            path = t.GameObject.Name + "/" + path;
        return path;
    }

    public void Run(float rSeconds)
    {
        var frames = (int)MathF.Ceiling(rSeconds / HeadlessHost.FrameSeconds);
        for (var i = 0; i < frames; i++)
            Frame();
    }

    public void RunUntil(Func<bool> rCondition, float rMaxSeconds, string rWhat)
    {
        var frames = (int)MathF.Ceiling(rMaxSeconds / HeadlessHost.FrameSeconds);
        for (var i = 0; i < frames && !rCondition(); i++)
            Frame();
        if (!rCondition())
            throw new TimeoutException($"{rWhat} not reached within {rMaxSeconds} s; open: {OpenPanels}");
    }

    /// <summary>Each frame first waits for bundles still opening on worker threads, so a slow disk is no dead end.</summary>
    private void Frame()
    {
        HeadlessPlay.AwaitBundles();
        Host.Frame();
        EachFrame?.Invoke();
        if (UIManager.Instance is { } ui)
            foreach (var view in ui.ViewPool)
                if (view.Exists() && view.GameObject.ActiveInHierarchy)
                    Seen.Add(view.VIEWTABLE);
    }

    public void Dispose()
    {
        Host.Dispose();
        mLog.Dispose();
    }
}
