using Pipguard.Engine;
using Pipguard.Engine.Hosting;
using Pipguard.Game.Data;
using Pipguard.Game.Progression;

namespace Pipguard.DevTools.Shots;

/// <summary>
/// A growth screen reached by pointer from a lobby tab (the fifth, home-and-gem, unless told otherwise), on one of
/// its pages, for a player with some gems, homes, fruits and talents: with a tab name, that page's tab is pressed too.
/// </summary>
internal sealed class HomeAndGemShotScene(
    string rName,
    string? rTab,
    bool rWithDetail = false,
    string rMenuTab = "Home"
) : IShotScene
{
    private readonly GameStartScene mStart = new(rName, rMaxLevel: 6);

    public string Name => rName;

    public float Warmup => 0.8f;

    public void Build(HeadlessHost host)
    {
        mStart.Build(host);
        var gems = GemManager.Instance!;
        string[] ids = ["Gem00", "Gem15", "Gem07", "Gem09", "Gem04", "Gem16", "Gem19", "Gem02"];
        for (var i = 0; i < ids.Length; i++)
            gems.EquipGem(new Gem(gems.GemDick[ids[i]], (ERarityLevel)(i % 5)));
        for (var i = 0; i < 13; i++)
            gems.AddGemToLibrary(new Gem(gems.GemDick[ids[i % ids.Length]], (ERarityLevel)(i % 3)), false);
        GameData.SetHomeUnlocked(1, false);
        GameData.SetHomeUnlocked(2, false);
        GameData.HomeIndex = 2;
        for (var t = 0; t < 10; t++)
            GameData.PlayerTalentState(t, true, true);
        GameData.PlayerTalentLevel(0, true, 6);
        GameData.PlayerTalentLevel(3, true, 12);
        GameData.NewFruitForgmentNumber(3, true, 12);
        GameData.NewFruitLevel(1, true, 4);
        host.ClickOn("Canvas/MainPanel/TabBar/" + rMenuTab);
        host.RunSeconds(0.5f);
        if (rTab is not null)
        {
            host.ClickOn(rTab);
            host.RunSeconds(0.3f);
        }
        if (rWithDetail && host.World.FindObjectOfType<GemLibraryUI>()?.AllItems.FirstOrDefault() is { } tile)
            host.Click(host.ScreenPointOf(tile.GameObject));
    }
}
