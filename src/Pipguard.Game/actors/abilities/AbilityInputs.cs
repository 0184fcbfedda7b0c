namespace Pipguard.Game.Actors;

/// <summary>
/// A count of the writes to what an actor's shots are worked out from that can happen while a battle frame runs:
/// a buff switched on or off, damage grown by kills, a fruit, element or piece of gear gained, the home's gems set
/// up. A fire moment kept from an earlier shot of the frame stands only while the count is the one it was made at.
/// Each thread counts its own, as worlds may run side by side.
/// </summary>
public static class AbilityInputs
{
    [ThreadStatic]
    private static int tVersion;

    public static int Version => tVersion;

    public static void Changed() => tVersion++;
}
