using System.Diagnostics;
using System.Numerics;
using Pipguard.DevTools.Shots;
using Pipguard.Engine;
using Pipguard.Engine.Hosting;
using Pipguard.Game.Actors;
using Pipguard.Game.Battle;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;

namespace Pipguard.DevTools.Bench;

/// <summary>
/// The heaviest battle the five-kind actors make: the real game at double speed, the three actors whose shots
/// multiply (the frost cascade, the bursting grape bombs, the splitting bubbles) in their super attacks together,
/// again and again, against three hundred pests. Each measured frame runs exactly one fixed step.
/// </summary>
internal static class CascadeScene
{
    public static readonly int[] CascadingActors = [50004, 50016, 50021];

    public const int MonsterCount = 300;
    public const int MonsterHp = 50_000_000;
    public const float Speed = 2f;

    /// <summary>Super attacks let loose together, and how long each round is watched.</summary>
    public const int Rounds = 3;
    public const float RoundSeconds = 6f;
    public const float WarmSeconds = 3f;

    public static readonly int[] Pests = [1001, 1002, 1003, 1004, 1005];

    public readonly record struct Result(
        int Steps,
        double P50,
        double P99,
        double Max,
        int FullCollections,
        int Bullets,
        int Hits,
        long BytesPerStep,
        int YoungCollections,
        int MiddleCollections,
        double DrawP50,
        double DrawP99,
        double AfterStepsP50,
        double AfterStepsP99,
        double BuildP50,
        double BuildP99,
        int Quads,
        int DrawCalls,
        double StepsAloneP50,
        double StepsAloneP99
    );

    public static Result Run(int rSeed)
    {
        using var host = new HeadlessHost(seed: rSeed);
        new GameStartScene("bench-cascade").Build(host);
        var actors = FiveKindStage.Begin(host, CascadingActors.Select((id, place) => (place, id)).ToList());
        FiveKindStage.Crowd(
            MonsterCount,
            Pests,
            MonsterHp,
            _ => new Vector3(Rng.Game.Range(-4f, 4f), Rng.Game.Range(-3f, 9f), 0f)
        );
        Time.TimeScale = Speed;
        var home = LevelManager.Instance!.ConstructionHome;
        var step = Time.FixedDeltaTime / Speed;
        var warm = (int)(WarmSeconds / Time.FixedDeltaTime);
        for (var i = 0; i < warm; i++)
        {
            host.Frame(1, step);
            PassCardPage();
        }
        var perRound = (int)(RoundSeconds / Time.FixedDeltaTime);
        // One round unmeasured, the way the loop runs, so the pools of shots, effects and numbers that grow once
        // are grown before the count. It draws as well: the first pictures of a scene sort every renderer afresh,
        // lay out every label and grow the vertex buffers, a cost of the battle's first frame and not of its storms.
        FiveKindStage.LetLoose(actors);
        for (var i = 0; i < perRound; i++)
        {
            KeepHome(home);
            host.Frame(1, step);
            host.Draw();
            PassCardPage();
        }
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var costs = new List<double>(Rounds * perRound);
        var draws = new List<double>(Rounds * perRound);
        var afterSteps = new List<double>(Rounds * perRound);
        var stepsAlone = new List<double>(Rounds * perRound);
        var builds = new List<double>(Rounds * perRound);
        // Marks where the fixed steps end and the frame's own work begins: the last system after each step, or the
        // start of a frame that runs none.
        var stepsEnd = 0L;
        host.World.AddBeforeSteps(() => stepsEnd = Stopwatch.GetTimestamp());
        host.World.AddAfterEachStep(() => stepsEnd = Stopwatch.GetTimestamp());
        var quads = 0;
        var calls = 0;
        var clock = new Stopwatch();
        var bullets = 0;
        var hits = 0;
        CallBack<BaseActor, Pipguard.Game.Monsters.BaseMonster, int, object?> count = (_, _, _, _) => hits++;
        EventCenter.AddListener(GameEventType.BuffHandle, count);
        var collections = GC.CollectionCount(2);
        var young = GC.CollectionCount(0);
        var middle = GC.CollectionCount(1);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var r = 0; r < Rounds; r++)
        {
            FiveKindStage.LetLoose(actors);
            for (var i = 0; i < perRound; i++)
            {
                KeepHome(home);
                clock.Restart();
                host.Frame(1, step);
                clock.Stop();
                var after = Stopwatch.GetElapsedTime(stepsEnd).TotalMilliseconds;
                costs.Add(clock.Elapsed.TotalMilliseconds);
                afterSteps.Add(after);
                stepsAlone.Add(clock.Elapsed.TotalMilliseconds - after);
                // Building the frame's draw lists reads the scene and changes nothing in it.
                clock.Restart();
                var lists = host.Draw();
                clock.Stop();
                draws.Add(clock.Elapsed.TotalMilliseconds);
                builds.Add(after + clock.Elapsed.TotalMilliseconds);
                PassCardPage();
                quads = 0;
                calls = 0;
                foreach (var list in lists)
                {
                    quads += list.QuadCount;
                    calls += list.CommandCount;
                }
            }
            bullets = Math.Max(bullets, ActiveProjectiles(host));
        }
        var full = GC.CollectionCount(2) - collections;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        young = GC.CollectionCount(0) - young;
        middle = GC.CollectionCount(1) - middle;
        EventCenter.RemoveListener(GameEventType.BuffHandle, count);
        costs.Sort();
        draws.Sort();
        afterSteps.Sort();
        stepsAlone.Sort();
        builds.Sort();
        return new Result(
            costs.Count,
            costs[costs.Count / 2],
            costs[(int)(costs.Count * 0.99)],
            costs[^1],
            full,
            bullets,
            hits,
            bytes / Math.Max(1, costs.Count),
            young,
            middle,
            draws[draws.Count / 2],
            draws[(int)(draws.Count * 0.99)],
            afterSteps[afterSteps.Count / 2],
            afterSteps[(int)(afterSteps.Count * 0.99)],
            builds[builds.Count / 2],
            builds[(int)(builds.Count * 0.99)],
            quads,
            calls,
            stepsAlone[stepsAlone.Count / 2],
            stepsAlone[(int)(stepsAlone.Count * 0.99)]
        );
    }

    /// <summary>The home holds out: the pests at its door must not end the battle under the measurement.</summary>
    private static void KeepHome(ConstructionHome? rHome)
    {
        if (rHome is not null)
            rHome.CurHP = rHome.MaxHP;
    }

    /// <summary>
    /// Waves cleared by the kills open the card page, which stops game time; the player here waves it away at
    /// once, so every measured frame runs its step.
    /// </summary>
    private static void PassCardPage()
    {
        if (GameManager.Instance is not { CurStatus: EGameStatus.ChooseCard } game)
            return;
        ((ViewGamingPanel)game.GamingPanel!).CloseUpgradePage();
        game.GameGaming();
    }

    private static int ActiveProjectiles(HeadlessHost rHost) =>
        rHost.World.FindObjectsOfType<Pipguard.Game.Bullets.BaseBullet>().Count(b => b.GameObject.ActiveInHierarchy);
}
