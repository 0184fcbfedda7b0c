using Pipguard.Engine;

namespace Pipguard.Game.Battle;

/// <summary>
/// The neighbours the game scene's opening and the battle flow call by name: the table indexes, the offline
/// prize check, the network block and the coin flights. Each owner sets its hook when it installs; an unset hook
/// is skipped, so the battle runs with only the parts that are there.
/// </summary>
public static class GameSceneHooks
{
    static GameSceneHooks() =>
        StaticState.Register(() =>
        {
            IndexEquipment = null;
            IndexGems = null;
            IndexFields = null;
            IsOfflinePrizeDue = null;
            IsPlayBlocked = null;
            CloseRewardFlights = null;
        });

    /// <summary>Indexes the equipment table.</summary>
    public static Action? IndexEquipment { get; set; }

    /// <summary>Prepares the gem data.</summary>
    public static Action? IndexGems { get; set; }

    /// <summary>Indexes the equipment stat and skill rows.</summary>
    public static Action? IndexFields { get; set; }

    /// <summary>Whether the offline prize panel should open by itself now.</summary>
    public static Func<bool>? IsOfflinePrizeDue { get; set; }

    /// <summary>Whether the network watchdog has stopped play.</summary>
    public static Func<bool>? IsPlayBlocked { get; set; }

    /// <summary>Hides every reward icon still flying from a menu, so none crosses the battle.</summary>
    public static Action? CloseRewardFlights { get; set; }
}
