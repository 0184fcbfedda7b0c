using System.Diagnostics;
using Pipguard.Engine;
using Pipguard.Engine.Platform;

namespace Pipguard.DevTools.Robustness;

/// <summary>
/// Starts the game as its own process on one data folder, kills it (SIGKILL) at a random moment, reads what the
/// folder holds the way the next start reads it, and starts again. The saved purse must be the one the game
/// showed at most <see cref="AllowedLossSeconds"/> before the kill, or a later one.
/// </summary>
public sealed class KillTest(string rFolder, int rSeed)
{
    public const double AllowedLossSeconds = 2.0;

    /// <summary>Real seconds from a start to its kill, drawn evenly: some kills land in the start-up itself.</summary>
    public const float MinLifeSeconds = 0.3f,
        MaxLifeSeconds = 6f;

    private readonly System.Random mRandom = new(rSeed);

    public int Kills { get; private set; }
    public int Failures { get; private set; }
    public double WorstLossSeconds { get; private set; }
    public int StartsWithoutProgress { get; private set; }
    public List<string> Faults { get; } = [];

    public void Run(int rKills)
    {
        Directory.CreateDirectory(rFolder);
        for (var k = 0; k < rKills; k++)
            KillOnce(k);
    }

    private void KillOnce(int rIndex)
    {
        var reports = new List<(long At, int Coins)>();
        var info = new ProcessStartInfo(Environment.ProcessPath ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Started through the shared runtime, the child needs the tools' assembly; the tools' own launcher
        // (whose name has a dot of its own, so it is compared whole) does not.
        if (string.Equals(Path.GetFileNameWithoutExtension(info.FileName), "dotnet", StringComparison.Ordinal))
            info.ArgumentList.Add(typeof(KillTest).Assembly.Location);
        foreach (var a in new[] { "kill", "kill-target", "--data", rFolder, "--seed", Invariant.Text(rSeed + rIndex) })
            info.ArgumentList.Add(a);
        using var process = Process.Start(info) ?? throw new InvalidOperationException("the game did not start");
        var errors = new List<string>();
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is { } line && Parse(line) is { } report)
                lock (reports)
                    reports.Add(report);
        };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is { Length: > 0 } line)
                lock (errors)
                    errors.Add(line);
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var life = MinLifeSeconds + (float)mRandom.NextDouble() * (MaxLifeSeconds - MinLifeSeconds);
        var exited = process.WaitForExit(TimeSpan.FromSeconds(life));
        var killedAt = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        if (!exited)
            process.Kill();
        process.WaitForExit();
        Kills++;
        if (exited)
        {
            Fail(rIndex, "the game ended by itself: " + string.Join(" | ", errors.Take(3)));
            return;
        }
        Judge(rIndex, killedAt, reports);
    }

    private void Judge(int rIndex, long rKilledAt, List<(long At, int Coins)> rReports)
    {
        var saved = SavedCoins();
        lock (rReports)
        {
            if (rReports.Count == 0)
            {
                // Killed before the game had read its save: nothing to lose yet.
                StartsWithoutProgress++;
                return;
            }
            var cutoff = rKilledAt - (long)(AllowedLossSeconds * 1000);
            // The purse shown at the cutoff and every later one are allowed.
            var first = rReports.FindLastIndex(r => r.At <= cutoff);
            var allowed = rReports.Skip(Math.Max(first, 0)).ToList();
            if (allowed.Any(r => r.Coins == saved))
            {
                var at = allowed.Last(r => r.Coins == saved).At;
                var next = rReports.FirstOrDefault(r => r.At > at && r.Coins != saved);
                var loss = next.At == 0 ? 0 : (rKilledAt - next.At) / 1000.0;
                WorstLossSeconds = Math.Max(WorstLossSeconds, Math.Max(loss, 0));
                return;
            }
            var match = rReports.FindLastIndex(r => r.Coins == saved);
            Fail(
                rIndex,
                match < 0
                    ? Invariant.Format("saved {0} coins, which the game never showed", saved)
                    : Invariant.Format(
                        "saved {0} coins, shown {1:0.00} s before the kill",
                        saved,
                        (rKilledAt - rReports[match].At) / 1000.0
                    )
            );
        }
    }

    /// <summary>The purse the next start will find, read through the same store.</summary>
    private int SavedCoins()
    {
        using var quiet = Log.AddSink(new MemoryLogSink());
        return PreferencesStore.Open(DiskFileSystem.Instance, rFolder).GetInt("PlayerMoney");
    }

    private void Fail(int rIndex, string rWhat)
    {
        Failures++;
        Faults.Add(Invariant.Format("kill {0}: {1}", rIndex + 1, rWhat));
    }

    private static (long At, int Coins)? Parse(string rLine)
    {
        var parts = rLine.Split(' ');
        if (parts.Length != 3 || parts[0] != KillTarget.ProgressMark)
            return null;
        return
            long.TryParse(parts[1], System.Globalization.CultureInfo.InvariantCulture, out var at)
            && int.TryParse(parts[2], System.Globalization.CultureInfo.InvariantCulture, out var coins)
            ? (at, coins)
            : null;
    }

    public string Figures() =>
        Invariant.Format(
            "kill: {0} kills, {1} before any progress, worst loss {2:0.00} s, {3} failed{4}",
            Kills,
            StartsWithoutProgress,
            WorstLossSeconds,
            Failures,
            Faults.Count == 0 ? "" : Environment.NewLine + string.Join(Environment.NewLine, Faults.Take(20))
        );
}
