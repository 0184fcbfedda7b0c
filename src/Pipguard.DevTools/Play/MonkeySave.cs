namespace Pipguard.DevTools.Play;

/// <summary>The save a monkey run starts from.</summary>
public enum MonkeySave
{
    /// <summary>A player who has only seen the opening cartoon.</summary>
    New,

    /// <summary>A player half-way through the campaign with coins, diamonds, keys and stamina to spend.</summary>
    Advanced,

    /// <summary>The advanced player with every fruit unlocked and at its top level, and every piece of gear raised to the top.</summary>
    Strong,
}
