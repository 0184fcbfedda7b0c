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
        new WorkHomeShotScene("home-nut", 0, 3f),
        new WorkHomeShotScene("home-bathtub", 1, 9f),
        new WorkHomeShotScene("home-boat", 2, 7f),
        new WorkHomeShotScene("home-bus", 3, 11f),
        new WorkHomeShotScene("home-cactus", 4, 6f),
        new WorkHomeShotScene("home-lava", 5, 10f),
        new WorkHomeShotScene("home-rampart", 6, 5f),
        new WorkHomeShotScene("home-cake", 7, 8f),
        new WorkHomeShotScene("home-dj", 8, 11f),
        new WorkHomeShotScene("home-ice", 9, 10f),
        new WorkHomeShotScene("home-sharkbus", 10, 13f),
        new HomeAndGemShotScene("gems", null),
        new HomeAndGemShotScene("gem-detail", null, rWithDetail: true),
        new HomeAndGemShotScene("homes", "WallTab"),
        new HomeAndGemShotScene("fruit-roster", "FruitTab"),
        new HomeAndGemShotScene("talents", "TalentTab"),
        new NewFruitInfoShotScene("fruit-info", "Fruit3"),
        new SummonShotScene("summon-dragon", 0, 1.2f),
        new SummonShotScene("summon-pineapple", 1, 2.0f),
        new SummonShotScene("summon-chili", 2, 0.8f),
        new SummonShotScene("summon-eggplant", 3, 4.0f),
        new SummonShotScene("summon-peapod", 4, 4.0f),
        new SummonShotScene("summon-sunflower", 5, 1.6f),
        new SummonShotScene("summon-aloe", 6, 2.6f),
    ];
}
