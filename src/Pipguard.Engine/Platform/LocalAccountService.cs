namespace Pipguard.Engine.Platform;

/// <summary>
/// Accounts on the desktop, where there is no account provider: signing in always works and gives the same made-up
/// user id for each kind of account until that account is deleted, so cloud data kept under the id returns after a
/// sign-out. Ids are generated, never typed by the player, because they end up in file names.
/// </summary>
public sealed class LocalAccountService : IAccountService
{
    public const string FileName = "accounts.json";
    public const string DisplayName = "Local player";

    private const string CurrentKey = "Current";

    private readonly IFrameQueue queue;
    private readonly PreferencesStore store;
    private readonly Func<string> newUserId;

    public LocalAccountService(IFrameQueue queue, IFileSystem files, string dataFolder, Func<string>? newUserId = null)
    {
        this.queue = queue;
        store = PreferencesStore.Open(files, dataFolder, FileName);
        this.newUserId = newUserId ?? (() => Guid.NewGuid().ToString("N"));
    }

    public AccountKind CurrentKind =>
        Enum.TryParse<AccountKind>(store.GetString(CurrentKey), out var kind) ? kind : AccountKind.None;

    public string? CurrentUserId => CurrentKind == AccountKind.None ? null : store.GetString(CurrentKind.ToString());

    public void SignIn(AccountKind kind, Action<SignInReply> done)
    {
        if (kind == AccountKind.None)
        {
            queue.Post(() => done(new SignInReply(false, kind, Error: "No account kind chosen")));
            return;
        }
        if (!store.HasKey(kind.ToString()))
            store.SetString(kind.ToString(), newUserId());
        store.SetString(CurrentKey, kind.ToString());
        store.Save();
        var reply = new SignInReply(true, kind, store.GetString(kind.ToString()), DisplayName);
        queue.Post(() => done(reply));
    }

    public void SignOut(Action<ServiceReply> done)
    {
        store.DeleteKey(CurrentKey);
        store.Save();
        queue.Post(() => done(ServiceReply.Ok));
    }

    public void DeleteAccount(Action<ServiceReply> done)
    {
        if (CurrentKind == AccountKind.None)
        {
            queue.Post(() => done(ServiceReply.Failed("Nobody is signed in")));
            return;
        }
        store.DeleteKey(CurrentKind.ToString());
        store.DeleteKey(CurrentKey);
        store.Save();
        queue.Post(() => done(ServiceReply.Ok));
    }
}
