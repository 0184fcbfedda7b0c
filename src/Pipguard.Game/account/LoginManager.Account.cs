using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Data;

/// <summary>
/// Signing in, out and deleting the account's data. Every reply is taken to the main thread's queue before it
/// touches the player's data or the account screen, so it always lands on a later frame than the click that
/// asked for it and the loading page the click shows is there to be hidden.
/// </summary>
public sealed partial class LoginManager
{
    /// <summary>The account screen's module while it is open; replies that find none update nothing.</summary>
    private static ViewAccountPanel? OpenAccountPanel =>
        UIManager.Instance?.GetViewModule<ViewAccountPanel>(UIPanel.AccountPanel) is { } panel
        && panel.GameObject.ActiveInHierarchy
            ? panel
            : null;

    private static void OnMainThread(Action rAction) => MainThreadDispatcher.Instance.Enqueue(rAction);

    public void GoogleLogin()
    {
        var accounts = Accounts;
        if (accounts is null)
        {
            OnGoogleLoginFailed("no account service");
            return;
        }
        try
        {
            accounts.SignIn(AccountKind.Google, reply => OnMainThread(() => OnGoogleReply(reply)));
        }
        catch (Exception e)
        {
            // A throwing sign-in still answers on a later frame, like every other reply.
            OnMainThread(() => OnGoogleLoginFailed(e.Message));
        }
    }

    private void OnGoogleReply(SignInReply rReply)
    {
        if (!rReply.Succeeded)
        {
            OnGoogleLoginFailed(rReply.Error ?? "");
            return;
        }
        Log.Info("谷歌登陆成功");
        mIDToken = rReply.UserId ?? "";
        GoogleLoginAuth(rReply);
    }

    private static void OnGoogleLoginFailed(string rError)
    {
        Log.Info("谷歌登陆失败");
        if (rError.Length > 0)
            Log.Warning(LogPrefix + rError);
        OpenAccountPanel?.TurnLoadingPage(false);
    }

    /// <summary>The account is only linked once the service holds the user whose token the sign-in gave.</summary>
    public void GoogleLoginAuth(SignInReply rReply)
    {
        var user = GetCurrentUserIdSafely();
        if (string.IsNullOrEmpty(mIDToken) || user != mIDToken)
        {
            Log.Error(LogPrefix + "账号服务登录失败");
            Log.Error(LogPrefix + "the service holds no user for this sign-in");
            HandleAuthLoginError();
            return;
        }
        GameData.IsLogin = true;
        GameData.LoginAccountType = ELoginAccountType.Google;
        // Nothing else names the player: the rank list shows the account's own name.
        if (GameData.PlayerName.Length == 0 && rReply.DisplayName is { Length: > 0 } name)
            GameData.PlayerName = name;
        Log.Info(LogPrefix + "账号服务登录成功: " + (rReply.DisplayName ?? "") + " (" + user + ")");
        Log.Info("准备开始比较数据");
        var save = GameDataSave.Instance;
        if (save is null)
        {
            Log.Error(LogPrefix + "GameDataSave缺失，无法读取网络存档");
            HandleAuthLoginError();
            return;
        }
        save.LoadRemoteData();
    }

    public static void HandleAuthLoginError()
    {
        GameData.IsLogin = false;
        GameData.LoginAccountType = ELoginAccountType.None;
        if (OpenAccountPanel is not { } panel)
            return;
        panel.TurnLoadingPage(false);
        panel.RefreshAccountPage();
    }

    /// <summary>Not offered on this platform: the account screen keeps the button hidden.</summary>
    public void AppleLogin()
    {
        var accounts = Accounts;
        if (accounts is null)
        {
            Log.Info("苹果登陆失败");
            return;
        }
        accounts.SignIn(
            AccountKind.Apple,
            reply =>
                OnMainThread(() =>
                {
                    if (!reply.Succeeded)
                    {
                        Log.Info("苹果登陆失败");
                        return;
                    }
                    Log.Info("苹果登陆成功");
                    Prefs.SetString("AppleUserID", reply.UserId ?? "");
                })
        );
    }

    /// <summary>
    /// Signs out and starts the game as a new player. Everything since the last back-up is first written to the
    /// cloud copy; only when that write succeeded is this computer's copy wiped, so a failing cloud never costs
    /// the player progress. A failed write leaves the player signed in with both copies as they were.
    /// </summary>
    public void LoginOut()
    {
        Log.Info("开始登出");
        if (!GameData.IsLogin)
            return;
        var save = GameDataSave.Instance;
        if (save is null || GetCurrentUserIdSafely() is null)
        {
            // Without a user there is no cloud copy to keep up to date, and the local copy is the only one left.
            Log.Warning(LogPrefix + "没有当前用户，登出时保留本地数据");
            MarkSignedOut();
            OpenAccountPanel?.RefreshAccountPage();
            return;
        }
        OpenAccountPanel?.TurnLoadingPage(true);
        void OnWritten(bool rSucceeded)
        {
            save.RemoteSaveFinished -= OnWritten;
            OnMainThread(() => OnLastBackUp(save, rSucceeded));
        }
        save.RemoteSaveFinished += OnWritten;
        save.SaveRemoteData();
    }

    private void OnLastBackUp(GameDataSave rSave, bool rSucceeded)
    {
        if (!rSucceeded)
        {
            Log.Error(LogPrefix + "登出前的网络存档失败，取消登出");
            OpenAccountPanel?.TurnLoadingPage(false);
            return;
        }
        var accounts = Accounts;
        if (accounts is null)
        {
            FinishSignOut(rSave);
            return;
        }
        accounts.SignOut(_ => OnMainThread(() => FinishSignOut(rSave)));
    }

    private static void FinishSignOut(GameDataSave rSave)
    {
        Log.Info("谷歌登出成功");
        MarkSignedOut();
        rSave.ClearLocalData();
    }

    private static void MarkSignedOut()
    {
        GameData.IsLogin = false;
        GameData.LoginAccountType = ELoginAccountType.None;
    }

    /// <summary>Account deletion: both copies go, and the game starts as a new player.</summary>
    public void ClearData() => GameDataSave.Instance?.ClearRemoteData();
}
