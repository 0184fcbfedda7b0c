using Pipguard.Engine.Hosting;

namespace Pipguard.DevTools.Shots;

/// <summary>
/// The ranking page of a new player who linked an account at once, the one player the list takes in: the
/// player's row on top and again as the own row below.
/// </summary>
internal sealed class AccountRankScene(string rName) : IShotScene
{
    private const float SecondsAfterPress = 0.6f;

    private static readonly string[] sPresses =
    [
        "BeginPanel/SettingButton",
        "SettingPanel/Center/Account/SignIn",
        "AccountPanel/Account/SignIn",
        "AccountPanel/Account/Ranking",
    ];

    public string Name => rName;

    public float Warmup => 1.2f;

    public void Build(HeadlessHost host)
    {
        new GameStartScene(rName, rMaxLevel: 0).Build(host);
        foreach (var path in sPresses)
        {
            host.ClickOn("Canvas/" + path);
            host.RunSeconds(SecondsAfterPress);
        }
    }
}
