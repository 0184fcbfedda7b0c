/*
 * Drives hero and gear upgrades in the lobby, and the scrolling of their lists, by pointer input
 * on a LobbyStage, then checks both the saved GameData and what the panels show. A test that needs
 * a balance seeds coins and fragments in the rSaved callback, clicks from the tab bar down to a
 * card or item, and reads the result back. GameData is static and shared with the running game, so
 * the panels work from the seeded numbers. Click order matters, because a path is clicked only
 * after the tab or panel that holds it has been opened.
 */
using Pipguard.Game.Menu;
using Pipguard.Game.Tests.Data.Menu;

namespace Pipguard.Game.Tests.Menu;

public sealed class MenuUpgradeTests
{
    /// <summary>
    /// The red point checks spell these two paths out again with /RedPoint added, so a renamed tab
    /// has to be changed there too.
    /// </summary>
    private const string HeroesTab = "MainPanel/TabBar/Heroes";
    private const string GearTab = "MainPanel/TabBar/Gear";

    /// <summary>
    /// Five fragments and 1000 coins cover one upgrade at 200 coins: the stored level goes from 0
    /// to 1, the fragments from 5 to 0 and the coins from 1000 to 800.
    /// </summary>
    [Fact]
    public void A_hero_upgraded_by_pointer_costs_its_price_and_shows_the_new_level_and_red_point()
    {
        using var stage = new LobbyStage(rSaved: () =>
        {
            GameData.PlayerMoney = 1000;
            GameData.SetFruitUpgradeProgress(0, 5);
        });
        Assert.NotNull(stage.Find("MainPanel/TabBar/Heroes/RedPoint"));
        stage.ClickOn(HeroesTab);
        Assert.True(stage.Find("HeroPanel/Tabs/Plants/RedPoint")!.ActiveSelf);
        stage.ClickOn("HeroPanel/Plants/Cards/Watermelon");
        stage.ClickOn("HeroInfoPanel/Panel/Upgrade");
        Assert.Equal(1, GameData.GetHeroLevel(0));
        Assert.Equal(0, GameData.GetFruitUpgradeProgress(0));
        Assert.Equal(800, GameData.PlayerMoney);
        // The hero page shows the stored level plus one, so a stored 1 reads as "2".
        Assert.Equal("2", stage.Find("HeroInfoPanel/Panel/Page/Level/Level")!.GetComponent<Text>()!.Value);
        // With the fragments spent nothing is left to upgrade, so the mark must vanish from the
        // inner tab and from the tab bar; Find returning null counts as gone.
        Assert.Null(stage.Find("HeroPanel/Tabs/Plants/RedPoint"));
        Assert.Null(stage.Find("MainPanel/TabBar/Heroes/RedPoint"));
        stage.ClickOn("HeroInfoPanel/Panel/Close");
        // The card behind the info panel must have followed the upgrade: the next step asks for 20
        // fragments and none are left.
        var card = stage.Find("HeroPanel/Plants/Cards/Watermelon")!.GetComponent<HeroCard>()!;
        Assert.Equal("2", card.levelText!.Value);
        Assert.Equal("0 / 20", card.progressText!.Value);
    }

    /// <summary>
    /// The first row is one fragment short of 5, the second 100 coins short of 200. The last row
    /// lacks both and still expects the coin tip, so the coin shortage is the one reported first.
    /// </summary>
    [Theory]
    [InlineData(4, 1000, "Not enough fragments!")]
    [InlineData(5, 100, "Not enough coins!")]
    [InlineData(0, 0, "Not enough coins!")]
    public void A_shortage_shows_its_tip_and_costs_nothing(int rFragments, int rCoins, string rTip)
    {
        using var stage = new LobbyStage(rSaved: () =>
        {
            GameData.PlayerMoney = rCoins;
            GameData.SetFruitUpgradeProgress(0, rFragments);
        });
        stage.ClickOn(HeroesTab);
        stage.ClickOn("HeroPanel/Plants/Cards/Watermelon");
        stage.ClickOn("HeroInfoPanel/Panel/Upgrade");
        Assert.Equal(0, GameData.GetHeroLevel(0));
        Assert.Equal(rFragments, GameData.GetFruitUpgradeProgress(0));
        Assert.Equal(rCoins, GameData.PlayerMoney);
        Assert.Equal(rTip, stage.Find("HeroInfoPanel/Tip/Label")!.GetComponent<Text>()!.Value);
    }

