using System.Numerics;
using Pipguard.Engine.Hosting;
using Pipguard.Game;
using Pipguard.Game.Battle;
using Pipguard.Game.Data;
using Pipguard.Game.Monsters;

namespace Pipguard.DevTools.Shots;

/// <summary>
/// One attack family in a real battle: the game started to its lobby, the first level begun with its waves held
/// back, an actor of the family on each work place made by dealing its fruit cards, and a few tough pests standing
/// in the lane ahead (or walking down onto traps), so the picture catches the shots, beams or traps at work.
/// </summary>
internal sealed class AttackScene(string rName, int[] rActorIds, float rWarmup = 3f, bool rWalking = false) : IShotScene
{
    /// <summary>Pests that outlast the warm-up.</summary>
    private const int PestHp = 200_000;

    /// <summary>Where the pests stand, ahead of the places.</summary>
    private static readonly Vector3[] sPests =
    [
        new(-2.4f, 1.5f, 0),
        new(0.3f, 2.6f, 0),
        new(2.6f, 0.8f, 0),
        new(-0.9f, -0.8f, 0),
        new(1.4f, 4.2f, 0),
    ];

    private static readonly int[] sPestIds = [1001, 1003, 1002, 1005, 1001];

    private readonly GameStartScene mStart = new(rName);

    public string Name => rName;

    public float Warmup => rWarmup;

    public void Build(HeadlessHost host)
    {
        mStart.Build(host);
        // The lobby's play button: the level's backdrop, the map put away, then the battle.
        host.World.FindObjectOfType<ViewBeginPanel>()!.OnClickPlayBtn();
        host.Frame();
        MonsterManager.Instance!.isCreateMonster = false;
        var places = LevelManager.Instance!.AllPlaces.ToList();
        var tables = MenuTables.Current!;
        for (var i = 0; i < places.Count && i < rActorIds.Length; i++)
        {
            foreach (var kind in tables.FruitResourceDic[rActorIds[i]].OwnTypes)
                places[i].JoinFruit(kind);
        }
        (GameManager.Instance!.GamingPanel as ViewGamingPanel)?.CloseUpgradePage();
        GameManager.Instance.GameGaming();
        for (var i = 0; i < sPests.Length; i++)
        {
            if (MonsterManager.Instance.CreateMonsterById(sPestIds[i]) is not BaseMonster pest)
                continue;
            pest.Transform.Position = sPests[i];
            pest.Init(PestHp, false, 0);
            // Traps wait for pests to walk onto them; everything else is pictured at pests standing still.
            pest.SetHeld(!rWalking);
        }
    }
}
