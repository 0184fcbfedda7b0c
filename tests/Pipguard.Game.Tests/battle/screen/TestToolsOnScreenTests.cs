/*
 * Drives the test tools through a full game and checks their effect on the screen, the gems and
 * the game status. The test page is given one card record: a gem record fills every slot and can
 * be picked and placed like a dealt card, while an element record leaves the slots as they were.
 * The finish and fail buttons set the end status at once, and the matching panel follows after a
 * delay.
 */
using Pipguard.Engine;
using Pipguard.Engine.UI;
using Pipguard.Game.Battle;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;
using Pipguard.Game.Tests.Battle.Placing;

namespace Pipguard.Game.Tests.Battle.Screen;

/// <summary>What the test tools reach on the battle screen: the fixed test page and the two end-now buttons.</summary>
public class TestToolsOnScreenTests
{
    [Fact]
    public void TheTestPageShowsOneGemCardOnEverySlotWithItsValueAtTheRarity()
    {
        using var game = new FieldGame();
        game.Screen.CloseUpgradePage();
        game.Game.GameChooseCard();

        game.Screen.OpenTestUpgradePage(new GemCardInfo(ECardType.GemCard, "Gem00", ERarityLevel.Epic));

        // The battle is held still while the page is up.
        Assert.Equal(0f, Time.TimeScale);
        foreach (var slot in game.Screen.GetAllCardToggles())
        {
            var info = Assert.IsType<GemCardInfo>(slot!.cardInfo);
            Assert.Equal(ECardType.GemCard, info.cardType);
            var card = Assert.IsType<GemCard>(slot.CurCard);
            Assert.Equal("Epic", card.rarityText!.Value);
            // Only the line being shown counts; Single fails if no line or more than one is
            // active.
            var line = card.descriptionPos!.GameObject.GetComponentsInChildren<Text>()
                .Single(t => t.GameObject.ActiveSelf);
            Assert.Equal("Actors deal 0.15 more attack.", line.Value);
        }

        // A gem card goes on any place, with or without an actor, into the gem backpack and the home's gems.
        var gems = Pipguard.Game.Progression.GemManager.Instance!;
        // The backpack can hold empty places, so filled ones are counted and not its length.
        var before = gems.BackpackGems.Count(g => g is not null);
        // Lets the page finish growing before the card's screen point is taken for the click.
        game.Host.RunSeconds(ViewGamingPanel.PageGrowSeconds + 0.1f);
        game.Host.Click(game.Host.ScreenPointOf(game.Screen.Card0!.GameObject));
        game.Host.Click(game.PlacePoint(2));
        Assert.False(game.Screen.IsPageUp);
        Assert.Equal(before + 1, gems.BackpackGems.Count(g => g is not null));
        // The value stored with the home is the 0.15 that the card's line promised.
        Assert.Contains(game.Field.ConstructionHome!.GemBackpack!.AllGemValues, g => g.additionValue == 0.15f);
    }

    [Fact]
    public void AnElementRecordFillsNothingOnTheTestPage()
    {
        using var game = new FieldGame();
        // The cards dealt at the start are listed now, so the later comparison is with the state
        // before the call.
        var dealt = game.Screen.GetAllCardToggles().Select(t => t!.cardInfo).ToList();

        game.Screen.OpenTestUpgradePage(new ElementCardInfo(ECardType.ElementCard, 0));

        Assert.Equal(dealt, game.Screen.GetAllCardToggles().Select(t => t!.cardInfo));
    }

    [Theory]
    [InlineData(true, EGameStatus.Complete)]
    [InlineData(false, EGameStatus.Fail)]
    public void TheTestButtonsEndTheBattleAsIfAtTheLastWave(bool rFinish, EGameStatus rEnd)
    {
        using var game = new FieldGame();
        // The pick ends the opening page, so the buttons are used with the battle under way.
        Assert.True(game.PlaceFruitCard(Pipguard.Game.Actors.EFruitType.Watermelon, 0));

        if (rFinish)
            game.Screen.OnClickTestFinishBtn();
        else
            game.Screen.OnClickTestFailBtn();

        Assert.Equal(rEnd, game.Game.CurStatus);
        Assert.Equal(ViewGamingPanel.TestEndWaveIndex, game.Field.CurCreateWaveIndex);
        // The status changes at once, but the panel opens only after CompletePanelDelay, so it is
        // looked for after that wait.
        game.Host.RunSeconds(GameManager.CompletePanelDelay + 0.1f);
        var panel = rFinish ? UIPanel.GameCompletePanel : UIPanel.GameFailPanel;
        Assert.NotNull(UIManager.Instance!.GetView<QX_ModuleConnector>(panel));
    }
}
