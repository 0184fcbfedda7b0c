namespace Pipguard.Engine;

/// <summary>
/// Static state that must start afresh with every new world (singleton slots, event tables, caches), so a
/// test can run the real game from a clean start. Owners register a reset action once.
/// </summary>
public static class StaticState
{
    private static readonly List<Action> sResetters = [];

    public static void Register(Action reset)
    {
        lock (sResetters)
            sResetters.Add(reset);
    }

    public static void ResetAll()
    {
        Action[] resetters;
        lock (sResetters)
            resetters = [.. sResetters];
        foreach (var reset in resetters)
            reset();
    }
}
