using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Engine.UI;
using Pipguard.Game.Battle;
using Pipguard.Game.Data;
using Pipguard.Game.Menu;
using Pipguard.Game.Progression;
using Pipguard.Game.Tests.Data.Startup;

namespace Pipguard.Game.Tests.Growth;

/// <summary>
/// A player's steps on the growth screens (gems and homes, talents on the gear tab, summoned fruits on the heroes
/// tab), every one a press or a drag at an object on the screen, and a second start of the game on the same data
/// that finds all of it kept.
/// </summary>
public sealed class GrowthByPointerTests
{
    private static void Press(LaunchHost rGame, Component rTarget)
    {
        rGame.Host.Click(rGame.Host.ScreenPointOf(rTarget.GameObject));
        rGame.Run(0.3f);
    }

    private static T Find<T>(LaunchHost rGame, Func<T, bool>? rWhich = null)
        where T : Component =>
        rGame.World.FindObjectsOfType<T>().First(c => c.GameObject.ActiveInHierarchy && (rWhich?.Invoke(c) ?? true));

    private static ViewHomeAndGemPanel OpenScreen(LaunchHost rGame)
    {
        rGame.RunToLobby();
        OpenMenuTab(rGame, "Home");
        return Find<ViewHomeAndGemPanel>(rGame);
    }

    private static void OpenMenuTab(LaunchHost rGame, string rTab)
    {
        rGame.Host.ClickOn("Canvas/MainPanel/TabBar/" + rTab);
        rGame.Run(0.5f);
    }

