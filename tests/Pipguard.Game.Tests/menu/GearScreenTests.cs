/*
 * Covers the gear tab of the lobby and the page of a single item, mostly by clicking paths and
 * reading the texts and saved values afterwards. Tests that need a certain level, progress or
 * purse set it in the stage's rSaved callback, before they open the tab. The others run as a new
 * player with ten items owned out of fifty. One test watches the cards' entrance frame by frame,
 * and the last checks the height rule for description lines on its own.
 */
using System.Numerics;
using Pipguard.Engine.UI;
using Pipguard.Game.Menu;
using Pipguard.Game.Tests.Data.Menu;

namespace Pipguard.Game.Tests.Menu;

public sealed class GearScreenTests
{
    private const string GearTab = "MainPanel/TabBar/Gear";
    /// <summary>
    /// Owned items sit under EquippedContent and locked ones under UnequippedContent, so a path
    /// also tells which block holds the item.
    /// </summary>
    private const string Owned = "EquipmentPanel/Gear/Scroll/Content/EquippedContent/";

    private static string TextOf(LobbyStage rStage, string rPath) => rStage.Find(rPath)!.GetComponent<Text>()!.Value;

    [Fact]
    public void A_new_player_sees_every_owned_item_at_level_1_and_the_locked_rarities_below_the_divider()
    {
        using var stage = new LobbyStage();
        stage.ClickOn(GearTab);
        Assert.Equal("Owned: 10/50", TextOf(stage, "EquipmentPanel/Gear/Owned"));
        Assert.Equal("Level 1", TextOf(stage, Owned + "Item1007/Unlocked/Level"));
        Assert.Equal(40, stage.Find("EquipmentPanel/Gear/Scroll/Content/UnequippedContent")!.Transform.ChildCount);
        var divider = stage.Find("EquipmentPanel/Gear/Scroll/Content/Divider")!.GetComponent<RectTransform>()!;
        // The divider hangs below the top of the content, hence the minus sign. Ten items at four
        // to a row take three rows, which BlockHeight makes 990, and the gap comes on top of that.
        Assert.Equal(-(EquipmentRules.BlockHeight(10) + EquipmentRules.DividerGap), divider.AnchoredPosition.Y);
    }

    [Fact]
    public void An_item_at_the_top_level_reads_max_and_its_page_dims_the_button()
    {
        using var stage = new LobbyStage(rSaved: () =>
        {
            // Level 20 is the top one. Progress and money are plentiful, so only the level can be
            // what stops the upgrade.
            GameData.SetEquipmentLevel(1004, 20);
            GameData.SetEquipmentUpgradeProgress(1004, 999);
            GameData.PlayerMoney = 50_000;
        });
        stage.ClickOn(GearTab);
        Assert.Equal("Max", TextOf(stage, Owned + "Item1004/Unlocked/Progress/Amount"));
        Assert.Null(stage.Find(Owned + "Item1004/UpgradeTip"));
        stage.ClickOn(Owned + "Item1004");
        Assert.Equal("Max", TextOf(stage, "EquipmentInfoPanel/Panel/Upgrade/Cost"));
        Assert.False(stage.Find("EquipmentInfoPanel/Panel/Upgrade")!.GetComponent<UpgradeBtnItem>()!.IsEnabled);
        // The click goes to the dimmed button on purpose: level and money must both come through
        // it unchanged.
        stage.ClickOn("EquipmentInfoPanel/Panel/Upgrade");
        Assert.Equal(20, GameData.GetEquipmentLevel(1004));
        Assert.Equal(50_000, GameData.PlayerMoney);
    }

    [Fact]
    public void The_page_opened_from_elsewhere_has_no_upgrade_button_and_a_locked_item_opens_nothing()
    {
        using var stage = new LobbyStage();
        stage.ClickOn(GearTab);
        stage.ClickOn("EquipmentPanel/Gear/Scroll/Content/UnequippedContent/Item2001");
        Assert.False(stage.IsOpen(UIPanel.EquipmentInfoPanel));
        // The first argument false asks for the page without its upgrade button. This route also
        // opens the locked item 2001, whose card in the list opens nothing.
        EventCenter.Broadcast<bool, int, Transform>(
            GameEventType.OpenEquipmentInfoPanel,
            false,
            2001,
            stage.Find(GearTab)!.Transform
        );
        stage.Host.Frame();
        Assert.True(stage.IsOpen(UIPanel.EquipmentInfoPanel));
        Assert.Null(stage.Find("EquipmentInfoPanel/Panel/Upgrade"));
        Assert.Equal("Enhanced", TextOf(stage, "EquipmentInfoPanel/Panel/Rarity"));
    }

