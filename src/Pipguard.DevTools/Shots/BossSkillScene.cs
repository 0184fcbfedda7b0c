using System.Numerics;
using Pipguard.Engine.Hosting;
using Pipguard.Game;
using Pipguard.Game.Actors;
using Pipguard.Game.Battle;
using Pipguard.Game.Data;
using Pipguard.Game.Monsters;

namespace Pipguard.DevTools.Shots;

/// <summary>
/// One boss in a real battle of its own world, alone in its wave, pictured the moment its skill plays: the
/// warning flare and what the skill puts on the field. Fruits stand on the places; the home cannot fall.
/// </summary>
internal sealed class BossSkillScene(
    int rBossId,
    float rSkillAt,
    float rHurtShare = 0f,
    float rStartY = BossSkillScene.HighStartY
) : IShotScene
{
    /// <summary>Each world's boss wave meets its boss every third level.</summary>
    private const int LevelsPerBoss = 3;

    /// <summary>Walkers start high in the field, so their skill plays in view above the work places.</summary>
    public const float HighStartY = 7f;

    private static readonly EFruitType[] sFruits = [EFruitType.Banana, EFruitType.Watermelon, EFruitType.Grape];

    private readonly GameStartScene mStart = new("boss-" + rBossId, rMaxLevel: (rBossId - 3000) * LevelsPerBoss);

    public string Name => "boss-" + rBossId;

    public float Warmup => rSkillAt;

    public void Build(HeadlessHost host)
    {
        mStart.Build(host);
        GameData.CurGameLevel = (rBossId - 3000) * LevelsPerBoss - 1;
        // The lobby's own play button: the map goes, the world's battle field comes, the battle starts.
        host.World.FindObjectOfType<ViewBeginPanel>()!.OnClickPlayBtn();
        host.Frame();
        MonsterManager.Instance!.UseWaves(
            new MonsterCreateExcelData
            {
                MonsterCreateInfos =
                [
                    new MonsterWaveCreateInfo
                    {
                        MonsterAmount = 1,
                        CostTime = 0.05f,
                        NextWaveTime = 1f,
                        CreateMonsterId = [rBossId],
                        CreateMonsterCount = [1],
                        CreateMonsterHp = [0],
                    },
                ],
            }
        );
        var field = LevelManager.Instance!;
        field.Init();
        var places = field.AllPlaces.ToList();
        for (var i = 0; i < places.Count && i < sFruits.Length; i++)
            places[i].JoinFruit((int)sFruits[i]);
        if (GameManager.Instance!.GamingPanel is ViewGamingPanel panel)
            panel.CloseUpgradePage();
        GameManager.Instance.GameGaming();
        if (field.ConstructionHome is { } home)
        {
            home.MaxHP = int.MaxValue / 2;
            home.CurHP = home.MaxHP;
        }
        MonsterManager.Instance.isCreateMonster = true;
        for (var i = 0; i < 30 && FindBoss(field) is null; i++)
            host.Frame();
        if (FindBoss(field) is not { } boss)
            return;
        if (boss is not Monster_3007)
            boss.Transform.Position = new Vector3(0f, rStartY, 0f);
        if (rHurtShare > 0f)
            boss.BeAttacked(new PlainHit(MonsterMath.Round(boss.mMaxHP * rHurtShare)));
    }

    private BaseMonster? FindBoss(LevelManager rField) =>
        rField.AllAliveMonster.OfType<BaseMonster>().FirstOrDefault(m => m.monsterId == rBossId);
}