    [Fact]
    public void EquipMergeAndSellGemsRaiseATalentPickHomesAndUpgradeAFruitThenFindItAllAfterARestart()
    {
        var files = new MemoryFileSystem();
        string backpack;
        string library;
        int diamonds;
        using (var game = new LaunchHost(files, cartoonSeen: true).Start())
        {
            game.Host.FailOnErrorLog = false;
            game.RunToGameScene();
            game.Run(1f);
            var gems = GemManager.Instance!;
            var row = gems.GemDick["Gem00"];
            for (var i = 0; i < 6; i++)
                gems.AddGemToLibrary(new Gem(row, ERarityLevel.Common), false);
            gems.AddGemToLibrary(new Gem(gems.GemDick["Gem07"], ERarityLevel.Epic), false);
            GameData.PlayerDiamond = 2000;
            GameData.PlayerMoney = 5000;
            GameData.NewFruitForgmentNumber(2, true, 10);
            GameData.IsNeedMergeConfirm = true;
            var screen = OpenScreen(game);

            // Equip: the Epic tile heads the library; press it, then the switch button.
            var epicTile = Find<UIGemItem>(game, t => t.isInLibrary && t.Gem!.rarityLevel == ERarityLevel.Epic);
            Press(game, epicTile);
            Press(game, screen.mSwitchEquipGemBtn!);
            Assert.Equal(ERarityLevel.Epic, gems.BackpackGems[0]!.rarityLevel);

            // Drag a common tile onto the backpack area.
            var common = Find<UIGemItem>(game, t => t.isInLibrary);
            game.Host.Drag(
                game.Host.ScreenPointOf(common.GameObject),
                game.Host.ScreenPointOf(screen.GemBackpackImage!.GameObject)
            );
            game.Run(0.3f);
            Assert.Equal(2, gems.BackpackGems.Count(g => g is not null));

            // Merge: the first press asks; confirming with "ask no more" ticked merges five commons into one.
            Press(game, screen.mQuickMergeBtn!);
            Assert.True(screen.mConfirmPage!.ActiveSelf);
            Press(game, screen.mMergeConfirmBtn!);
            Assert.Equal([ERarityLevel.Enhanced], gems.LibraryGems.Select(g => g.rarityLevel));
            Assert.False(GameData.IsNeedMergeConfirm);
            game.Run(2.5f);

            // Sell the equipped Epic: 100 diamonds, and the backpack closes up.
            var before = GameData.PlayerDiamond;
            Press(game, Find<UIGemItem>(game, t => !t.isInLibrary && t.Gem!.rarityLevel == ERarityLevel.Epic));
            Press(game, screen.m_SellButton!);
            Assert.Equal(before + GemValue.values[3], GameData.PlayerDiamond);
            Assert.Equal(ERarityLevel.Common, gems.BackpackGems[0]!.rarityLevel);
            Assert.Null(gems.BackpackGems[1]);
            var award = UIManager.Instance!.GetViewModule<ViewAwardPanel>(Pipguard.Game.Foundation.UIPanel.AwardPanel)!;
            Assert.Equal("diamond", award.Allui.Single().GetSprite()?.Name);
            UIManager.Instance!.CloseView(Pipguard.Game.Foundation.UIPanel.AwardPanel);
            game.Run(0.2f);

            // Homes: buy a home that is not on trial offer, try the offered one, and select the nut hut again.
            Press(game, screen.mWallTabToggle!);
            var offered = screen.allHomeItems.Single(i => i.AdvButton!.GameObject.ActiveSelf);
            var bought = offered.index == 1 ? 2 : 1;
            Press(game, screen.allHomeItems[bought].UnlockButton!);
            Assert.False(GameData.GetHomeIsLocked(bought));
            Assert.Equal(bought, GameData.HomeIndex);
            // The showcase draws the selected home whole, not its list icon.
            var homes = MenuTables.Current!.WorkHomeInfoExcelData.workHomeInfos;
            Assert.Equal(homes[bought].FullIconPath, screen.mHomeShow!.icon!.Sprite?.Name);
            Press(game, offered.AdvButton!);
            Assert.Equal(offered.index, GameData.HomeIndex);
            Assert.Equal(bought, GameData.TempHomeIndex);
            Assert.False(offered.AdvButton!.GameObject.ActiveSelf);
            // A second press on the trial home keeps the player's own home to return to.
            Press(game, offered.UnlockButton!);
            Assert.Equal(bought, GameData.TempHomeIndex);
            Assert.True(GameData.GetHomeIsLocked(offered.index));
            Press(game, screen.allHomeItems[0].UnlockButton!);
            Assert.Equal(0, GameData.HomeIndex);
            Assert.Equal(-1, GameData.TempHomeIndex);

            // Talents, on the gear tab: learn one for diamonds.
            OpenMenuTab(game, "Gear");
            var gear = Find<ViewEquipmentPanel>(game);
            Press(game, gear.mToggle2!);
            var talentPage = gear.TalentView!;
            Press(game, talentPage.UnlockButton!);
            Assert.Single(Enum.GetValues<PlayerTalentType>(), t => TalentManager.GetTalentUnlockState(t));
            Assert.True(talentPage.TalentDescription!.GameObject.ActiveSelf);

            // Fruits, on the heroes tab: drag the chili into battle, open it and upgrade it.
            OpenMenuTab(game, "Heroes");
            Press(game, Find<ViewHeroPanel>(game).mToggle3!);
            var roster = Find<NewFruitPanel>(game);
            var chili = roster.AllFruitUi[2];
            game.Host.Drag(
                game.Host.ScreenPointOf(chili.GameObject),
                game.Host.ScreenPointOf(roster.SelectedRect!.GameObject)
            );
            game.Run(0.3f);
            Assert.Equal("2_3_1_", GameData.SelectNewFruitIndex(false, ""));
            Press(game, chili);
            var info = UIManager.Instance!.GetViewModule<ViewNewFruitPanel>(
                Pipguard.Game.Foundation.UIPanel.NewFruitPanel
            )!;
            Press(game, info.UpgradeButton!);
            Assert.Equal(1, GameData.NewFruitLevel(2, false, 0));
            Assert.Equal(0, GameData.NewFruitForgmentNumber(2, false, 0));

            backpack = GameData.BackpackGems;
            library = GameData.LibraryGems;
            diamonds = GameData.PlayerDiamond;
        }

        using var second = new LaunchHost(files, cartoonSeen: true).Start();
        second.Host.FailOnErrorLog = false;
        second.RunToGameScene();
        second.Run(1f);
        Assert.Equal(backpack, GemText.Write(GemManager.Instance!.BackpackGems));
        Assert.Equal(library, GemText.Write(GemManager.Instance.LibraryGems));
        Assert.Equal(diamonds, GameData.PlayerDiamond);
        Assert.Equal(9, Enumerable.Range(1, 10).Count(GameData.GetHomeIsLocked));
        Assert.Equal(0, GameData.HomeIndex);
        Assert.Single(Enum.GetValues<PlayerTalentType>(), t => TalentManager.GetTalentUnlockState(t));
        Assert.Equal(1, GameData.NewFruitLevel(2, false, 0));
        Assert.Equal("2_3_1_", GameData.SelectNewFruitIndex(false, ""));

        // The next battle brings the chili along and summons it by its button.
        GameManager.Instance!.GameStart(false);
        second.Host.Frame();
        var panel = (ViewGamingPanel)GameManager.Instance.GamingPanel!;
        panel.CloseUpgradePage();
        GameManager.Instance.GameGaming();
        Assert.Equal([3002, 4001, 2001], panel.summonFruitIDs);
        second.Run(panel.summonFruits[0].NewFruitInfo!.CD + 0.5f);
        Press(second, panel.summonFruitBtns[0]);
        Assert.Equal(NewFruitState.Attack, ((BaseNewFruit)panel.summonFruits[0]).CurrState);
    }
}
