namespace Pipguard.Engine.Platform;

/// <summary>Linking the game to an account. Replies arrive on a later frame, on the main thread.</summary>
public interface IAccountService
{
    /// <summary>The signed-in user's id; null when nobody is signed in.</summary>
    string? CurrentUserId { get; }

    AccountKind CurrentKind { get; }

    void SignIn(AccountKind kind, Action<SignInReply> done);

    void SignOut(Action<ServiceReply> done);

    /// <summary>Forgets the signed-in account, so signing in again makes a new user.</summary>
    void DeleteAccount(Action<ServiceReply> done);
}
