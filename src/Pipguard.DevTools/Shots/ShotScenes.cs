/*
 * Builds the table of scenes that can be pictured, mostly by giving a few scene classes different
 * arguments. A row holds a scene's name, its timing and the steps that lead to its screen, while
 * the work waits until that scene's Build is called with a host. For a RewardScreenScene, Build
 * runs the optional saved-state action, starts the lobby, then presses the listed objects in
 * order. GameData is static and so shared by the scenes, which is why a row's own settings sit in
 * a lambda: written straight into the table, they would take effect while the table is being
 * built, whichever scene was wanted.
 */
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;

namespace Pipguard.DevTools.Shots;

/// <summary>Every scene `shot` knows, by name.</summary>
internal static class ShotScenes
{
    /// <summary>The summoned fruits' roster behind the heroes tab's third toggle.</summary>
    public const string RosterTab = "Canvas/HeroPanel/Tabs/NewFruits";

    /// <summary>
    /// The rows are created together when this field is initialised, and reading the constant above
    /// does not trigger that. Press paths follow two conventions: RewardScreenScene puts "Canvas/"
    /// in front of each path itself, so a full path there would become "Canvas/Canvas/...", while
    /// MenuPageScene rows carry the prefix. A path listed several times is pressed that many times,
    /// with 0.6 s of frames after each press. Two rows are spreads that add several scenes: the
    /// second argument of Enumerable.Range is a count, so 50001 and 21 give ids 50001 to 50021,
    /// named "super-50001" to "super-50021".
    /// </summary>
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
        new AttackScene("attack-gather", [10007, 20018, 30035], 2.7f),
        new AttackScene("attack-lightning", [10005, 10005, 10005], 1.6f),
        new AttackScene("attack-throw", [10006, 20017, 20019], 3.4f),
        new AttackScene("attack-laser", [10004, 20008, 20016], 2.05f),
        new AttackScene("attack-stream", [40005, 40005, 40005], 1.5f),
        new AttackScene("attack-trap", [10003, 20014, 20007], 7.5f, rWalking: true),
        new AttackScene("attack-trap-beam", [20012, 30026, 30016], 2.5f),
        new RewardScreenScene("store", ["MainPanel/TabBar/Store"]),
        new RewardScreenScene("store-chests", ["MainPanel/TabBar/Store", "GameStore/Body/Tabs/Chests"]),
        new RewardScreenScene(
            "store-chest-open",
            ["MainPanel/TabBar/Store", "GameStore/Body/Tabs/Chests", "GameStore/Body/Chests/Cards/Common/Diamonds"]
        ),
        new RewardScreenScene("store-topup", ["MainPanel/TabBar/Store", "GameStore/Body/Tabs/Topup"]),
        new RewardScreenScene("sign-in", ["BeginPanel/SignButton"]),
        new RewardScreenScene("stamina", ["MainPanel/TopBar/Stamina/Add"]),
        new RewardScreenScene(
            "maze-prepare",
            [
                "BeginPanel/ModesButton",
                "ChooseGameTypePanel/Center/MazeDefense/Play",
                "MazeDefenseGamingPanel/Buy",
                "MazeDefenseGamingPanel/Buy",
                "MazeDefenseGamingPanel/Buy",
            ]
        ),
        new RewardScreenScene(
            "maze-wave",
            [
                "BeginPanel/ModesButton",
                "ChooseGameTypePanel/Center/MazeDefense/Play",
                "MazeDefenseGamingPanel/Buy",
                "MazeDefenseGamingPanel/Buy",
                "MazeDefenseGamingPanel/Start",
                "MazeDefenseGamingPanel/Wave",
                "MazeDefenseGamingPanel/Wave",
                "MazeDefenseGamingPanel/Wave",
            ]
        ),
        .. MazeLayoutScenes.All(),
        new RewardScreenScene("lesson", ["BeginPanel/PlayButton"], () => GameData.GuideIndex = 0),
        // The heroes lesson after its upgrade: the hand on the page's close button.
        new RewardScreenScene(
            "lesson-hero-close",
            ["MainPanel/TabBar/Heroes", "HeroPanel/Plants/Cards/Banana", "HeroInfoPanel/Panel/Upgrade"],
            () =>
            {
                // Runs at the top of RewardScreenScene.Build, before the lobby is started, so the
                // lesson index is already in place when the start and the presses happen. The
                // order from there is the Heroes tab, the Banana card, then Upgrade on the hero
                // page, each followed by 0.6 s of frames. That makes 1.8 s of game time between
                // the finished start and the end of Build, and the scene's Warmup of 1.2 s is
                // counted apart from it. Moving this write after the presses would leave them to
                // run under whatever index was there before.
                GameData.GuideIndex = 21;
                // The money has to be in place before the third press, which lands on the Upgrade
                // button. Build offers no hook between presses, so whatever a press relies on must
                // be written here, ahead of the lobby start. This is a plain assignment, so it
                // replaces the earlier amount and does not add to it: the balance is 1000 at this
                // point whatever it was before.
                GameData.PlayerMoney = 1000;
                // The upgrade progress is set here for the same reason of order: the action is the
                // last chance to touch saved state before the start and the three presses run
                // without a break. The scene is meant to show the hero page after its upgrade, so
                // this line, the money and the lesson index belong together, and a change to the
                // Banana card or to the Upgrade press should be checked against all three.
                GameData.SetFruitUpgradeProgress(1, 10);
            }
        ),
        new RewardScreenScene(
            "continue",
            [],
            () =>
            {
                // This scene has an empty press list, so the loop in Build does nothing and no 0.6
                // s pauses are run. Whatever the picture shows must come from the lobby start
                // itself, acting on the state written here, followed by the scene's Warmup of 1.2
                // s. The three writes therefore have to come before the start, and they do,
                // because Build invokes this action first. A press added to the list would act on
                // top of the screen that the start has brought up.
                GameData.GuideIndex = 45;
                // Written straight to the preference store under a literal key, unlike the
                // GameData properties set elsewhere in the table. The compiler cannot tie this
                // string to the code that reads it, so renaming the key there means changing it
                // here by hand, or the value lands under a name nobody asks for.
                Pipguard.Engine.Platform.Prefs.SetInt("FinishGame", 0);
                // The place's number is part of the key, so this line fills the entry for index 0
                // only and leaves the keys of other places as they were. The value is an id of the
                // same form as those given to the attack scenes; 10001 is also the first one in
                // "attack-fly".
                Pipguard.Engine.Platform.Prefs.SetInt("WorkPlacesFruit_0Id", 10001);
            }
        ),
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
        new RewardScreenScene("modes", ["BeginPanel/ModesButton"]),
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
            "Canvas/EquipmentPanel/Gear/Scroll/Content/EquippedContent/Item1001"
        ),
        new MenuPageScene(
            "gear-info-advanced",
            true,
            "Canvas/MainPanel/TabBar/Gear",
            "Canvas/EquipmentPanel/Gear/Scroll/Content/EquippedContent/Item1001"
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
        new ElementBattleScene("element-fire", Game.Actors.EElementType.Fire, 3, 25.4f),
        new ElementBattleScene("element-ice", Game.Actors.EElementType.Ice, 4, 30.2f),
        new ElementBattleScene("element-toxic", Game.Actors.EElementType.Toxic, 3, 25.6f),
        new ElementBattleScene("element-light", Game.Actors.EElementType.Light, 3, 25.3f),
        new ElementBattleScene("element-electric", Game.Actors.EElementType.Electric, 3, 20.1f),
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
        new HomeAndGemShotScene("fruit-roster", RosterTab, rMenuTab: "Heroes"),
        new HomeAndGemShotScene("talents", "Canvas/EquipmentPanel/Tabs/Talents", rMenuTab: "Gear"),
        new NewFruitInfoShotScene("fruit-info", "Fruit3"),
        new SummonShotScene("summon-dragon", 0, 1.2f),
        new SummonShotScene("summon-pineapple", 1, 2.0f),
        new SummonShotScene("summon-chili", 2, 0.8f),
        new SummonShotScene("summon-eggplant", 3, 4.0f),
        new SummonShotScene("summon-peapod", 4, 4.0f),
        new SummonShotScene("summon-sunflower", 5, 1.6f),
        new SummonShotScene("summon-aloe", 6, 2.6f),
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
        new EquipmentBattleScene("equipment-skills"),
        .. Enumerable.Range(50001, 21).Select(id => new SuperAttackScene(id)),
        new RewardScreenScene("settings", ["BeginPanel/SettingButton"]),
        new RewardScreenScene("account", ["BeginPanel/SettingButton", "SettingPanel/Center/Account/SignIn"]),
        new RewardScreenScene(
            "account-linked",
            ["BeginPanel/SettingButton", "SettingPanel/Center/Account/SignIn", "AccountPanel/Account/SignIn"]
        ),
        new RewardScreenScene(
            "account-delete",
            [
                "BeginPanel/SettingButton",
                "SettingPanel/Center/Account/SignIn",
                "AccountPanel/Account/SignIn",
                "AccountPanel/Account/Delete",
            ]
        ),
        new AccountRankScene("account-rank"),
        new RecordingShotScene("recording"),
        new NetworkWarningScene("network-warning"),
        new CharacterShotScene("character"),
        new HarnessShotScene("harness", new Harness.HarnessOptions { Fruit = 30001, Seconds = 1.5f }),
        new HarnessShotScene(
            "harness-card",
            new Harness.HarnessOptions
            {
                Fruit = 20001,
                Card = Game.Battle.ECardType.GemCard,
                Gem = "Gem01",
                Seconds = 0f,
            }
        ),
        new EntranceScene("gift-tree-entrance", ["BeginPanel/GiftTreeButton"], 0.5f),
        new EntranceScene("codex-entrance", ["BeginPanel/CodexButton"], 0.3f),
        new EntranceScene("sign-entrance", ["BeginPanel/SignButton"], 0.35f),
        new OpenedPanelScene("continue-entrance", UIPanel.ContinuePanel, 10, 0.1f),
        new EntranceScene("sign-claimed", ["BeginPanel/SignButton", "SignPanel/Center/Days/Day1/Claim"], 1.2f),
    ];
}
