namespace Pipguard.Engine.Platform;

/// <summary>The end of a cloud read. A document that does not exist is a successful read with no fields.</summary>
public sealed record CloudReadReply(
    bool Succeeded,
    bool Exists,
    IReadOnlyDictionary<string, string> Fields,
    string? Error = null
);
