using Pipguard.Engine.Hosting;
using Pipguard.Game.Battle;
using Pipguard.Game.Data;

namespace Pipguard.DevTools.Shots;

/// <summary>
/// A real battle of the first level wearing one work home, nothing placed, run until the home has attacked the
/// first wave a few times.
/// </summary>
internal sealed class WorkHomeShotScene(string rName, int rHome, float rWarmup) : IShotScene
{
    private readonly GameStartScene mStart = new(rName);

    public string Name => rName;

    public float Warmup => rWarmup;

    public void Build(HeadlessHost host)
    {
        mStart.Build(host);
        GameData.HomeIndex = rHome;
        ShotBattle.Enter(host);
        host.Frame();
        (GameManager.Instance!.GamingPanel as ViewGamingPanel)?.CloseUpgradePage();
        GameManager.Instance.GameGaming();
    }
}
