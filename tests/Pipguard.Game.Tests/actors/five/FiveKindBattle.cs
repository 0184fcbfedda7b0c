using System.Numerics;
using Pipguard.Engine;
using Pipguard.Game.Actors;
using Pipguard.Game.Battle;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;
using Pipguard.Game.Monsters;
using Pipguard.Game.Tests.Battle.Live;
using Pipguard.Game.Tests.Data.Startup;

namespace Pipguard.Game.Tests.Actors.Five;

/// <summary>
/// The real game in a battle of level 1 with a five-kind actor fused on the middle place by its fruit cards, and a
/// crowd of sturdy pests standing in its lane.
/// </summary>
internal sealed class FiveKindBattle : IDisposable
{
    public const int CrowdHp = 200_000;
    public const int CrowdId = 1001;

    public FiveKindBattle()
    {
        Game = new LaunchHost(cartoonSeen: true);
        // The battle screen's own panel reports itself; these tests watch the field under it.
        Game.Host.FailOnErrorLog = false;
        Field = LiveBattle.StartWithWatermelon(Game);
        EventCenter.AddListener<BaseActor, BaseMonster, int, object?>(GameEventType.BuffHandle, OnHit);
    }

    /// <summary>The damage each actor's hits dealt, as the hit notification reports it.</summary>
    public Dictionary<BaseActor, long> DamageBy { get; } = [];

    private void OnHit(BaseActor rActor, BaseMonster rMonster, int rDamage, object? rEquipment) =>
        DamageBy[rActor] = DamageBy.GetValueOrDefault(rActor) + rDamage;

    public long DamageOf(BaseActor rActor) => DamageBy.GetValueOrDefault(rActor);

    public LaunchHost Game { get; }
    public LevelManager Field { get; }
    public List<BaseMonster> Crowd { get; } = [];

    public FruitWorkPlace Place => Field.AllPlaces.Skip(1).First();

    /// <summary>Places the kinds one card at a time on the middle place; the last card fuses the five-kind actor.</summary>
    public BaseActor Fuse(IEnumerable<EFruitType> rKinds)
    {
        foreach (var kind in rKinds)
            Assert.True(Place.JoinFruit((int)kind));
        return ((FieldActor)Place.WorkFruit!).Actor!;
    }

    /// <summary>Pests on a grid in front of the places; they walk down as pests do.</summary>
    public void SpawnCrowd(int rCount)
    {
        for (var i = 0; i < rCount; i++)
        {
            var body = MonsterManager.Instance!.CreateMonsterById(CrowdId)!;
            body.GameObject.Transform.Position = new Vector3(-3f + 1.5f * (i % 5), 0.5f + 1.2f * (i / 5), 0f);
            body.Init(CrowdHp, false, 0);
            Crowd.Add((BaseMonster)body);
        }
    }

    public void Run(float rSeconds) => Game.Host.RunSeconds(rSeconds);

    public IEnumerable<string> Errors => Game.ErrorTexts.Where(e => !e.Contains(UIPanel.GamingPanel));

    public void Dispose()
    {
        EventCenter.RemoveListener<BaseActor, BaseMonster, int, object?>(GameEventType.BuffHandle, OnHit);
        Game.Dispose();
    }
}
