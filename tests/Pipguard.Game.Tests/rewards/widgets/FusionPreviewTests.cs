/*
 * Drives the fusion preview by pointer on a card page reached after one fruit has been placed.
 * OnAnUpgradePage brings a game to that page, Cell finds the panel's entry for a fruit type, and
 * the tests click screen points, then read back the chosen list, the fused plant's name and what
 * is active. Each test builds its own game and disposes of it.
 */
using Pipguard.Game.Actors;
using Pipguard.Game.Battle;
using Pipguard.Game.Rewards;
using Pipguard.Game.Tests.Battle.Placing;

namespace Pipguard.Game.Tests.Rewards.Widgets;

public class FusionPreviewTests
{
    [Fact]
    public void ThePageButtonOpensThePreviewTappedCellsPickTheFusionAndCloseHidesIt()
    {
        using var game = OnAnUpgradePage();
        var screen = game.Screen;
        var preview = screen.PreviewPanel!;
        Assert.False(preview.GameObject.ActiveSelf);
        var watermelonOnly = preview.PlantName!.Value;
        Assert.False(string.IsNullOrEmpty(watermelonOnly));

        game.Host.Click(game.Host.ScreenPointOf(screen.PreviewButton!));
        Assert.True(preview.GameObject.ActiveSelf);

        void Tap(EFruitType rKind) => game.Host.Click(game.Host.ScreenPointOf(Cell(preview, rKind).GameObject));

        // The last ticked type stays ticked.
        Tap(EFruitType.Watermelon);
        Assert.Equal([EFruitType.Watermelon], preview.CurrChosenFruits);

        Tap(EFruitType.Banana);
        var pair = preview.PlantName.Value;
        Assert.NotEqual(watermelonOnly, pair);
        Assert.True(Cell(preview, EFruitType.Banana).HasChosen);

        // Banana then Watermelon fuses as Watermelon then Banana did.
        Tap(EFruitType.Watermelon);
        // Unticking Watermelon leaves Banana alone, hence another name; the next tap adds
        // Watermelon at the end, so the list holds the order of tapping.
        Assert.NotEqual(pair, preview.PlantName.Value);
        Tap(EFruitType.Watermelon);
        Assert.Equal([EFruitType.Banana, EFruitType.Watermelon], preview.CurrChosenFruits);
        Assert.Equal(pair, preview.PlantName.Value);

        // Five at most; a ticked one can still be unticked.
        foreach (var kind in new[] { EFruitType.ManEating, EFruitType.Avocado, EFruitType.Lemon, EFruitType.Grape })
            Tap(kind);
        // Two were ticked already, so ManEating, Avocado and Lemon fill places three to five and
        // the Grape tap is refused.
        Assert.Equal(5, preview.CurrChosenFruits.Count);
        Assert.False(Cell(preview, EFruitType.Grape).HasChosen);
        Tap(EFruitType.Lemon);
        Assert.Equal(4, preview.CurrChosenFruits.Count);

        game.Host.Click(game.Host.ScreenPointOf(preview.closeButton!.GameObject));
        Assert.False(preview.GameObject.ActiveSelf);
        Assert.True(screen.IsPageUp);
    }

    [Fact]
    public void ThePreviewGoesWithTheCardPage()
    {
        using var game = OnAnUpgradePage();
        game.Host.Click(game.Host.ScreenPointOf(game.Screen.PreviewButton!));
        Assert.True(game.Screen.PreviewPanel!.GameObject.ActiveSelf);

        // Here the page is closed by a direct call with the preview still open, and both the panel
        // and its button must go.
        game.Screen.CloseUpgradePage();
        Assert.False(game.Screen.PreviewPanel.GameObject.ActiveSelf);
        Assert.False(game.Screen.PreviewButton!.ActiveSelf);
    }

    /// <summary>The first page of a battle has no preview button; the pages after the first fruit do.</summary>
    private static FieldGame OnAnUpgradePage()
    {
        var game = new FieldGame();
        Assert.True(game.PlaceFruitCard(EFruitType.Watermelon, 0));
        game.Screen.OpenUpgradePage();
        // Waits out the growing of the page, with 0.1 s to spare, before callers click on it.
        game.Host.RunSeconds(ViewGamingPanel.PageGrowSeconds + 0.1f);
        Assert.True(game.Screen.PreviewButton!.ActiveSelf);
        return game;
    }

    /// <summary>
    /// Single throws unless exactly one cell carries the type.
    /// </summary>
    private static ChosePlantui Cell(FutionPreviewPanel rPanel, EFruitType rKind) =>
        rPanel.uis.Single(c => c.mFruitType == rKind);
}
