using Pipguard.Game.Battle;

namespace Pipguard.DevTools.Play;

/// <summary>What the <c>play</c> command plays.</summary>
public sealed record PlayOptions
{
    /// <summary>Seconds of frames without any sign of progress after which the run counts as a dead end.</summary>
    public const float DefaultDeadEndSeconds = 120f;

    /// <summary>Frame seconds a single battle may take at most; the longest levels end well inside it.</summary>
    public const float DefaultBattleLimitSeconds = 3600f;

    /// <summary>Battles a campaign plays unless told otherwise.</summary>
    public const int DefaultCampaignBattles = 5;

    /// <summary>The level, counted from 1 as the lobby shows it.</summary>
    public int Level { get; init; } = 1;

    public GameType Mode { get; init; } = GameType.None;

    public int Seed { get; init; } = 1;

    /// <summary>Plays on from a new save, level after level, for <see cref="Battles"/> battles.</summary>
    public bool Campaign { get; init; }

    public int Battles { get; init; } = 1;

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