    [Fact]
    public void A_press_beside_the_page_closes_it()
    {
        using var stage = new LobbyStage();
        stage.ClickOn(GearTab);
        stage.ClickOn(Owned + "Item1002");
        Assert.True(stage.IsOpen(UIPanel.EquipmentInfoPanel));
        // The press is given as a screen point because it has to land outside the page rather than
        // on one of its objects.
        stage.Host.Click(new System.Numerics.Vector2(540, 1750));
        Assert.False(stage.IsOpen(UIPanel.EquipmentInfoPanel));
    }

    [Fact]
    public void Upgrade_all_with_nothing_affordable_changes_nothing()
    {
        using var stage = new LobbyStage(rSaved: () => GameData.PlayerMoney = 299);
        stage.ClickOn(GearTab);
        stage.ClickOn("EquipmentPanel/Gear/UpgradeAll");
        Assert.Equal(299, GameData.PlayerMoney);
        // Ids 1001 to 1010 are the ten items a new player owns, all at level 1 from the start.
        Assert.All(Enumerable.Range(1001, 10), id => Assert.Equal(1, GameData.GetEquipmentLevel(id)));
    }

    [Fact]
    public void The_owned_cards_pop_in_one_after_another_and_every_card_ends_whole_in_its_cell()
    {
        using var stage = new LobbyStage();
        stage.ClickOn(GearTab);
        var owned = stage.Find("EquipmentPanel/Gear/Scroll/Content/EquippedContent")!.Transform;
        var first = (RectTransform)owned.GetChild(0);
        var last = (RectTransform)owned.GetChild(owned.ChildCount - 1);
        var firstGrew = false;
        var lastWaited = false;
        // Both states last only a few frames, so each frame is sampled and the flags keep what was
        // seen once.
        for (var i = 0; i < 20; i++)
        {
            stage.Host.Frame();
            firstGrew |= first.LocalScale.X is > 0.6f and < 1f;
            // The first card must already be full size in the same frame in which the last is
            // still small, which proves the stagger.
            lastWaited |= first.LocalScale.X >= 1f && last.LocalScale.X < 1f;
        }
        Assert.True(firstGrew, "the first card grows into place");
        Assert.True(lastWaited, "the last card comes after the first");

        // Away to the talents and back: the list is made anew and no card is left shrunk or see-through.
        stage.ClickOn("EquipmentPanel/Tabs/Talents");
        stage.ClickOn("EquipmentPanel/Tabs/Gear");
        // The entrance has to be over before scale and alpha are compared with their final values.
        stage.Host.RunSeconds(1.5f);
        foreach (var list in new[] { "EquippedContent", "UnequippedContent" })
        {
            var block = stage.Find("EquipmentPanel/Gear/Scroll/Content/" + list)!.Transform;
            var grid = block.GameObject.GetComponent<GridLayoutGroup>()!;
            // The positions are copied before LayoutNow. Read afterwards, or left as a lazy query,
            // they would only compare the grid's layout with itself.
            var cells = block.Children.Cast<RectTransform>().Select(c => c.AnchoredPosition).ToList();
            grid.LayoutNow();
            Assert.All(
                block.Children.Cast<RectTransform>(),
                (card, i) =>
                {
                    Assert.Equal(Vector3.One, card.LocalScale);
                    // A card without a CanvasGroup can't be faded by one, so it counts as fully
                    // opaque.
                    Assert.Equal(1f, card.GameObject.GetComponent<CanvasGroup>()?.Alpha ?? 1f);
                    Assert.Equal(card.AnchoredPosition, cells[i]);
                }
            );
        }
    }

    /// <summary>
    /// A line is 67 high for each started 900 of width: 899 gives one line, exactly 900 already
    /// gives two, and 1800 gives 3 * 67 = 201.
    /// </summary>
    [Theory]
    [InlineData(1800f, 201f)]
    [InlineData(899f, 67f)]
    [InlineData(900f, 134f)]
    public void A_description_line_grows_a_line_per_wrap(float rPreferredWidth, float rHeight) =>
        Assert.Equal(rHeight, GearTexts.LineHeightOf(rPreferredWidth));
}
