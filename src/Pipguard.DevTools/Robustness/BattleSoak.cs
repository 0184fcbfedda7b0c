using Pipguard.DevTools.Play;
using Pipguard.Engine;
using Pipguard.Engine.Hosting;
using Pipguard.Game.Foundation;

namespace Pipguard.DevTools.Robustness;

/// <summary>
/// Plays battle after battle in one windowless game and samples, as each battle begins, the managed memory
/// after a full collection and the world's live objects. A leak shows as a climb from the first battles to the
/// last. Levels differ in what they put on the field, so the player never upgrades and keeps trying the level
/// that stops it, and the first and last battles of that most-played level are compared: the same moment of the
/// same level, alike when nothing is kept.
/// </summary>
public sealed class BattleSoak(int rSeed)
{
    /// <summary>Battles averaged at each end of the run.</summary>
    public const int EndSample = 10;

    public List<(int Level, long Bytes, int Objects, long Process)> Samples { get; } = [];
    public string? Failure { get; private set; }

    public void Run(int rBattles)
    {
        var options = new PlayOptions
        {
            Campaign = true,
            Battles = rBattles,
            NoUpgrades = true,
            TriesPerLevel = rBattles,
            Seed = rSeed,
            Fast = true,
        };
        var wasInBattle = false;
        using var host = new HeadlessHost(seed: rSeed);
        var session = HeadlessPlay.Run(
            host,
            options,
            h =>
            {
                var inBattle =
                    UIManager.Instance?.ViewPool.Any(v => v.VIEWTABLE == UIPanel.GamingPanel && v.GameObject.ActiveSelf)
                    ?? false;
                if (inBattle && !wasInBattle)
                {
                    GC.Collect();
                    GC.WaitForPendingFinalizers();
                    GC.Collect();
                    Samples.Add(
                        (
                            Game.Data.GameData.CurGameLevel,
                            GC.GetTotalMemory(true),
                            h.World.ObjectCount,
                            Environment.WorkingSet
                        )
                    );
                }
                wasInBattle = inBattle;
            }
        );
        Failure = session.Failure;
    }

    private static (double Megabytes, double Objects, double ProcessMegabytes) Mean(
        IEnumerable<(int Level, long Bytes, int Objects, long Process)> rSamples
    )
    {
        var list = rSamples.ToList();
        return list.Count == 0
            ? (0, 0, 0)
            : (
                list.Average(s => s.Bytes) / (1 << 20),
                list.Average(s => s.Objects),
                list.Average(s => s.Process) / (1 << 20)
            );
    }

    public string Figures()
    {
        var level = Samples.GroupBy(s => s.Level).OrderByDescending(g => g.Count()).FirstOrDefault();
        var same = level?.ToList() ?? [];
        var first = Mean(same.Take(EndSample));
        var last = Mean(same.Skip(Math.Max(0, same.Count - EndSample)));
        return Invariant.Format(
            "soak: {0} battles, {9} of them on level {10}; its first {1}: {2:0.0} MB managed, {3:0} objects, {7:0} MB process; its last {1}: {4:0.0} MB managed, {5:0} objects, {8:0} MB process{6}",
            Samples.Count,
            EndSample,
            first.Megabytes,
            first.Objects,
            last.Megabytes,
            last.Objects,
            Failure is null ? "" : "; FAILED: " + Failure,
            first.ProcessMegabytes,
            last.ProcessMegabytes,
            same.Count,
            (level?.Key ?? 0) + 1
        );
    }
}
