using Pipguard.Engine.Hosting;
using Pipguard.Game.Battle;
using Pipguard.Game.Data;

namespace Pipguard.DevTools.Shots;

/// <summary>
/// The real game played by pointer: the lobby's play button, then every card page answered by tapping its first
/// card and a place it fits, until the battle has run a while. With the card flag the picture is of the next page.
/// </summary>
internal sealed class FieldScene(string rName, bool rCards, bool rPreview = false) : IShotScene
{
    /// <summary>The opening cards build a few different actors: kinds by work place, one card a kind.</summary>
    private static readonly int[][] sStand =
    [
        [3, 0],
        [0],
        [5, 1, 4],
    ];

    private const float BattleSeconds = 24f;
    private const float Slice = 0.25f;

    private readonly GameStartScene mStart = new(rName);

    public string Name => rName;

    public float Warmup => 0.6f;

    public void Build(HeadlessHost host)
    {
        mStart.Build(host);
        GameData.GuideIndex = 100;
        host.ClickOn("PlayButton");
        var screen = (ViewGamingPanel)GameManager.Instance!.GamingPanel!;
        for (var p = 0; p < sStand.Length; p++)
        {
            foreach (var kind in sStand[p])
            {
                if (!screen.IsPageUp)
                    screen.OpenUpgradePage();
                WaitForPage(host);
                screen.Card0!.InitTargetFruitCard(kind);
                PlaceFirstCard(host, screen, p);
            }
        }
        for (var t = 0f; t < BattleSeconds; t += Slice)
        {
            host.RunSeconds(Slice);
            if (screen.IsPageUp && GameManager.Instance!.CurStatus == EGameStatus.ChooseCard)
            {
                WaitForPage(host);
                PlaceFirstCard(host, screen, 0);
            }
        }
        if (rCards && !screen.IsPageUp)
            screen.OpenUpgradePage();
        if (rPreview)
        {
            WaitForPage(host);
            host.Click(host.ScreenPointOf(screen.PreviewButton!));
        }
    }

    /// <summary>A page grows in on real time; taps land once it has its size.</summary>
    private static void WaitForPage(HeadlessHost host) => host.RunSeconds(ViewGamingPanel.PageGrowSeconds + 0.1f);

    /// <summary>Taps the first card, then the places from the given one on until one takes it.</summary>
    private static void PlaceFirstCard(HeadlessHost host, ViewGamingPanel rScreen, int rFirst)
    {
        var places = LevelManager.Instance!.AllPlaces.ToList();
        host.Click(host.ScreenPointOf(rScreen.Card0!.GameObject));
        for (var i = 0; i < places.Count && rScreen.IsPageUp; i++)
            host.Click(host.ScreenPointOf(places[(rFirst + i) % places.Count].GameObject));
    }
}
