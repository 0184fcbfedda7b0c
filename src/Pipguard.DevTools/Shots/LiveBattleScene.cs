using Pipguard.Engine.Hosting;
using Pipguard.Game.Actors;
using Pipguard.Game.Battle;
using Pipguard.Game.Data;

namespace Pipguard.DevTools.Shots;

/// <summary>
/// The real battle a few seconds in: the game started to its lobby, the first level begun by its play button (which
/// also takes the camera from the level map to the field) past the lesson, a fruit
/// on each work place by the card path, the opening page closed as the last placement closes it, and the first
/// wave walking into their shots. Left open, the page would hold time (and the camera's way down to the field)
/// still for the whole warm-up.
/// </summary>
internal sealed class LiveBattleScene(string rName) : IShotScene
{
    /// <summary>One fruit of each of these kinds goes on the places, left to right.</summary>
    private static readonly EFruitType[] sFruits = [EFruitType.Banana, EFruitType.Watermelon, EFruitType.Grape];

    private readonly GameStartScene mStart = new(rName);

    public string Name => rName;

    /// <summary>The first wave well down the lane under fire, before its last monster falls and the next page opens.</summary>
    public float Warmup => 10f;

    public void Build(HeadlessHost host)
    {
        mStart.Build(host);
        GameData.GuideIndex = PastTheLesson;
        host.ClickOn("PlayButton");
        host.RunSeconds(ViewGamingPanel.PageGrowSeconds + 0.1f);
        var places = LevelManager.Instance!.AllPlaces.ToList();
        for (var i = 0; i < places.Count && i < sFruits.Length; i++)
            places[i].JoinFruit((int)sFruits[i]);
        ((ViewGamingPanel)GameManager.Instance!.GamingPanel!).CloseUpgradePage();
        GameManager.Instance.GameGaming();
    }

    /// <summary>A lesson step after the first battle's three: the pages hold ordinary cards.</summary>
    private const int PastTheLesson = 3;
}
