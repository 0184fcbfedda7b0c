using Pipguard.Engine.Hosting;
using Pipguard.Game.Actors;
using Pipguard.Game.Battle;

namespace Pipguard.DevTools.Shots;

/// <summary>
/// The real battle a few seconds in: the game started to its lobby, the first level begun, a fruit on each work
/// place by the card path, and the first wave walking into their shots.
/// </summary>
internal sealed class LiveBattleScene(string rName) : IShotScene
{
    /// <summary>One fruit of each of these kinds goes on the places, left to right.</summary>
    private static readonly EFruitType[] sFruits = [EFruitType.Banana, EFruitType.Watermelon, EFruitType.Grape];

    private readonly GameStartScene mStart = new(rName);

    public string Name => rName;

    /// <summary>Long enough for the first monsters to reach the middle of the lane.</summary>
    public float Warmup => 7f;

    public void Build(HeadlessHost host)
    {
        mStart.Build(host);
        GameManager.Instance!.GameStart(false);
        host.Frame();
        var places = LevelManager.Instance!.AllPlaces.ToList();
        for (var i = 0; i < places.Count && i < sFruits.Length; i++)
            places[i].JoinFruit((int)sFruits[i]);
    }
}
