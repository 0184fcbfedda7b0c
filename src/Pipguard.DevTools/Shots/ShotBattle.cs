using System.Numerics;
using Pipguard.Engine.Hosting;
using Pipguard.Engine.Rendering;
using Pipguard.Game.Actors;
using Pipguard.Game.Battle;
using Pipguard.Game.Data;

namespace Pipguard.DevTools.Shots;

/// <summary>
/// The battle the element and gear pictures share: the real start to the lobby, a level of six waves, fruits put
/// on the places by the card path, and a run of frames that closes the card pages cleared waves open.
/// </summary>
public static class ShotBattle
{
    /// <summary>Six waves, so the battle lasts past the 25 and 30 s marks of the elements and the gear.</summary>
    public const int Level = 5;

    /// <summary>The carriers, on the left and middle places.</summary>
    public static readonly EFruitType[] Fruits = [EFruitType.Banana, EFruitType.Watermelon];

    /// <summary>The open lane the camera shows between the battle screen's top bar and the actors' row.</summary>
    public const float LaneHalfWidth = 3.6f;
    public const float LaneTop = 3.5f;
    public const float LaneBottom = -6f;

    /// <summary>Starts the battle with a fruit of each kind on the places; each place is then handed on.</summary>
    internal static void Start(HeadlessHost host, GameStartScene rStart, Action<FruitWorkPlace, int> rDress)
    {
        rStart.Build(host);
        // Set after the lobby stands, so its map (and the camera with it) stays on the first island.
        GameData.MaxGameLevel = Level;
        GameData.CurGameLevel = Level;
        Enter(host);
        host.Frame();
        var places = LevelManager.Instance!.AllPlaces.ToList();
        for (var i = 0; i < Fruits.Length; i++)
        {
            places[i].JoinFruit((int)Fruits[i]);
            rDress(places[i], i);
        }
        KeepFighting();
    }

    /// <summary>
    /// Begins the current level's battle as the play button does, less its stamina and lesson steps: the level's
    /// own field behind the lane, and the map put away with the camera back on the field, or the battle is drawn
    /// over the map's islands.
    /// </summary>
    internal static void Enter(HeadlessHost host)
    {
        host.World.FindObjectOfType<ViewBeginPanel>()?.ShowCurLevelInfo(GameData.CurGameLevel);
        LevelChooseManager.Instance?.HideChild();
        GameManager.Instance!.GameStart(false);
    }

    /// <summary>Frames until the condition holds or the limit of game time is reached.</summary>
    public static void RunUntil(HeadlessHost host, Func<bool> rDone, float rLimitSeconds)
    {
        var limit = host.World.Time.GameTime + rLimitSeconds;
        while (!rDone() && host.World.Time.GameTime < limit)
        {
            host.Frame();
            KeepFighting();
        }
    }

    /// <summary>Card pages stop time; a shot (or a test) closes them unpicked so the battle runs on.</summary>
    public static void KeepFighting()
    {
        var manager = GameManager.Instance;
        if (manager?.CurStatus != EGameStatus.ChooseCard || manager.GamingPanel is not ViewGamingPanel panel)
            return;
        if (panel.mIsElementUpgradePageOpening)
            panel.CloseElementUpgradePage();
        else
            panel.CloseUpgradePage();
        manager.GameGaming();
    }

    private static Vector3 CameraAt(HeadlessHost host) =>
        host.World.FindObjectsOfType<Camera>()
            .FirstOrDefault(c => c.Name == Game.Battle.BattleScene.CameraName)
            ?.Transform.Position
        ?? default;

    /// <summary>Whether the camera shows the point in the open lane.</summary>
    public static bool InView(HeadlessHost host, Vector3 rAt, float rHalfWidth = LaneHalfWidth)
    {
        var d = rAt - CameraAt(host);
        return MathF.Abs(d.X) < rHalfWidth && d.Y < LaneTop && d.Y > LaneBottom;
    }
}
