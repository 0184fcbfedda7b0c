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
        new MenuPageScene("album", false, "Canvas/BeginPanel/AlbumButton"),
        new MenuPageScene("album-advanced", true, "Canvas/BeginPanel/AlbumButton"),
        new MenuPageScene(
            "elements-advanced",
            true,
            "Canvas/MainPanel/TabBar/Gear",
            "Canvas/EquipmentPanel/Tabs/Elements"
        ),
        new MenuPageScene(
            "codex-detail",
            false,
            "Canvas/BeginPanel/CodexButton",
            "Canvas/MonsterInfoPanel/Cards/Card0"
        ),
    ];
}
