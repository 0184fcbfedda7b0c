using Pipguard.Game.Data;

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
        new RewardScreenScene("store", ["MainPanel/TabBar/Store"]),
        new RewardScreenScene("store-chests", ["MainPanel/TabBar/Store", "GameStore/Body/Tabs/Chests"]),
        new RewardScreenScene(
            "store-chest-open",
            ["MainPanel/TabBar/Store", "GameStore/Body/Tabs/Chests", "GameStore/Body/Chests/Cards/Common/Diamonds"]
        ),
        new RewardScreenScene("store-topup", ["MainPanel/TabBar/Store", "GameStore/Body/Tabs/Topup"]),
        new RewardScreenScene("sign-in", ["BeginPanel/SignButton"]),
        new RewardScreenScene("road", ["BeginPanel/ProgressPrizeButton"]),
        new RewardScreenScene("quests", ["BeginPanel/QuestPanel/Door"]),
        new RewardScreenScene(
            "quests-achievements",
            ["BeginPanel/QuestPanel/Door", "BeginPanel/QuestPanel/Panel/Center/Tabs/Achievements"]
        ),
        new RewardScreenScene(
            "quests-level",
            ["BeginPanel/QuestPanel/Door", "BeginPanel/QuestPanel/Panel/Center/Tabs/Level"]
        ),
        new RewardScreenScene("gift-tree", ["BeginPanel/GiftTreeButton"]),
        new RewardScreenScene(
            "gift-tree-grown",
            [
                "BeginPanel/GiftTreeButton",
                "GiftTreePanel/Buttons/Video",
                "GiftTreePanel/Garden",
                "GiftTreePanel/Garden",
                "GiftTreePanel/Garden",
                "GiftTreePanel/Garden",
                "GiftTreePanel/Garden",
            ]
        ),
        new RewardScreenScene("summer-gifts", ["BeginPanel/SummerPackButton"]),
        // Three hours and a little away from the garden.
        new RewardScreenScene(
            "offline",
            ["BeginPanel/OfflineButton"],
            () => GameData.LastTakeLineAwardTime = "2026-06-01 05:50:00"
        ),
    ];
}
