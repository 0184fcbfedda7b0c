using Pipguard.Game.Battle;

namespace Pipguard.DevTools.Play;

/// <summary>What the <c>play</c> command plays.</summary>
public sealed record PlayOptions
{
    /// <summary>Seconds of frames without any sign of progress after which the run counts as a dead end.</summary>
    public const float DefaultDeadEndSeconds = 120f;

    /// <summary>
    /// Frame seconds a single battle may take at most: the longest levels take about six minutes, so one still
    /// going at three times that can no longer end, and the run says what stands on the field.
    /// </summary>
    public const float DefaultBattleLimitSeconds = 1200f;

    /// <summary>Battles a campaign plays at most unless told otherwise: every level at its limit of tries.</summary>
    public const int DefaultCampaignBattles = LastLevel * DefaultTriesPerLevel;

    /// <summary>The campaign's last level.</summary>
    public const int LastLevel = 60;

    /// <summary>Defeats on one level after which a campaign player gives up.</summary>
    public const int DefaultTriesPerLevel = 8;

    /// <summary>The level, counted from 1 as the lobby shows it.</summary>
    public int Level { get; init; } = 1;

    public GameType Mode { get; init; } = GameType.None;

    /// <summary>The maze layout the save stands at, counted from 1; 0 keeps the save's own.</summary>
    public int MazeMap { get; init; }

    public int Seed { get; init; } = 1;

    /// <summary>The save the run starts from: a new player, or one with levelled heroes and gear to spend.</summary>
    public MonkeySave Save { get; init; } = MonkeySave.New;

    /// <summary>Plays on from a new save, level after level, for <see cref="Battles"/> battles.</summary>
    public bool Campaign { get; init; }

    public int Battles { get; init; } = 1;

    /// <summary>The level whose victory ends a campaign.</summary>
    public int ToLevel { get; init; } = LastLevel;

    public int TriesPerLevel { get; init; } = DefaultTriesPerLevel;

    /// <summary>The campaign player never spends its earnings on upgrades.</summary>
    public bool NoUpgrades { get; init; }

    /// <summary>The player switches the battle to double speed.</summary>
    public bool Fast { get; init; }

    public ReviveChoice Revive { get; init; } = ReviveChoice.Video;

    public float DeadEndSeconds { get; init; } = DefaultDeadEndSeconds;

    public float BattleLimitSeconds { get; init; } = DefaultBattleLimitSeconds;

    /// <summary>
    /// When the run's wall clock starts (UTC), if earlier than the session itself: the command passes its
    /// process's start, so the speed-up it prints counts the runtime's start and the loading as well.
    /// </summary>
    public DateTime? WallSince { get; init; }
}
