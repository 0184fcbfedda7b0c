/*
 * Drives the harness through a whole game in a headless host and judges the result by what stands
 * in the world afterwards. Run(HeadlessHost) starts the game, steps frames until HarnessStart
 * reports a harness that is set up, then calls CheckSetUp, OfferTestCard if a card was asked for,
 * and Fight. These steps share the report text and the Failures list, which collect but are never
 * cleared, so an instance serves one run. Run() wraps this with a host of its own, prints both and
 * derives the exit code.
 */
using System.Text;
using Pipguard.Engine;
using Pipguard.Engine.Content;
using Pipguard.Engine.Hosting;
using Pipguard.Game;
using Pipguard.Game.Actors;
using Pipguard.Game.Battle;
using Pipguard.Game.Data;
using Pipguard.Game.Monsters;

namespace Pipguard.DevTools.Harness;

/// <summary>
/// The harness without a window: the real start to the lobby on a data folder in memory, the harness put in and
/// started, the test card offered when one was asked, then some seconds of battle. What stood at each step is
/// written down, and what did not happen as the options ask is a failure.
/// </summary>
public sealed class HarnessRun(HarnessOptions rOptions)
{
    /// <summary>Game seconds the start and the set-up may take.</summary>
    private const float StartLimitSeconds = 30f;

    /// <summary>Bundles open on worker threads; a little real time per frame lets them keep up with the manual clock.</summary>
    private const int RealMillisecondsPerFrame = 2;

    private readonly StringBuilder mReport = new();

    /// <summary>
    /// Empty after a run that went as the options ask; the exit code of Run() depends on this list
    /// alone.
    /// </summary>
    public List<string> Failures { get; } = [];

    public string Report => mReport.ToString();

    /// <summary>Offered cards of the test page, as seen when it opened.</summary>
    public IReadOnlyList<Game.Battle.CardInfo?> OfferedCards { get; private set; } = [];

    public int Run()
    {
        using var host = new HeadlessHost(seed: rOptions.Seed);
        Run(host);
        Console.WriteLine(Report);
        foreach (var failure in Failures)
            Console.Error.WriteLine("harness: " + failure);
        return Failures.Count == 0 ? 0 : 1;
    }

    /// <summary>Runs in a host the caller owns, so a test can look at the game afterwards.</summary>
    public void Run(HeadlessHost rHost)
    {
        // The world gets a catalog of its own before the game starts.
        rHost.World.SetService(new AssetCatalog());
        // An error log does not end the run here; the verdict rests on Failures.
        rHost.FailOnErrorLog = false;
        // This and the next setting are static, so they hold for the whole process and must be set
        // before Start, whatever an earlier run left in them.
        Launch.InitTables = null;
        GameData.OpeningCartoon = false;
        rHost.Start(new PipguardGame());
        var start = new HarnessStart(rOptions);
        // The wait ends on a finished set-up or on a failure of the start, so a start that has
        // failed does not use up the time limit.
        if (!RunUntil(rHost, () => start.Harness?.IsSetUp == true || start.Failure is not null, start))
        {
            // With no failure recorded by the start, the only way to get here is that the time ran
            // out.
            Failures.Add(start.Failure ?? "the lobby or the set-up did not stand within " + StartLimitSeconds + " s");
            return;
        }
        var harness = start.Harness!;
        Line(
            rOptions.Level is { } level
                ? Invariant.Format("harness: level {0} with its waves", level)
                : Invariant.Format("harness: target monster {0} alone", rOptions.Monster)
        );
        // The set-up is examined before the test card is offered, because without a fruit the
        // check expects the first card page to be the one that is up.
        CheckSetUp(harness);
        if (rOptions.Card is not null)
            OfferTestCard(rHost, harness);
        Fight(rHost, harness);
    }

