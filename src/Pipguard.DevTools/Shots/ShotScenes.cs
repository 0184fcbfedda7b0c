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
        new ElementBattleScene("element-fire", Game.Actors.EElementType.Fire, 3, 25.4f),
        new ElementBattleScene("element-ice", Game.Actors.EElementType.Ice, 4, 30.2f),
        new ElementBattleScene("element-toxic", Game.Actors.EElementType.Toxic, 3, 25.6f),
        new ElementBattleScene("element-light", Game.Actors.EElementType.Light, 3, 25.3f),
        new ElementBattleScene("element-electric", Game.Actors.EElementType.Electric, 3, 20.1f),
    ];
}
