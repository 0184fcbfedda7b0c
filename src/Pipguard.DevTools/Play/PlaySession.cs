using System.Diagnostics;
using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Game.Data;

namespace Pipguard.DevTools.Play;

/// <summary>
/// One run of the automatic player from a fresh save: the flags an automated start needs, the player and its
/// hand, the watch for dead ends and the figures. The frame driver calls <see cref="BeforeFrame"/>, feeds the
/// hand to the game, runs the frame and calls <see cref="AfterFrame"/>, until <see cref="IsOver"/>.
/// </summary>
public sealed class PlaySession
{
    private readonly Stopwatch mWall = new();
    private readonly Stopwatch mBattleWall = new();
    private readonly double mBeforeSession;
    private float mBattleSeconds;
    private int mBooked;
    private string mPurse = "";

    public PlaySession(PlayOptions rOptions)
    {
        mWall.Start();
        mBeforeSession = rOptions.WallSince is { } since ? Math.Max(0, (DateTime.UtcNow - since).TotalSeconds) : 0;
        Options = rOptions;
        Player = new BattlePlayer(Hand, rOptions.Revive) { Mode = rOptions.Mode, FastSpeed = rOptions.Fast };
        if (rOptions.Campaign)
        {
            Ledger = new CampaignLedger(rOptions.ToLevel, rOptions.TriesPerLevel);
            if (!rOptions.NoUpgrades)
                Player.Upgrades = new UpgradeRound(Hand);
        }
    }

    /// <summary>The campaign's tries per level; null for a single battle.</summary>
    public CampaignLedger? Ledger { get; }

    public PlayOptions Options { get; }
    public PointerHand Hand { get; } = new();
    public BattlePlayer Player { get; }
    public ProgressWatch Watch { get; } = new();

    /// <summary>What stood on the field of each battle that could not end.</summary>
    public List<string> Unfinished { get; } = [];

    /// <summary>Why the run failed, or null.</summary>
    public string? Failure { get; private set; }

    public bool IsOver { get; private set; }

    /// <summary>Seconds of frames played (unscaled).</summary>
    public double FrameSeconds { get; private set; }

    /// <summary>Wall-clock seconds from <see cref="PlayOptions.WallSince"/> (else the session's start) to its end.</summary>
    public double RealSeconds => mBeforeSession + mWall.Elapsed.TotalSeconds;

    /// <summary>Seconds of frames played inside battles, and the wall-clock seconds they took: the start-up aside.</summary>
    public double BattleFrameSeconds { get; private set; }

    /// <summary>Seconds of the game's clock the player spent in the lobby waiting for stamina.</summary>
    public double StaminaWaitSeconds { get; private set; }

    public double BattleRealSeconds => mBattleWall.Elapsed.TotalSeconds;

    public int BattlesWanted => Options.Campaign ? Options.Battles : 1;

    /// <summary>
    /// Presets the save in the host's data folder: the opening cartoon counts as seen, as for any automated
    /// start, the advanced save's heroes and gear when asked for, and the highest level is the one to play.
    /// </summary>
    public void PrepareSave()
    {
        MonkeySaves.Prepare(Options.Save);
        if (Options.Level > 1)
            GameData.MaxGameLevel = Options.Level - 1;
        if (Options.MazeMap > 0)
            GameData.MazeDefenseGameLevel = Options.MazeMap;
    }

    public void BeforeFrame()
    {
        if (Player.InBattle)
            mBattleWall.Start();
        Player.WantsBattle = Player.Battles.Count < BattlesWanted && Ledger?.IsFinished != true;
        Player.Decide();
        Hand.Advance();
    }