    private void CheckSetUp(TestManager rHarness)
    {
        var screen = Screen;
        Line(Invariant.Format("status {0}, time scale {1}", GameManager.Instance?.CurStatus, Time.TimeScale));
        if (rOptions.Fruit is { } fruit)
        {
            // Index 1 is the second work place found, which the report calls the middle one. A
            // missing level, place, fruit or actor makes the whole chain null.
            var actor = LevelManager
                .Instance?.GameObject.GetComponentsInChildren<FruitWorkPlace>(includeInactive: true)
                .ElementAtOrDefault(1)
                ?.WorkFruit?.GameObject.GetComponent<BaseActor>();
            // A null actor compares unequal to the fruit's number, so it is reported here, and the
            // else branch can use the actor without a null test.
            if (actor?.ID != fruit)
                Failures.Add(Invariant.Format("no actor of fruit row {0} on the middle place", fruit));
            else
                Line(
                    Invariant.Format(
                        "actor {0} ({1}) on the middle place, elements {2}",
                        actor.ID,
                        string.Join("+", actor.ownTypes),
                        string.Join(
                            " ",
                            TestManager.CountsOf(actor.ownTypes).Elements.Select(e => e.Key + " " + e.Value)
                        )
                    )
                );
        }
        else if (screen?.IsPageUp != true || GameManager.Instance?.CurStatus != EGameStatus.ChooseCard)
            Failures.Add("the first card page is not up and waiting for a card");
        // The target monster is checked only when no level was asked for.
        if (rOptions.Level is null)
        {
            if (rHarness.CurMonster is not { } monster)
                Failures.Add("no target monster on the field");
            else
                Line(
                    Invariant.Format(
                        "target {0} at ({1:0.0}, {2:0.0}) with {3} HP",
                        monster.GetType().Name,
                        monster.Transform.Position.X,
                        monster.Transform.Position.Y,
                        monster.mHP
                    )
                );
        }
    }

    private void OfferTestCard(HeadlessHost rHost, TestManager rHarness)
    {
        rHarness.OpenTargetCard();
        // One frame passes between opening the page and reading it, so the cards below are those
        // present after that frame.
        rHost.Frame();
        var screen = Screen;
        // A slot without a toggle stays in the list as null, so the test below sees it as a slot
        // that lacks the card.
        OfferedCards = screen?.GetAllCardToggles().Select(t => t?.cardInfo).ToArray() ?? [];
        // The count is tested on its own because Any is false for an empty list, which would
        // otherwise pass. A null card fails the comparison, as Card has a value whenever this
        // method is called.
        if (screen?.IsPageUp != true || OfferedCards.Count == 0 || OfferedCards.Any(c => c?.cardType != rOptions.Card))
            Failures.Add("the test card page does not offer the test card on every slot");
        Line("test card page: " + string.Join(", ", OfferedCards.Select(c => c?.GetType().Name ?? "empty")));
    }

    private void Fight(HeadlessHost rHost, TestManager rHarness)
    {
        // The world is searched anew after every frame; the set makes a monster that stays for
        // many frames count once, and keeps it counted after it has left the field.
        var seen = new HashSet<BaseMonster>();
        // The length is measured on the world's game clock and not in frames, so the loop ends
        // only if that clock moves on.
        var limit = rHost.World.Time.GameTime + rOptions.Seconds;
        while (rHost.World.Time.GameTime < limit)
        {
            Shots.ShotBattle.KeepFighting();
            rHost.Frame();
            foreach (var monster in rHost.World.FindObjectsOfType<BaseMonster>())
            {
                // The harness's own target is left out, so what remains came from waves. With a
                // level the set must not stay empty; without one it must.
                if (monster != rHarness.CurMonster)
                    seen.Add(monster);
            }
        }
        Line(Invariant.Format("after {0} s: {1} monsters came in waves", rOptions.Seconds, seen.Count));
        if (rOptions.Level is not null && seen.Count == 0)
            Failures.Add("the level's waves sent no monster");
        if (rOptions.Level is null && seen.Count > 0)
            Failures.Add("waves came although only the target was asked for");
        // A target that is gone by now is no failure; its closing line is just left out.
        if (rOptions.Level is null && rHarness.CurMonster is { } target)
            Line(
                Invariant.Format(
                    "target at ({0:0.0}, {1:0.0}) with {2} HP",
                    target.Transform.Position.X,
                    target.Transform.Position.Y,
                    target.mHP
                )
            );
    }

    /// <summary>
    /// Looked up anew at each use; null while there is no game manager or when the panel is of
    /// another type.
    /// </summary>
    private static ViewGamingPanel? Screen => GameManager.Instance?.GamingPanel as ViewGamingPanel;

    private void Line(string rText) => mReport.AppendLine(rText);

    private static bool RunUntil(HeadlessHost rHost, Func<bool> rDone, HarnessStart rStart)
    {
        // Turns the limit in game seconds into a number of frames, so a slow machine gets the same
        // number of steps; the real time spent also includes the sleep in each frame.
        var frames = (int)(StartLimitSeconds / HeadlessHost.FrameSeconds);
        for (var i = 0; i < frames && !rDone(); i++)
        {
            Thread.Sleep(RealMillisecondsPerFrame);
            rHost.Frame();
            // The start acts on the world only after the frame has run, so what it changes is
            // first stepped by the next frame.
            rStart.AfterFrame(rHost.World);
        }
        // The condition is tested again because the loop may have ended on the frame limit just as
        // it came true. It is also true after a failed start, hence the second test.
        return rDone() && rStart.Failure is null;
    }
}
