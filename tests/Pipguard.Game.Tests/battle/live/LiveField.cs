using Pipguard.Engine;
using Pipguard.Engine.Hosting;
using Pipguard.Game.Actors;
using Pipguard.Game.Battle;
using Pipguard.Game.Monsters;
using Pipguard.Game.Tests.Data.Startup;

namespace Pipguard.Game.Tests.Battle.Live;

/// <summary>A live battle of level 1 with its Watermelon on the first place, and the ways a test reads it.</summary>
internal sealed class LiveField : IDisposable
{
    /// <summary>Below this height a pest is within the Watermelon's reach.</summary>
    public const float InReachY = 7f;

    public LiveField()
    {
        Game = new LaunchHost(cartoonSeen: true);
        // The battle screen's own panel reports itself; the tests watch the field under it.
        Game.Host.FailOnErrorLog = false;
        Field = LiveBattle.StartWithWatermelon(Game);
        Place = Field.AllPlaces.First();
    }

    public LaunchHost Game { get; }
    public LevelManager Field { get; }
    public FruitWorkPlace Place { get; }
    public FieldActor Fruit => (FieldActor)Place.WorkFruit!;
    public BaseActor Actor => Fruit.Actor!;
    public ConstructionHome Home => Field.ConstructionHome!;
    public EquipmentBackpack Gear => (EquipmentBackpack)Actor.EquipmentBackpack!;
    public ElementBackpack Elements => (ElementBackpack)Actor.ElementBackpack!;
    public World World => Game.World;

    public IEnumerable<BaseMonster> Monsters =>
        Field.AllAliveMonster.OfType<BaseMonster>().Where(m => m.Exists() && !m.IsDead);

    public IEnumerable<BaseMonster> InReach => Monsters.Where(m => m.Transform.Position.Y < InReachY);

    /// <summary>Frames of game time without the real-time pauses the start-up needed.</summary>
    public void Seconds(float rSeconds) => RunUntil(() => false, rSeconds);

    /// <summary>Frames until the condition holds; a card page that a cleared wave opens is closed unpicked.</summary>
    public bool RunUntil(Func<bool> rCondition, float rMaxSeconds)
    {
        for (var i = 0; i < (int)MathF.Ceiling(rMaxSeconds / HeadlessHost.FrameSeconds) && !rCondition(); i++)
        {
            Game.Host.Frame();
            Pipguard.DevTools.Shots.ShotBattle.KeepFighting();
        }
        return rCondition();
    }

    /// <summary>Waits for a pest the actor can reach; the first wave takes a few seconds to walk down.</summary>
    public BaseMonster Pest(int rCount = 1)
    {
        Assert.True(RunUntil(() => InReach.Count() >= rCount, 40f), "no pest came within reach");
        return InReach.OrderBy(m => m.Transform.Position.Y).First();
    }

    public IEnumerable<string> Errors => Game.ErrorTexts.Where(e => !e.Contains(UIPanel.GamingPanel));

    public void Dispose() => Game.Dispose();
}
