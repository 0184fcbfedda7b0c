using Pipguard.DevTools.Play;
using Pipguard.Engine;
using Pipguard.Engine.UI;
using Pipguard.Game.Battle;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;
using Pipguard.Game.Menu;
using Pipguard.Game.Progression;
using Pipguard.Game.Rewards;

namespace Pipguard.Game.Tests.Panels;

/// <summary>
/// Every panel of the game's table, reached from a new save by pointer alone: taps on the buttons a player sees,
/// and battles played by pointer where a panel belongs to a battle or its end.
/// </summary>
public sealed class PanelsByPointerTests
{
    public static TheoryData<string> Panels => [.. UIPanel.GetAllPanelTable()];

    /// <summary>A level far above a new player's fruits, where the home falls: the way to a lost battle's screens.</summary>
    private const int HardLevel = 40;

    /// <summary>The tutorial's index once its last lesson is behind the player, when the automatic popups may show.</summary>
    private const int LessonsDone = 81;

    /// <summary>How each panel is reached; the save it starts from is new unless the route says otherwise.</summary>
    private static readonly Dictionary<string, Action<PanelWalk>> sRoutes = new()
    {
        [UIPanel.MainPanel] = _ => { },
        [UIPanel.BeginPanel] = w =>
        {
            w.Tap("MainPanel/TabBar/Heroes");
            w.Tap("MainPanel/TabBar/Battle");
        },
        [UIPanel.GameStore] = w => w.Tap("MainPanel/TabBar/Store"),
        [UIPanel.HeroPanel] = w => w.Tap("MainPanel/TabBar/Heroes"),
        [UIPanel.EquipmentPanel] = w => w.Tap("MainPanel/TabBar/Gear"),
        [UIPanel.HomeAndGemPanel] = w => w.Tap("MainPanel/TabBar/Home"),
        [UIPanel.BuyPanel] = w => w.Tap("MainPanel/TopBar/Stamina/Add"),
        [UIPanel.HeroInfoPanel] = w =>
        {
            w.Tap("MainPanel/TabBar/Heroes");
            w.TapFirst<HeroCard>();
        },
        [UIPanel.FusionInfoPanel] = w =>
        {
            // Every fusion takes five fruits and a new player owns four: the fifth is a prize of the road, won
            // on the third level.
            w.WinLevels(3);
            w.Tap("BeginPanel/ProgressPrizeButton");
            w.TapFirst<ProgressPrizeItem>(i => i.ProgressPrizeInfo?.PrizeType == ERewardType.Fruit);
            // The new fruit is shown over the road until tapped away.
            w.Tap("ProgressPrizePanel/NewObject");
            w.Tap("ProgressPrizePanel/Header/Close");
            w.Tap("MainPanel/TabBar/Heroes");
            w.Tap("HeroPanel/Tabs/Fusions");
            // The first tap turns a card face up, the second opens its page.
            w.TapFirst<FusionCard>(c => c.IsUnlock);
            w.TapFirst<FusionCard>(c => c.IsUnlock);
        },
        [UIPanel.EquipmentInfoPanel] = w =>
        {
            w.Tap("MainPanel/TabBar/Gear");
            w.TapFirst<UIEquipmentItem>();
        },
        [UIPanel.NewFruitPanel] = w =>
        {
            w.Tap("MainPanel/TabBar/Heroes");
            w.Tap("HeroPanel/Tabs/NewFruits");
            w.TapFirst<NewFruitUi>();
        },
        [UIPanel.ProgressPrizePanel] = w => w.Tap("BeginPanel/ProgressPrizeButton"),
        [UIPanel.AfkAwardPanel] = w => w.Tap("BeginPanel/OfflineButton"),
        [UIPanel.SignPanel] = w => w.Tap("BeginPanel/SignButton"),
        [UIPanel.GiftTreePanel] = w => w.Tap("BeginPanel/GiftTreeButton"),
        [UIPanel.SummerPackPanel] = w => w.Tap("BeginPanel/SummerPackButton"),
        [UIPanel.MonsterInfoPanel] = w => w.Tap("BeginPanel/CodexButton"),
        [UIPanel.ActorInfoPanel] = w => w.Tap("BeginPanel/AlbumButton"),
        [UIPanel.ChooseGameTypePanel] = w => w.Tap("BeginPanel/ModesButton"),
        [UIPanel.MazeDefenseGamingPanel] = w =>
        {
            w.Tap("BeginPanel/ModesButton");
            w.Tap("ChooseGameTypePanel/Center/MazeDefense/Play");
            w.PlayBattle(GameType.MazeDefense, UIPanel.MazeDefenseGamingPanel);
        },
        [UIPanel.SettingPanel] = w => w.Tap("BeginPanel/SettingButton"),
        [UIPanel.AccountPanel] = w =>
        {
            w.Tap("BeginPanel/SettingButton");
            w.Tap("SettingPanel/Center/Account/SignIn");
        },
        [UIPanel.AwardPanel] = w =>
        {
            // The gift tree grows on a video, then each tap on the garden shows a gift, and the last the prize.
            w.Tap("BeginPanel/GiftTreeButton");
            w.Tap("GiftTreePanel/Buttons/Video");
            w.TapUntil("GiftTreePanel/Garden", UIPanel.AwardPanel);
        },
        [UIPanel.GamingPanel] = w => w.PlayBattle(GameType.None, UIPanel.GamingPanel),
        [UIPanel.GameCompletePanel] = w => w.PlayBattle(GameType.None, UIPanel.GameCompletePanel),
        [UIPanel.ContinuePanel] = w =>
        {
            // The game scene offers an unfinished battle only once the tutorial lets it pop up: after the third
            // won level, when the player lets its hint go by. Then leaving the game in the middle of a battle
            // makes the next start offer to go on with it.
            w.WinLevels(3);
            w.Run(PanelWalk.CoveredSeconds);
            w.PlayBattle(GameType.None, UIPanel.GamingPanel, rUntilPlaying: true);
            w.Restart();
        },
    };

    /// <summary>
    /// The panels of a lost battle, and the defeat tips the next lobby pops up once the tutorial lets it. A new
    /// player's fruits win the first levels, so these start from a save far on, its lessons behind it, on a
    /// level above its fruits.
    /// </summary>
    private static readonly Dictionary<string, Action<PanelWalk>> sLaterRoutes = new()
    {
        [UIPanel.FailTimerPanel] = w => w.PlayBattle(GameType.None, UIPanel.FailTimerPanel),
        [UIPanel.GameFailPanel] = w => w.PlayBattle(GameType.None, UIPanel.GameFailPanel),
        [UIPanel.FailTipsPanel] = w => w.PlayBattle(GameType.None, UIPanel.FailTipsPanel),
    };

    [Theory]
    [MemberData(nameof(Panels))]
    public void EachPanelOpensByPointer(string rPanel)
    {
        var later = sLaterRoutes.TryGetValue(rPanel, out var laterRoute);
        Assert.True(later || sRoutes.ContainsKey(rPanel), $"no way to {rPanel} is known");
        using var walk = later ? new PanelWalk(HardLevel - 1, LessonsDone) : new PanelWalk();
        (laterRoute ?? sRoutes[rPanel])(walk);

        Assert.True(walk.Seen.Contains(rPanel), $"{rPanel} never opened; seen: {string.Join(", ", walk.Seen)}");
        Assert.Empty(walk.Errors);
    }
}
