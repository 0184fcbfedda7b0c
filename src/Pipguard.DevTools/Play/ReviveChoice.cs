namespace Pipguard.DevTools.Play;

/// <summary>What the automatic player does when the revive offer opens.</summary>
public enum ReviveChoice
{
    /// <summary>Takes the video revive and fights on.</summary>
    Video,

    /// <summary>Closes the offer and takes the defeat.</summary>
    Decline,
}
