using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Data;

/// <summary>
/// The sign-in manager, made in the launch scene and kept for the run. At start-up it only looks whether the
/// account service has a current user; signing in is the player's choice on the account screen.
/// </summary>
public sealed partial class LoginManager : SingletonComponent<LoginManager>
{
    private const string LogPrefix = "[LoginManager] ";

    private string mIDToken = "";
    private bool mIsFinishLogin;
    private readonly bool isInRestrictedEnvironment = false;

    /// <summary>Whether start-up found a signed-in user; nothing reads it, and it never changes the stored sign-in.</summary>
    public bool IsFinishLogin => mIsFinishLogin;

    public bool IsInRestrictedEnvironment => isInRestrictedEnvironment;

    /// <summary>The token of a running sign-in, kept in memory only.</summary>
    public string IDToken => mIDToken;

    private static IAccountService? Accounts => World.Current?.GetService<IAccountService>();

    /// <summary>Checks the account service for a current user. A failure counts as no user.</summary>
    public void Init()
    {
        try
        {
            var accounts = Accounts;
            if (accounts is null)
            {
                Log.Warning(LogPrefix + "账号服务不可用，以未登录状态继续");
                mIsFinishLogin = false;
                return;
            }
            var user = accounts.CurrentUserId;
            mIsFinishLogin = user is not null;
            Log.Info(
                mIsFinishLogin
                    ? LogPrefix + "账号服务已有当前用户: " + user
                    : LogPrefix + "账号服务可用，当前没有登录用户"
            );
        }
        catch (Exception e)
        {
            mIsFinishLogin = false;
            Log.Error(LogPrefix + "检查当前用户失败: " + e.Message);
        }
    }

    /// <summary>The account service's current user id; null when there is none or the service fails.</summary>
    public static string? GetCurrentUserIdSafely()
    {
        try
        {
            return Accounts?.CurrentUserId;
        }
        catch (Exception e)
        {
            Log.Warning(LogPrefix + e.Message);
            return null;
        }
    }
}
