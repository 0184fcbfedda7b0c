using Pipguard.Engine.Content;
using Pipguard.Engine.Hosting;
using Pipguard.Engine.UI;
using Pipguard.Game.Data;

namespace Pipguard.DevTools.Shots;

/// <summary>The game scene as a player first sees it: the menu frame, the lobby and the level map of a world.</summary>
internal sealed class LobbyScene(string rName, int rMaxLevel) : IShotScene
{
    public string Name => rName;

    public float Warmup => 1.2f;

    public void Build(HeadlessHost host)
    {
        var catalog = host.World.Service<AssetCatalog>();
        Text.DefaultFont = catalog.Font("Inter-Bold");
        var tables = new ExcelDataManager(catalog.Table);
        tables.Init();
        host.World.SetService(tables);
        GameData.MaxGameLevel = rMaxLevel;
        GameData.SetTargetLevelMaxGameWave(rMaxLevel, 7);
        GameData.PlayerMoney = 12_400;
        GameData.PlayerDiamond = 860;
        GameData.PlayerStamina = 25;
        GameSceneContent.Build();
    }
}
