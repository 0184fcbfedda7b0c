using Pipguard.Engine.Hosting;
using Pipguard.Game.Data;

namespace Pipguard.DevTools.Shots;

/// <summary>The lobby with the no-network sign up, as the watchdog shows it after 45 offline seconds.</summary>
internal sealed class NetworkWarningScene(string rName) : IShotScene
{
    public string Name => rName;

    public void Build(HeadlessHost host)
    {
        new GameStartScene(rName, rMaxLevel: 2).Build(host);
        InternetDetect.Instance.mInternetSignPanel?.SetActive(true);
    }
}
