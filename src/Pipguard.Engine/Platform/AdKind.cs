namespace Pipguard.Engine.Platform;

public enum AdKind
{
    /// <summary>A video the player chooses to watch for a reward.</summary>
    Rewarded,

    /// <summary>A video shown between screens, with no reward.</summary>
    Interstitial,
}
