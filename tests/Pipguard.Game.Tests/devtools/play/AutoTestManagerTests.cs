/*
 * Checks how the automatic player chooses a card and a place, using a fake table that records
 * both. A test starts the player, sets up places and cards, and calls the selection steps
 * directly. Where places are filled, UpdateWorkPlaceFruitTypes comes before the selection, because
 * the places change after the player was initialized.
 */
using Pipguard.DevTools.Play;
using Pipguard.Game.Tests;

namespace Pipguard.Game.Tests.DevTools.Play;

public sealed class AutoTestManagerTests
{
    // Free fruit types every new player owns.
    private const int Watermelon = 0;
    private const int Banana = 1;
    private const int Lemon = 3;
    private const int Grape = 4;

    private static (AutoTestManager, FakeCardTable) Start(GameTestWorld rWorld)
    {
        // The player is one shared instance, so each test hands it a table of its own before the
        // first frame.
        var table = new FakeCardTable();
        var player = AutoTestManager.Instance;
        player.Initialize(table);
        rWorld.Frame();
        return (player, table);
    }

    [Fact]
    public void ANewFruitTypeWinsOverAKnownOneAndEquipment()
    {
        using var world = new GameTestWorld(withSave: false);
        var (player, table) = Start(world);
        table.Places[0] = new FakePlace(Watermelon, Banana);
        table.Places[1] = new FakePlace(Lemon);
        var fresh = new FakeCard(AutoCardKind.Fruit, Grape);
        // The new type lies last, behind equipment and a known Banana, so taking the first card
        // would fail.
        table.Cards.AddRange([new FakeCard(AutoCardKind.Equipment), new FakeCard(AutoCardKind.Fruit, Banana), fresh]);
        player.UpdateWorkPlaceFruitTypes();
        player.AutoSelectCard();
        Assert.Same(fresh, table.Picked);
        // The best position is 0 (two types); the grape goes onto it as it lacks grapes.
        player.AutoSelectWorkPlace();
        Assert.Same(table.Places[0], table.PlacedOn);
    }

    [Fact]
    public void AFruitGoesBackWhereItsTypeWentWhileThatPlaceQualifies()
    {
        using var world = new GameTestWorld(withSave: false);
        var (player, table) = Start(world);
        table.Places[0] = new FakePlace(Banana, Lemon, Grape);
        table.Picked = new FakeCard(AutoCardKind.Fruit, Watermelon);
        // The map sends Watermelon to place 2, which is empty. Place 0 with its three types would
        // otherwise attract it, so this shows that the remembered place comes first.
        player.mFruitPositionMap[Watermelon] = 2;
        player.UpdateWorkPlaceFruitTypes();
        player.AutoSelectWorkPlace();
        Assert.Same(table.Places[2], table.PlacedOn);
    }

    [Fact]
    public void AnActorOfFiveTypesNeverTakesAFruitCard()
    {
        using var world = new GameTestWorld(withSave: false);
        var (player, table) = Start(world);
        for (var i = 0; i < 3; i++)
            table.Places[i] = new FakePlace(0, 1, 2, 3, 4);
        // Type 5 is on none of the places, so the refusal comes from the five types already there
        // and not from a duplicate.
        var other = new FakeCard(AutoCardKind.Equipment);
        table.Cards.AddRange([new FakeCard(AutoCardKind.Fruit, 5), other]);
        // Picked by hand, so that only the choice of a place is tested. Finding none, that step
        // must change the pick itself.
        table.Picked = table.Cards[0];
        player.UpdateWorkPlaceFruitTypes();
        player.AutoSelectWorkPlace();
        Assert.Null(table.PlacedOn);
        Assert.Same(other, table.Picked);
    }

    [Fact]
    public void EquipmentWithNoActorOnTheFieldPicksAnotherCard()
    {
        using var world = new GameTestWorld(withSave: false);
        var (player, table) = Start(world);
        var fruit = new FakeCard(AutoCardKind.Fruit, Lemon);
        // The places keep their null types, so nobody can carry the equipment and the pick moves
        // on to the fruit.
        table.Cards.AddRange([new FakeCard(AutoCardKind.Equipment), fruit]);
        table.Picked = table.Cards[0];
        player.AutoSelectWorkPlace();
        Assert.Null(table.PlacedOn);
        Assert.Same(fruit, table.Picked);
    }
}
