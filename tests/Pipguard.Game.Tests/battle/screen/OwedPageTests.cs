/*
 * Checks what happens when the battle screen is asked for a page it can't show at once. The game
 * starts with a card page up; further requests are owed and open one at a time, each after the
 * pick before it. A field full of elements refuses the element page, and the owed card page opens
 * in its place.
 */
using Pipguard.Game.Actors;
using Pipguard.Game.Battle;
using Pipguard.Game.Tests.Battle.Placing;

namespace Pipguard.Game.Tests.Battle.Screen;

public class OwedPageTests
{
    [Fact]
    public void APageAskedForWhileOneIsUpKeepsTheCardsDealtAndOpensAfterThePick()
    {
        using var game = new FieldGame();
        // ToList takes the snapshot now; a lazy query would read the slots later and compare them
        // with themselves.
        var dealt = game.Screen.GetAllCardToggles().Select(t => t!.cardInfo).ToList();

        game.Screen.OpenUpgradePage();
        game.Screen.OpenElementUpgradePage();
        Assert.Equal(dealt, game.Screen.GetAllCardToggles().Select(t => t!.cardInfo));

        // The first pick opens the owed element page, its pick the owed card page.
        Assert.False(game.PlaceFruitCard(EFruitType.Watermelon, 0));
        Assert.True(game.Screen.mIsElementUpgradePageOpening);
        game.Host.RunSeconds(ViewGamingPanel.PageGrowSeconds + 0.1f);
        game.Host.Click(game.Host.ScreenPointOf(game.Screen.Card0!.GameObject));
        game.Host.Click(game.PlacePoint(0));
        Assert.False(game.Screen.mIsElementUpgradePageOpening);
        Assert.True(game.Screen.IsPageUp);
        Assert.Equal(1, game.ActorOn(0)!.ElementCount);
    }

    [Fact]
    public void AFullFieldRefusesTheElementPageSpendsItsTalentPagesAndOpensTheOwedCardPage()
    {
        using var game = new FieldGame();
        Assert.True(game.PlaceFruitCard(EFruitType.Watermelon, 0));
        // One above the limit makes the field count as full without placing any elements.
        game.Screen.mTotalElementAmount = ViewGamingPanel.MaxFieldElements + 1;
        game.Screen.ElementCanOpenTimes = 2;
        game.Screen.mUpgradePageLaterOpen = true;

        game.Screen.OpenElementUpgradePage();

        // The single refused call uses up both openings, from 2 to 0.
        Assert.Equal(0, game.Screen.ElementCanOpenTimes);
        Assert.True(game.Screen.IsPageUp);
        Assert.False(game.Screen.mIsElementUpgradePageOpening);
        Assert.Equal(EGameStatus.ChooseCard, game.Game.CurStatus);
    }
}