    /// <summary>
    /// At 300 coins an item, 900 coins pay for exactly three upgrades: the page of 1001 takes the
    /// first 300, and the upgrade-all button spends the remaining 600.
    /// </summary>
    [Fact]
    public void Gear_upgrades_one_item_from_its_page_and_then_every_affordable_item_in_table_order()
    {
        using var stage = new LobbyStage(rSaved: () =>
        {
            GameData.PlayerMoney = 900;
            GameData.SetEquipmentUpgradeProgress(1001, 10);
            GameData.SetEquipmentUpgradeProgress(1002, 5);
            GameData.SetEquipmentUpgradeProgress(1003, 5);
        });
        Assert.NotNull(stage.Find("MainPanel/TabBar/Gear/RedPoint"));
        stage.ClickOn(GearTab);
        Assert.NotNull(stage.Find("EquipmentPanel/Gear/Scroll/Content/EquippedContent/Item1002/UpgradeTip"));
        stage.ClickOn("EquipmentPanel/Gear/Scroll/Content/EquippedContent/Item1001");
        stage.ClickOn("EquipmentInfoPanel/Panel/Upgrade");
        Assert.Equal(2, GameData.GetEquipmentLevel(1001));
        Assert.Equal(600, GameData.PlayerMoney);
        // Gear shows its stored level unchanged, unlike a hero, so a stored 2 reads as "2".
        Assert.Equal("2", stage.Find("EquipmentInfoPanel/Panel/Level/Level")!.GetComponent<Text>()!.Value);
        // The panel is closed through the manager and given one frame, so that it is out of the
        // way before the button on the panel below is clicked.
        UIManager.Instance!.CloseView(UIPanel.EquipmentInfoPanel);
        stage.Host.Frame();
        stage.ClickOn("EquipmentPanel/Gear/UpgradeAll");
        // 1001 needs more fragments now; 1002 takes the next 300 and 1003 the last, in table order.
        Assert.Equal([2, 2, 2], new[] { 1001, 1002, 1003 }.Select(GameData.GetEquipmentLevel));
        Assert.Equal(0, GameData.PlayerMoney);
        Assert.Null(stage.Find("MainPanel/TabBar/Gear/RedPoint"));
        Assert.Null(stage.Find("EquipmentPanel/Gear/Scroll/Content/EquippedContent/Item1002/UpgradeTip"));
        Assert.Equal(
            "Level 2",
            stage
                .Find("EquipmentPanel/Gear/Scroll/Content/EquippedContent/Item1002/Unlocked/Level")!
                .GetComponent<Text>()!
                .Value
        );
    }

    /// <summary>
    /// The gear list is there once its tab opens, hence the null sub tab; the fusion list needs a
    /// second click.
    /// </summary>
    [Theory]
    [InlineData(
        GearTab,
        null,
        "EquipmentPanel/Gear/Scroll/Content",
        "EquipmentPanel/Gear/Scroll/Content/EquippedContent/Item1001"
    )]
    [InlineData(
        HeroesTab,
        "HeroPanel/Tabs/Fusions",
        "HeroPanel/Fusions/Scroll/Content",
        "HeroPanel/Fusions/Scroll/Content/Fusion50001"
    )]
    public void The_mouse_wheel_scrolls_a_list_also_over_its_items(
        string rTab,
        string? rSubTab,
        string rContent,
        string rItem
    )
    {
        using var stage = new LobbyStage();
        stage.ClickOn(rTab);
        if (rSubTab is not null)
            stage.ClickOn(rSubTab);
        var content = stage.Find(rContent)!.GetComponent<RectTransform>()!;
        var before = content.AnchoredPosition.Y;
        // The pointer rests on an item rather than on bare list, so the wheel has to reach the
        // list through the item.
        stage.Host.PointerMove(stage.Host.ScreenPointOf(stage.Find(rItem)!));
        stage.Host.Wheel(-3f);
        stage.Host.Frame(10);
        // A negative wheel step raises the content's Y; the margin of 1 keeps a tiny drift from
        // passing as a scroll.
        Assert.True(content.AnchoredPosition.Y > before + 1f, "the list did not move");
    }
}
