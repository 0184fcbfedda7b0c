/*
 * Checks the two buttons that grant extra picks on the upgrade page. Take-all turns one page into
 * three picks in a row, and the additional-upgrade button then opens one more page and hides
 * itself.
 */
using Pipguard.Game.Actors;
using Pipguard.Game.Battle;
using Pipguard.Game.Tests.Battle.Placing;

namespace Pipguard.Game.Tests.Battle.Screen;

public class RewardButtonTests
{
    [Fact]
    public void TakeAllOnAHurtHomeMakesThreePicksInARowAndTheExtraPageButtonOpensOneMore()
    {
        using var game = new FieldGame();
        Assert.True(game.PlaceFruitCard(EFruitType.Watermelon, 0));
        var home = game.Field.ConstructionHome!;
        // The home is hurt before the page opens, so the page is built with its HP already at
        // half.
        home.CurHP = home.MaxHP * 0.5f;

        game.Screen.OpenUpgradePage();
        game.Host.RunSeconds(ViewGamingPanel.PageGrowSeconds + 0.1f);
        game.Host.Click(game.Host.ScreenPointOf(game.Screen.mGetAllBtn!.GameObject));
        Assert.False(game.Screen.mGetAllBtn.GameObject.ActiveSelf);

        // The result is false while another page follows the pick, and true on the third, which
        // ends the run.
        Assert.False(game.PlaceFruitCard(EFruitType.Watermelon, 0));
        Assert.False(game.PlaceFruitCard(EFruitType.Watermelon, 0));
        Assert.True(game.PlaceFruitCard(EFruitType.Watermelon, 0));
        // One Watermelon from the first page plus three from the run make 4.
        Assert.Equal(4, game.ActorOn(0)!.Actor!.FruitBackpack.AllFruits[EFruitType.Watermelon]);
        Assert.Equal(2, game.Screen.mGetAllUseAmount);

        var extra = game.Screen.mAdditionalUpgradeBtn!;
        Assert.True(extra.GameObject.ActiveSelf);
        game.Host.Click(game.Host.ScreenPointOf(extra.GameObject));
        Assert.True(game.Screen.IsPageUp);
        Assert.False(extra.GameObject.ActiveSelf);
        Assert.Equal(4, game.Screen.mAdditionalUpgradeAmount);
    }
}
