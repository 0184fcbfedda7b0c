namespace Pipguard.Engine.Platform;

/// <summary>How an online operation ended; the error text is for the log, never for the player.</summary>
public sealed record ServiceReply(bool Succeeded, string? Error = null)
{
    public static readonly ServiceReply Ok = new(true);

    public static ServiceReply Failed(string error) => new(false, error);
}
