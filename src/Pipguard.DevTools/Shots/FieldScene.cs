using Pipguard.Engine;
using Pipguard.Engine.Hosting;
using Pipguard.Engine.Platform;
using Pipguard.Game;
using Pipguard.Game.Battle;
using Pipguard.Game.Data;

namespace Pipguard.DevTools.Shots;

/// <summary>
/// The real game, started from the lobby's play button into level 1, with actors placed by the card page's own
/// taps; the battle runs for a while before the picture. With the card flag the next card page is up.
/// </summary>
internal sealed class FieldScene(string rName, bool rCards) : IShotScene
{
    /// <summary>Kinds by work place, each given by one fruit card.</summary>
    private static readonly int[][] sStand =
    [
        [3, 0],
        [0],
        [5, 1, 4],
    ];

    private const float BattleSeconds = 14f;
    private const int MaxBootFrames = 3000;

    public string Name => rName;

    public float Warmup => 0.6f;

    public void Build(HeadlessHost host)
    {
        Launch.InitTables = () => ExcelDataManager.Instance!.Init();
        Prefs.SetInt("OpeningCartoon", 1);
        host.Start(new PipguardGame());
        // Bundles open on worker threads; give them real time while the manual clock runs.
        for (var i = 0; i < MaxBootFrames && host.World.Scenes.ActiveIndex != GameScene.BuildIndex; i++)
        {
            Thread.Sleep(2);
            host.Frame();
        }
        host.RunSeconds(0.5f);
        GameData.GuideIndex = 100;
        host.ClickOn("PlayButton");
        host.RunSeconds(ViewGamingPanel.PageGrowSeconds + 0.2f);
        var screen = (ViewGamingPanel)GameManager.Instance!.GamingPanel!;
        var places = LevelManager.Instance!.AllPlaces.ToList();
        for (var p = 0; p < sStand.Length; p++)
        {
            foreach (var kind in sStand[p])
            {
                if (!screen.IsPageUp)
                {
                    screen.OpenUpgradePage();
                    host.RunSeconds(ViewGamingPanel.PageGrowSeconds + 0.2f);
                }
                screen.Card0!.InitTargetFruitCard(kind);
                host.Click(host.ScreenPointOf(screen.Card0.GameObject));
                host.Click(host.ScreenPointOf(places[p].GameObject));
            }
        }
        host.RunSeconds(BattleSeconds);
        var dk = host.World.Find("Deck");
        if (rCards && !screen.IsPageUp)
            screen.OpenUpgradePage();
    }
}
