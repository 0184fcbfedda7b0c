using Pipguard.Engine.Hosting;
using Pipguard.Engine.Rendering;
using Pipguard.Game.Actors;
using Pipguard.Game.Battle;
using Pipguard.Game.Data;
using Pipguard.Game.Monsters;

namespace Pipguard.DevTools.Shots;

/// <summary>
/// A real battle where two actors carry element cards: their shots mark the pests with the element's look and,
/// on the element's grid of game time, its field effect comes. The scene runs on until that moment itself, closing
/// the card pages that cleared waves open, so the picture shows both.
/// </summary>
internal sealed class ElementBattleScene(string rName, EElementType rElement, int rCards, float rShotAt) : IShotScene
{
    /// <summary>The carriers, on the left and middle places.</summary>
    private static readonly EFruitType[] sFruits = [EFruitType.Banana, EFruitType.Watermelon];

    /// <summary>Game time the run may take at most before the shot gives up.</summary>
    private const float LimitSeconds = 90f;

    /// <summary>A level of six waves, so the battle lasts past the element grid's first marks.</summary>
    private const int Level = 5;

    private readonly GameStartScene mStart = new(rName);

    public string Name => rName;

    public float Warmup => 0.05f;

    public void Build(HeadlessHost host)
    {
        mStart.Build(host);
        // Set after the lobby stands, so its map (and the camera with it) stays on the first island.
        GameData.MaxGameLevel = Level;
        GameData.CurGameLevel = Level;
        GameManager.Instance!.GameStart(false);
        host.Frame();
        var places = LevelManager.Instance!.AllPlaces.ToList();
        for (var i = 0; i < sFruits.Length; i++)
        {
            places[i].JoinFruit((int)sFruits[i]);
            for (var c = 0; c < rCards; c++)
                places[i].AddElement((int)rElement);
        }
        KeepFighting();
        var limit = host.World.Time.GameTime + LimitSeconds;
        while (host.World.Time.GameTime < rShotAt && host.World.Time.GameTime < limit)
        {
            host.Frame();
            KeepFighting();
        }
        // On until the effect and a marked pest are both in view, so the picture is not of an empty lane.
        while (!Showing(host) && host.World.Time.GameTime < limit)
        {
            host.Frame();
            KeepFighting();
        }
    }

    /// <summary>The open lane the camera shows between the battle screen's top bar and the actors' row.</summary>
    private const float LaneHalfWidth = 3.6f;
    private const float LaneTop = 3.5f;
    private const float LaneBottom = -6f;
    private const float FrozenHalfWidth = 2f;

    /// <summary>A ring or swamp pictured has at least this long left, so the warm-up does not outlive it.</summary>
    private const float StillLaidSeconds = 1f;

    private static System.Numerics.Vector3 CameraAt(HeadlessHost host) =>
        host.World.FindObjectsOfType<Camera>()
            .FirstOrDefault(c => c.Name == Game.Battle.BattleScene.CameraName)
            ?.Transform.Position
        ?? default;

    private static bool InView(HeadlessHost host, System.Numerics.Vector3 rAt, float rHalfWidth = LaneHalfWidth)
    {
        var d = rAt - CameraAt(host);
        return MathF.Abs(d.X) < rHalfWidth && d.Y < LaneTop && d.Y > LaneBottom;
    }

    private bool Showing(HeadlessHost host)
    {
        var pests = LevelManager
            .Instance!.AllAliveMonster.OfType<BaseMonster>()
            .Where(m => InView(host, m.Transform.Position));
        // The freeze comes over the whole field at once; one near the middle shows it whole.
        if (rElement == EElementType.Ice)
            return pests.Any(m => m.InFrozen && InView(host, m.Transform.Position, FrozenHalfWidth));
        var marked = pests.Any(m => m.ElementStates.Count > 0);
        var laid = host
            .World.FindObjectsOfType<ElementObjBase>()
            .Any(o =>
                o.Element == rElement
                && o.GameObject.ActiveInHierarchy
                && InView(host, o.Transform.Position)
                && (o is not TimedAreaElement area || area.mCountTime < area.mLiftTime - StillLaidSeconds)
            );
        return marked && laid;
    }

    /// <summary>Card pages stop time; the scene closes them unpicked so the battle runs on.</summary>
    private static void KeepFighting()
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
}