    public void AfterFrame(float rFrameSeconds)
    {
        FrameSeconds += rFrameSeconds;
        // The clock runs on between frames, so a window's wait for the display counts as well.
        if (mBattleWall.IsRunning)
        {
            BattleFrameSeconds += rFrameSeconds;
            if (!Player.InBattle)
                mBattleWall.Stop();
        }
        if (Ledger is not null && Player.Battles.Count > mBooked)
        {
            Ledger.Add(Player.Battles[mBooked++]);
            // A player who upgrades should never be stopped; one who never does is expected to be.
            if (Ledger.StoppedAt is { } level && !Options.NoUpgrades)
                Fail(Invariant.Format("level {0} was lost {1} times in a row", level, Options.TriesPerLevel));
        }
        if (Player.WaitingForStamina)
            StaminaWaitSeconds += rFrameSeconds;
        // Waiting for the refill is a move of its own: nothing else changes for minutes.
        Watch.Observe(Player.WaitingForStamina ? 0f : rFrameSeconds, Player.Steps);
        if (Watch.StalledSeconds > Options.DeadEndSeconds)
            Fail(
                Invariant.Format(
                    "dead end: nothing moved for {0:0} s while {1}{2}",
                    Options.DeadEndSeconds,
                    Player.Doing,
                    Player.InBattle ? "; " + FieldReport.Describe() : ""
                )
            );
        else if (Player.InBattle && mBattleSeconds > Options.BattleLimitSeconds && !Player.GivingUp)
        {
            // A battle that cannot end is a fault of the game: the run says so and what stood on the field, and
            // the player leaves it the way the game offers, so the campaign goes on instead of waiting for ever.
            var report = Invariant.Format(
                "the battle of level {0} did not end within {1:0} s; {2}",
                GameData.CurGameLevel + 1,
                Options.BattleLimitSeconds,
                FieldReport.Describe()
            );
            Unfinished.Add(report);
            Failure ??= report;
            Player.GiveUp();
        }
        mBattleSeconds = Player.InBattle ? mBattleSeconds + rFrameSeconds : 0f;
        if ((Player.Battles.Count >= BattlesWanted || Ledger?.IsFinished == true) && !Player.InBattle && Player.InLobby)
            End();
    }

    public void Fail(string rWhy)
    {
        Failure ??= rWhy;
        End();
    }

    private void End()
    {
        IsOver = true;
        // Read while the game's store is still open: the host goes with the run.
        if (Ledger is not null)
            mPurse = Purse();
        mWall.Stop();
        mBattleWall.Stop();
    }

    /// <summary>What the campaign ends with: the purse and the fruits' levels (as the hero tab shows them).</summary>
    private static string Purse()
    {
        var heroes = MenuTables.Current?.HeroExcelData.AllHeroes.Length ?? 0;
        var levels = Enumerable
            .Range(0, heroes)
            .Select(i => GameData.GetHeroIsLock(i) ? "locked" : Invariant.Text(GameData.GetHeroLevel(i) + 1));
        return Invariant.Format(
            "purse: {0} coins, {1} diamonds; fruit levels {2}",
            GameData.PlayerMoney,
            GameData.PlayerDiamond,
            string.Join(" ", levels)
        );
    }

    /// <summary>The figures, last line first-to-last as the command prints them.</summary>
    public IEnumerable<string> Figures()
    {
        foreach (var battle in Player.Battles)
            yield return battle.ToString();
        foreach (var report in Unfinished)
            yield return "unfinished: " + report;
        if (Ledger is not null)
        {
            foreach (var line in Ledger.Figures())
                yield return line;
            yield return mPurse;
            yield return Invariant.Format("waited {0:0} min in the lobby for stamina", StaminaWaitSeconds / 60);
            if (Player.Upgrades is { } round)
                yield return "between battles: " + round.Tally();
        }
        var last = Player.Battles.LastOrDefault();
        // Long frames of waiting for stamina are not play: they would swell the speed-up.
        var speed = RealSeconds > 0 ? (FrameSeconds - StaminaWaitSeconds) / RealSeconds : 0;
        var battleSpeed = BattleRealSeconds > 0 ? BattleFrameSeconds / BattleRealSeconds : 0;
        yield return Invariant.Format(
            "result {0}, waves cleared {1}/{2}, game {3:0.0} s, real {4:0.00} s with the start-up, speed-up {5:0}x over real time, "
                + "{7:0}x inside the battles{6}",
            last is null ? "none"
                : last.Result == BattleResult.Victory ? "victory"
                : last.Result == BattleResult.Defeat ? "defeat"
                : "left unfinished",
            last?.WavesCleared ?? 0,
            last?.WaveCount ?? 0,
            Player.Battles.Sum(b => b.GameSeconds),
            RealSeconds,
            speed,
            Failure is null ? "" : "; FAILED: " + Failure,
            battleSpeed
        );
    }
}
