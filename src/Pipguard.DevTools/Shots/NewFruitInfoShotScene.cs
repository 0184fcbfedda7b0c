using Pipguard.Engine.Hosting;
using Pipguard.Game.Data;

namespace Pipguard.DevTools.Shots;

/// <summary>A summoned fruit's info view, opened by pointer from the roster on the heroes tab.</summary>
internal sealed class NewFruitInfoShotScene(string rName, string rItem) : IShotScene
{
    private readonly HomeAndGemShotScene mRoster = new(rName, ShotScenes.RosterTab, rMenuTab: "Heroes");

    public string Name => rName;

    public float Warmup => 1f;

    public void Build(HeadlessHost host)
    {
        mRoster.Build(host);
        GameData.PlayerMoney = 900;
        host.ClickOn(rItem);
        host.RunSeconds(0.3f);
    }
}
