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

    private readonly IFrameQueue mQueue;
    private readonly PreferencesStore mStore;
    private readonly Func<string> mNewUserId;

    public LocalAccountService(IFrameQueue queue, IFileSystem files, string dataFolder, Func<string>? newUserId = null)
    {
        mQueue = queue;
        mStore = PreferencesStore.Open(files, dataFolder, FileName);
        mNewUserId = newUserId ?? (() => Guid.NewGuid().ToString("N"));
    }

    public AccountKind CurrentKind =>
        Enum.TryParse<AccountKind>(mStore.GetString(CurrentKey), out var kind) ? kind : AccountKind.None;

    public string? CurrentUserId => CurrentKind == AccountKind.None ? null : mStore.GetString(CurrentKind.ToString());

    public void SignIn(AccountKind kind, Action<SignInReply> done)
    {
        if (kind == AccountKind.None)
        {
            mQueue.Post(() => done(new SignInReply(false, kind, Error: "No account kind chosen")));
            return;
        }
        if (!mStore.HasKey(kind.ToString()))
            mStore.SetString(kind.ToString(), mNewUserId());
        mStore.SetString(CurrentKey, kind.ToString());
        mStore.Save();
        var reply = new SignInReply(true, kind, mStore.GetString(kind.ToString()), DisplayName);
        mQueue.Post(() => done(reply));
    }

    public void SignOut(Action<ServiceReply> done)
    {
        mStore.DeleteKey(CurrentKey);
        mStore.Save();
        mQueue.Post(() => done(ServiceReply.Ok));
    }

    public void DeleteAccount(Action<ServiceReply> done)
    {
        if (CurrentKind == AccountKind.None)
        {
            mQueue.Post(() => done(ServiceReply.Failed("Nobody is signed in")));
            return;
        }
        mStore.DeleteKey(CurrentKind.ToString());
        mStore.DeleteKey(CurrentKey);
        mStore.Save();
        mQueue.Post(() => done(ServiceReply.Ok));
    }
}
