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
        new MenuPageScene("heroes", false, "Canvas/MainPanel/TabBar/Heroes"),
        new MenuPageScene("heroes-advanced", true, "Canvas/MainPanel/TabBar/Heroes"),
        new MenuPageScene(
            "hero-info",
            false,
            "Canvas/MainPanel/TabBar/Heroes",
            "Canvas/HeroPanel/Plants/Cards/Watermelon"
        ),
        new MenuPageScene(
            "hero-info-advanced",
            true,
            "Canvas/MainPanel/TabBar/Heroes",
            "Canvas/HeroPanel/Plants/Cards/Avocado"
        ),
        new MenuPageScene("fusions", false, "Canvas/MainPanel/TabBar/Heroes", "Canvas/HeroPanel/Tabs/Fusions"),
        new MenuPageScene("fusions-advanced", true, "Canvas/MainPanel/TabBar/Heroes", "Canvas/HeroPanel/Tabs/Fusions"),
        new MenuPageScene(
            "fusion-info-advanced",
            true,
            "Canvas/MainPanel/TabBar/Heroes",
            "Canvas/HeroPanel/Tabs/Fusions",
            "Canvas/HeroPanel/Fusions/Scroll/Content/Fusion50001"
        ),
        new MenuPageScene("gear", false, "Canvas/MainPanel/TabBar/Gear"),
        new MenuPageScene("gear-advanced", true, "Canvas/MainPanel/TabBar/Gear"),
        new MenuPageScene(
            "gear-info",
            false,
            "Canvas/MainPanel/TabBar/Gear",
            "Canvas/EquipmentPanel/Gear/Scroll/Content/Owned/Item1001"
        ),
        new MenuPageScene(
            "gear-info-advanced",
            true,
            "Canvas/MainPanel/TabBar/Gear",
            "Canvas/EquipmentPanel/Gear/Scroll/Content/Owned/Item1001"
        ),
        new MenuPageScene("elements", false, "Canvas/MainPanel/TabBar/Gear", "Canvas/EquipmentPanel/Tabs/Elements"),
        new MenuPageScene("codex", false, "Canvas/BeginPanel/CodexButton"),
        new MenuPageScene("codex-advanced", true, "Canvas/BeginPanel/CodexButton"),
        new MenuPageScene(
            "codex-detail-advanced",
            true,
            "Canvas/BeginPanel/CodexButton",
            "Canvas/MonsterInfoPanel/Cards/Card0"
        ),
        new MenuPageScene(
            "codex-bosses-advanced",
            true,
            "Canvas/BeginPanel/CodexButton",
            "Canvas/MonsterInfoPanel/Tabs/Bosses"
        ),
    ];
}
