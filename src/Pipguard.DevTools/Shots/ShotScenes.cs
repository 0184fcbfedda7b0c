namespace Pipguard.DevTools.Shots;

/// <summary>Every scene `shot` knows, by name.</summary>
internal static class ShotScenes
{
    public static readonly IShotScene[] All =
    [
        new CastScene(),
        new GameStartScene("lobby", rMaxLevel: 2),
        new GameStartScene("lobby-frost", rMaxLevel: 24),
        new GameStartScene("lobby-starlit", rMaxLevel: 63),
        new MonsterSheetScene(),
        new BattleScene("battle", rCards: false),
        new BattleScene("cards", rCards: true),
        new GameStartScene("game"),
        new LiveBattleScene("battle-live"),
        new GameStartScene("game-world2", rNextWorld: true),
        new FieldScene("field", rCards: false),
        new FieldScene("field-cards", rCards: true),
        new FieldScene("fusion-preview", rCards: true, rPreview: true),
        new ResultScene("victory", Play.BattleResult.Victory),
        new ResultScene("defeat", Play.BattleResult.Defeat),
        new BossSkillScene(3001, 4.6f),
        new BossSkillScene(3002, 4.6f),
        new BossSkillScene(3003, 9.6f),
        new BossSkillScene(3004, 5.9f),
        new BossSkillScene(3005, 7.6f),
        new BossSkillScene(3006, 7.4f),
        new BossSkillScene(3007, 3.5f),
        new BossSkillScene(3008, 20f),
        new BossSkillScene(3009, 6.2f),
        new BossSkillScene(3010, 2.9f),
        new BossSkillScene(3011, 1.2f, rHurtShare: 0.55f, rStartY: 2f),
        new BossSkillScene(3012, 22.9f),
        new BossSkillScene(3013, 10.4f),
        new BossSkillScene(3014, 10.6f),
        new BossSkillScene(3015, 12.6f),
        new BossSkillScene(3016, 10.5f),
        new BossSkillScene(3017, 10.5f),
        new BossSkillScene(3018, 10.5f),
        new BossSkillScene(3019, 10.6f),
        new BossSkillScene(3020, 11.2f),
    ];
}
