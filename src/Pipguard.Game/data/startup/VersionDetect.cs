using Pipguard.Engine;
using Pipguard.Engine.Platform;

namespace Pipguard.Game.Data;

/// <summary>
/// Clears a stale sign-in once, on the first run of this build: an account linked by an earlier build is signed
/// out, and the stored flags say so. Later starts do nothing.
/// </summary>
public sealed class VersionDetect : Component
{
    public const string CheckKey = "rChangeLoginCheck";

    protected override void OnCreate()
    {
        if (Prefs.GetInt(CheckKey) != 0)
            return;
        Prefs.SetInt(CheckKey, 1);
        MarkSignedOut();
        World.Current?.GetService<IAccountService>()?.SignOut(_ => MarkSignedOut());
    }

    private static void MarkSignedOut()
    {
        GameData.IsLogin = false;
        GameData.LoginAccountType = ELoginAccountType.None;
    }
}
