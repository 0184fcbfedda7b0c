using System.Numerics;
using Pipguard.Engine.Hosting;
using Pipguard.Game.Actors;
using Pipguard.Game.Battle;
using Pipguard.Game.Data;

namespace Pipguard.DevTools.Shots;

/// <summary>
/// The first level's battle begun from the standing lobby with five-kind actors fused on its places by their fruit
/// cards and a crowd of sturdy pests put in the lane: what the super-attack shots and the battle bench stand on.
/// </summary>
internal static class FiveKindStage
{
    /// <summary>Fuses each actor on its place, from the first, and lets the battle run; the actors made, in order.</summary>
    public static List<BaseActor> Begin(HeadlessHost rHost, IReadOnlyList<(int Place, int ActorId)> rActors)
    {
        GameData.GuideIndex = 100;
        ShotBattle.Enter(rHost);
        rHost.Frame();
        var places = LevelManager.Instance!.AllPlaces.ToList();
        var made = new List<BaseActor>();
        foreach (var (index, id) in rActors)
        {
            foreach (var kind in ExcelDataManager.Instance!.FruitResourceDic[id].OwnTypes)
                places[index].JoinFruit(kind);
            if (places[index].WorkFruit is FieldActor { Actor: { } actor })
                made.Add(actor);
        }
        ((ViewGamingPanel)GameManager.Instance!.GamingPanel!).CloseUpgradePage();
        GameManager.Instance.GameGaming();
        return made;
    }

    /// <summary>Pests of the given looks in turn, each at its spot, with the given hit points.</summary>
    public static void Crowd(int rCount, IReadOnlyList<int> rIds, int rHp, Func<int, Vector3> rSpot)
    {
        for (var i = 0; i < rCount; i++)
        {
            if (MonsterManager.Instance!.CreateMonsterById(rIds[i % rIds.Count]) is not { } body)
                continue;
            body.GameObject.Transform.Position = rSpot(i);
            body.Init(rHp, false, 0);
        }
    }

    /// <summary>Sends the actors into their super attacks at once.</summary>
    public static void LetLoose(IEnumerable<BaseActor> rActors)
    {
        foreach (var actor in rActors)
        {
            actor.mSuperAttackCountTime = 0f;
            actor.mCurWorkState = BaseActor.EWorkState.SuperAttack;
        }
    }
}
