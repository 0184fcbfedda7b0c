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
        new ActorSheetScene("actors", 1, 3, 0.6f, 2.05f),
        new ActorSheetScene("actors-4", 4, 4, 0.68f, 3.4f),
        new AttackScene("attack-fly", [10001, 20001, 30013]),
        new AttackScene("attack-gather", [10007, 20018, 30035], 4f),
        new AttackScene("attack-lightning", [10005, 10005, 10005], 1.6f),
        new AttackScene("attack-throw", [10006, 20017, 20019], 2.2f),
        new AttackScene("attack-laser", [10004, 20008, 20016], 2.05f),
        new AttackScene("attack-stream", [30002, 30002, 30002], 1.5f),
        new AttackScene("attack-trap", [10003, 20014, 20007], 7.5f, rWalking: true),
        new AttackScene("attack-trap-beam", [20012, 30026, 30016], 2.5f),
    ];
}
