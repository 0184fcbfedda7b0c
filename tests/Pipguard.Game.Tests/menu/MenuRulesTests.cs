/*
 * Checks the menu's small rules directly, with numbers in and numbers or texts out, and no lobby
 * stage. They cover the layout and order of gear, the wheel's choice of element, the preview
 * tiles, and the wording of abilities and defences. Only the wheel test needs a world, because its
 * view is a component on a game object.
 */
using Pipguard.Game.Menu;

namespace Pipguard.Game.Tests.Menu;

public sealed class MenuRulesTests
{
    /// <summary>
    /// Four items fill a row, and n rows measure 345 * n - 45: a row is 300 high with 45 between
    /// rows. Five and eight items both take two rows, and no items leave -45.
    /// </summary>
    [Theory]
    [InlineData(5, 645f)]
    [InlineData(3, 300f)]
    [InlineData(0, -45f)]
    [InlineData(8, 645f)]
    public void A_gear_block_is_as_tall_as_its_rows(int rItems, float rHeight) =>
        Assert.Equal(rHeight, EquipmentRules.BlockHeight(rItems));

    /// <summary>
    /// With rTier true the lowest rarity comes first, and with rLevel true the highest level comes
    /// first within a rarity. C1 and C1b tie on both, so they show that the sort is stable.
    /// </summary>
    [Theory]
    [InlineData(true, true, "C3 C1 C1b R5 R2 L9")]
    [InlineData(false, true, "L9 R5 R2 C3 C1 C1b")]
    [InlineData(true, false, "C1 C1b C3 R2 R5 L9")]
    public void Gear_sorts_by_rarity_then_level_and_equal_items_keep_their_order(bool rTier, bool rLevel, string rOrder)
    {
        (string Name, ERarityLevel Rarity, int Level)[] items =
        [
            ("R2", ERarityLevel.Rare, 2),
            ("C1", ERarityLevel.Common, 1),
            ("L9", ERarityLevel.Legendary, 9),
            ("C3", ERarityLevel.Common, 3),
            ("R5", ERarityLevel.Rare, 5),
            ("C1b", ERarityLevel.Common, 1),
        ];
        var sorted = EquipmentRules.Rank(items, i => i.Rarity, i => i.Level, rTier, rLevel);
        Assert.Equal(rOrder, string.Join(" ", sorted.Select(i => i.Name)));
    }

    /// <summary>
    /// At 216.5 the wheel is half a degree from element 1 and picks it, while at 217.2 it is too
    /// far and keeps the current one. 359.5 counts as half a degree from 0.
    /// </summary>
    [Theory]
    [InlineData(216.5f, 0, 1)]
    [InlineData(217.2f, 0, 0)]
    [InlineData(359.5f, 3, 0)]
    [InlineData(72.4f, 0, 4)]
    public void The_wheel_picks_the_element_within_a_degree(float rAngle, int rCurrent, int rExpected)
    {
        using var world = new GameTestWorld(withSave: false);
        var view = new GameObject("Wheel").AddComponent<ElementsView>();
        view.currentElementIndex = rCurrent;
        view.CheckAndUpdateElement(rAngle);
        Assert.Equal(rExpected, view.currentElementIndex);
    }

    /// <summary>
    /// Tiles run row by row, five to a row, from the top, while V grows upwards. Tile 7 is column
    /// 2, row 1: U = 2 * 0.2 and V = 0.8 - 0.2.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0.8f)]
    [InlineData(7, 0.4f, 0.6f)]
    [InlineData(20, 0f, 0f)]
    public void A_fusion_card_shows_its_own_tile_of_the_preview(int rTile, float rU, float rV)
    {
        var tile = DynamicUISetting.TileOf(rTile);
        Assert.Equal(rU, tile.X, 4);
        Assert.Equal(rV, tile.Y, 4);
        Assert.Equal(0.2f, tile.Width, 4);
    }

    [Fact]
    public void The_reload_increment_reads_the_cut_without_a_plus_and_percent_steps_read_as_written()
    {
        var now = new AbilityInfo { AdditionCrit = 0.11f, AdditionColdDown = 0.1f };
        var next = new AbilityInfo { AdditionCrit = 0.115f, AdditionColdDown = 0.2f };
        // The cooldown cut grows from 0.1 to 0.2, which shortens the reload and so reads as -0.1
        // without a plus.
        var texts = HeroRules.AbilityTexts(new ActorAbilityView(10, 0.11f, 1.5f, 1.2f), now, next);
        Assert.Equal("11% <color=green>+0.5%</color>", texts[1]);
        Assert.Equal("1.2 <color=green>-0.1</color>", texts[3]);
    }

    [Theory]
    [InlineData(-0.2f, "-20%")]
    [InlineData(0.35f, "+35%")]
    public void An_element_defence_reads_as_a_signed_percentage(float rDefense, string rText) =>
        Assert.Equal(rText, ElementDefenseInfo.DefenseText(rDefense));
}
