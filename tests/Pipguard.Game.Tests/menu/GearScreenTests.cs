using Pipguard.Game.Menu;
using Pipguard.Game.Tests.Data.Menu;

namespace Pipguard.Game.Tests.Menu;

public sealed class GearScreenTests
{
    private const string GearTab = "MainPanel/TabBar/Gear";
    private const string Owned = "EquipmentPanel/Gear/Scroll/Content/Owned/";

    private static string TextOf(LobbyStage rStage, string rPath) => rStage.Find(rPath)!.GetComponent<Text>()!.Value;

    [Fact]
    public void A_new_player_sees_every_owned_item_at_level_1_and_the_locked_rarities_below_the_divider()
    {
        using var stage = new LobbyStage();
        stage.ClickOn(GearTab);
        Assert.Equal("Owned: 10/50", TextOf(stage, "EquipmentPanel/Gear/Owned"));
        Assert.Equal("Level 1", TextOf(stage, Owned + "Item1007/Unlocked/Level"));
        Assert.Equal(40, stage.Find("EquipmentPanel/Gear/Scroll/Content/Locked")!.Transform.ChildCount);
        var divider = stage.Find("EquipmentPanel/Gear/Scroll/Content/Divider")!.GetComponent<RectTransform>()!;
        Assert.Equal(-(EquipmentRules.BlockHeight(10) + EquipmentRules.DividerGap), divider.AnchoredPosition.Y);
    }

    [Fact]
    public void An_item_at_the_top_level_reads_max_and_its_page_dims_the_button()
    {
        using var stage = new LobbyStage(rSaved: () =>
        {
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
        stage.ClickOn("EquipmentInfoPanel/Panel/Upgrade");
        Assert.Equal(20, GameData.GetEquipmentLevel(1004));
        Assert.Equal(50_000, GameData.PlayerMoney);
    }

    [Fact]
    public void The_page_opened_from_elsewhere_has_no_upgrade_button_and_a_locked_item_opens_nothing()
    {
        using var stage = new LobbyStage();
        stage.ClickOn(GearTab);
        stage.ClickOn("EquipmentPanel/Gear/Scroll/Content/Locked/Item2001");
        Assert.False(stage.IsOpen(UIPanel.EquipmentInfoPanel));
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
        Assert.All(Enumerable.Range(1001, 10), id => Assert.Equal(1, GameData.GetEquipmentLevel(id)));
    }

    [Theory]
    [InlineData(1800f, 201f)]
    [InlineData(899f, 67f)]
    [InlineData(900f, 134f)]
    public void A_description_line_grows_a_line_per_wrap(float rPreferredWidth, float rHeight) =>
        Assert.Equal(rHeight, GearTexts.LineHeightOf(rPreferredWidth));
}
