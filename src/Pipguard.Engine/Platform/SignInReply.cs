namespace Pipguard.Engine.Platform;

/// <summary>The end of a sign-in: on success the account's user id, which names the player's cloud document.</summary>
public sealed record SignInReply(
    bool Succeeded,
    AccountKind Kind,
    string? UserId = null,
    string? DisplayName = null,
    string? Error = null
);
