using Pipguard.Engine;

namespace Pipguard.DevTools.Play;

/// <summary>
/// A campaign's book of levels: the tries each level took until it was won and the battle time they cost, and
/// where the run ends: once the last level is won, or once a level has been lost as often as a player would bear.
/// </summary>
public sealed class CampaignLedger(int rLastLevel, int rTriesPerLevel)
{
    private readonly SortedDictionary<int, LevelTally> mLevels = [];

    /// <summary>One level's tries, the battle seconds they took and whether it was won in the end.</summary>
    public sealed record LevelTally(int Level, int Tries, float BattleSeconds, bool Won);

    public IEnumerable<LevelTally> Levels => mLevels.Values;

    /// <summary>The level a player gave up on, or null.</summary>
    public int? StoppedAt { get; private set; }

    public bool IsFinished => StoppedAt is not null || (mLevels.TryGetValue(rLastLevel, out var last) && last.Won);

    private readonly Dictionary<string, int> mLeads = [];
    private int mVictories;

    public void Add(BattleRecord rBattle)
    {
        if (rBattle.Result == BattleResult.Victory)
        {
            mVictories++;
            var lead = rBattle.LeadFruit?.ToString() ?? "none";
            mLeads[lead] = mLeads.GetValueOrDefault(lead) + 1;
        }
        var tally = mLevels.TryGetValue(rBattle.Level, out var had) ? had : new LevelTally(rBattle.Level, 0, 0f, false);
        tally = tally with
        {
            Tries = tally.Tries + 1,
            BattleSeconds = tally.BattleSeconds + rBattle.GameSeconds,
            Won = tally.Won || rBattle.Result == BattleResult.Victory,
        };
        mLevels[rBattle.Level] = tally;
        if (!tally.Won && tally.Tries >= rTriesPerLevel)
            StoppedAt = rBattle.Level;
    }

    public IEnumerable<string> Figures()
    {
        foreach (var level in Levels)
            yield return Invariant.Format(
                "level {0}: {1} {2}, {3:0} s of battle{4}",
                level.Level,
                level.Tries,
                level.Tries == 1 ? "try" : "tries",
                level.BattleSeconds,
                level.Won ? "" : ", not won"
            );
        var won = Levels.Where(l => l.Won).ToList();
        var later = won.Where(l => l.Level > FirstTryLevels).ToList();
        yield return Invariant.Format(
            "campaign: {0} levels won{1}; levels 1-{2} in {3} tries; later levels {4:0.00} tries on average, at most {5}; {6:0} s of battle",
            won.Count,
            StoppedAt is { } at ? Invariant.Format(", stopped at level {0}", at) : "",
            FirstTryLevels,
            won.Where(l => l.Level <= FirstTryLevels).Sum(l => l.Tries),
            later.Count > 0 ? later.Average(l => l.Tries) : 0,
            later.Count > 0 ? later.Max(l => l.Tries) : 0,
            Levels.Sum(l => l.BattleSeconds)
        );
        // A fruit that leads every victory would be the one that decides the battles.
        yield return "lead fruit of the victories: "
            + string.Join(
                ", ",
                mLeads
                    .OrderByDescending(l => l.Value)
                    .Select(l => Invariant.Format("{0} {1:0}%", l.Key, 100.0 * l.Value / mVictories))
            );
    }

    /// <summary>The opening levels, which a new player should win at the first try.</summary>
    public const int FirstTryLevels = 3;
}
