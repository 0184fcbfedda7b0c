/*
 * Exercises the heroes tab of the lobby: hero upgrades, red points, the fusion album with its
 * previews, and the part of the tutorial that runs through these pages. Each test prepares money,
 * fragments or unlocks in the stage's rSaved callback, clicks through the panels, and checks both
 * the shown texts and the saved values. Stored hero levels count from 0 while shown ones count
 * from 1. The tutorial test puts a recording guide in place of the service, so every step and the
 * object pointed at can be read back.
 */
using Pipguard.Game.Menu;
using Pipguard.Game.Tests.Data.Menu;

namespace Pipguard.Game.Tests.Menu;

public sealed class HeroScreenTests
{
    private const string HeroesTab = "MainPanel/TabBar/Heroes";

    private static string TextOf(LobbyStage rStage, string rPath) => rStage.Find(rPath)!.GetComponent<Text>()!.Value;

    [Fact]
    public void A_hero_at_the_top_level_reads_max_and_a_press_with_plenty_changes_nothing()
    {
        using var stage = new LobbyStage(rSaved: () =>
        {
            // Levels are stored from 0, and 19 is the last one. Fragments and money are ample, so
            // only the level cap can refuse the press.
            GameData.SetHeroLevel(1, 19);
            GameData.SetFruitUpgradeProgress(1, 5000);
            GameData.PlayerMoney = 2_000_000_000;
        });
        stage.ClickOn(HeroesTab);
        var card = stage.Find("HeroPanel/Plants/Cards/Banana")!.GetComponent<HeroCard>()!;
        Assert.Equal("Max", card.progressText!.Value);
        Assert.False(card.upgradeTips!.ActiveSelf);
        stage.ClickOn("HeroPanel/Plants/Cards/Banana");
        Assert.Equal("Max", TextOf(stage, "HeroInfoPanel/Panel/Upgrade/Cost"));
        Assert.Equal("Max", TextOf(stage, "HeroInfoPanel/Panel/Page/Fragments/Amount"));
        Assert.False(stage.Find("HeroInfoPanel/Panel/Upgrade")!.GetComponent<UpgradeBtnItem>()!.IsEnabled);
        stage.ClickOn("HeroInfoPanel/Panel/Upgrade");
        Assert.Equal(19, GameData.GetHeroLevel(1));
        Assert.Equal(5000, GameData.GetFruitUpgradeProgress(1));
        Assert.Equal(2_000_000_000, GameData.PlayerMoney);
    }

    /// <summary>
    /// Fruits 0 to 4 are asked. Fruit 5 has enough money and fragments as well but lies outside
    /// that range, so it leaves the point dark.
    /// </summary>
    [Theory]
    [InlineData(5, false)]
    [InlineData(2, true)]
    public void The_plants_red_point_asks_only_the_first_five_fruits_locked_or_not(int rFruit, bool rLit)
    {
        using var stage = new LobbyStage(rSaved: () =>
        {
            GameData.PlayerMoney = 1000;
            GameData.SetFruitUpgradeProgress(rFruit, 5);
        });
        stage.ClickOn(HeroesTab);
        Assert.Equal(rLit, stage.Find("HeroPanel/Tabs/Plants/RedPoint") is not null);
        // The get-cards button is the counterpart of the red point: it shows exactly when the
        // point doesn't.
        Assert.Equal(!rLit, stage.Find("HeroPanel/Plants/GetCards") is not null);
    }

    [Fact]
    public void The_upgrade_glow_shows_once_a_while_after_the_last_upgrade()
    {
        using var stage = new LobbyStage(rSaved: () =>
        {
            GameData.PlayerMoney = 10_000;
            GameData.SetFruitUpgradeProgress(0, 100);
        });
        stage.ClickOn(HeroesTab);
        stage.ClickOn("HeroPanel/Plants/Cards/Watermelon");
        stage.ClickOn("HeroInfoPanel/Panel/Upgrade");
        stage.Host.RunSeconds(1f);
        stage.ClickOn("HeroInfoPanel/Panel/Upgrade");
        // By now more than 2.2 seconds have passed since the first upgrade but only 1.2 since the
        // second. No glow yet proves that the second press started the wait anew.
        stage.Host.RunSeconds(1.2f);
        Assert.Null(stage.Find("HeroInfoPanel/Panel/Page/Glow"));
        // This brings the time since the last upgrade to 2 seconds, so the wait ends somewhere
        // between 1.2 and 2.
        stage.Host.RunSeconds(0.8f);
        Assert.NotNull(stage.Find("HeroInfoPanel/Panel/Page/Glow"));
        Assert.Equal(2, GameData.GetHeroLevel(0));
    }

    [Fact]
    public void An_owned_fusion_leads_the_album_turns_on_its_first_tap_and_opens_its_details_on_the_second()
    {
        // Unlocking hero 2 is all that a new player lacks for fusion 50001, which then counts as
        // owned.
        using var stage = new LobbyStage(rSaved: () => GameData.SetHeroUnlock(2));
        stage.ClickOn(HeroesTab);
        Assert.NotNull(stage.Find("HeroPanel/Tabs/Fusions/RedPoint"));
        stage.ClickOn("HeroPanel/Tabs/Fusions");
        Assert.Equal("Owned: 1/21", TextOf(stage, "HeroPanel/Fusions/Owned"));
        var content = stage.Find("HeroPanel/Fusions/Scroll/Content")!.Transform;
        Assert.Equal("Fusion50001", content.GetChild(0).GameObject.Name);
        // The owned fusion leads and the other 20 follow in the order of their ids, 50002 to
        // 50021.
        Assert.Equal(
            [.. Enumerable.Range(50002, 20).Select(id => "Fusion" + id)],
            content.Children.Skip(1).Select(c => c.GameObject.Name)
        );
        // The first tap only turns the card and records it as shown, which also puts out the tab's
        // red point.
        stage.ClickOn("HeroPanel/Fusions/Scroll/Content/Fusion50001");
        Assert.True(GameData.GetFusionHasShowed(50001));
        Assert.False(stage.IsOpen(UIPanel.FusionInfoPanel));
        Assert.Null(stage.Find("HeroPanel/Tabs/Fusions/RedPoint"));
        // The card gets time to finish its turn, so that the next tap counts as the second one.
        stage.Host.RunSeconds(0.4f);
        stage.ClickOn("HeroPanel/Fusions/Scroll/Content/Fusion50001");
        Assert.True(stage.IsOpen(UIPanel.FusionInfoPanel));
        // Five heroes at their first level: the shown levels add up to five.
        Assert.Equal("5", TextOf(stage, "FusionInfoPanel/Panel/Level/Level"));
    }

    [Fact]
    public void The_previews_stand_while_the_fusion_album_shows_and_are_gone_with_the_tab()
    {
        using var stage = new LobbyStage();
        stage.ClickOn(HeroesTab);
        stage.ClickOn("HeroPanel/Tabs/Fusions");
        var previews = DynamicUISetting.Instance!;
        Assert.True(previews.camera!.Enabled);
        Assert.Equal(21, previews.mIconObjs.Count);
        // A repeated Init must not add a second set of previews to the 21 that already stand.
        previews.Init();
        Assert.Equal(21, previews.mIconObjs.Count);
        // Index 6 is column 1, row 1 of a grid five wide. That is one cell left of and one above
        // the middle cell, hence x = -2 and y = 2.
        var cell = previews.mIconObjs[6].Transform;
        Assert.Equal(new System.Numerics.Vector3(-2f, 2f, 0f), cell.LocalPosition);
        Assert.Equal(0.006f, cell.LocalScale.X, 5);
        // Leaving the whole heroes tab, not just the album, must switch the preview camera off and
        // clear the list.
        stage.ClickOn("MainPanel/TabBar/Battle");
        Assert.False(previews.camera.Enabled);
        Assert.Empty(previews.mIconObjs);
    }

    [Fact]
    public void The_tutorial_walks_from_the_heroes_tab_through_a_hero_and_a_gear_upgrade_back_to_the_battle_tab()
    {
        var guide = new RecordingGuide { GuideIndex = 21 };
        using var stage = new LobbyStage(rSaved: () =>
        {
            // The guide has to be registered here, before the menu pages are opened and look for
            // it.
            World.Current!.SetService<ITutorialGuide>(guide);
            GameData.PlayerMoney = 500;
            GameData.SetFruitUpgradeProgress(0, 5);
        });
        stage.ClickOn(HeroesTab);
        Assert.Equal(22, guide.GuideIndex);
        Assert.Same(stage.Find("HeroPanel/Plants/Cards/Banana")!.Transform, guide.PointedAt);
        // The hand points at Banana's card, but opening Watermelon's page moves the lesson on to
        // 23 too. Watermelon is hero 0, the one given the fragments.
        stage.ClickOn("HeroPanel/Plants/Cards/Watermelon");
        Assert.Equal(23, guide.GuideIndex);
        Assert.Same(stage.Find("HeroInfoPanel/Panel/Upgrade")!.Transform, guide.PointedAt);
        stage.ClickOn("HeroInfoPanel/Panel/Upgrade");
        // The lesson goes on at the page's close, so the hand shows it rather than leaving nothing pointed at.
        Assert.Equal(23, guide.GuideIndex);
        Assert.Same(stage.Find("HeroInfoPanel/Panel/Close")!.Transform, guide.PointedAt);
        stage.ClickOn("HeroInfoPanel/Panel/Close");
        Assert.Equal(24, guide.GuideIndex);
        // The step is also written to the saved data, not only kept in the guide.
        Assert.Equal(24, GameData.GuideIndex);
        // The menu's hand moves on to the gear tab.
        Assert.Same(stage.Find("MainPanel/TabBar/Gear")!.Transform, guide.PointedAt);
        stage.ClickOn("MainPanel/TabBar/Gear");
        Assert.Equal(25, guide.GuideIndex);
        // The gear cards are made and laid out after the tab opens, so the hand is read a little
        // later.
        stage.Host.RunSeconds(0.2f);
        Assert.Same(
            stage.Find("EquipmentPanel/Gear/Scroll/Content/EquippedContent/Item1001")!.Transform,
            guide.PointedAt
        );
        stage.ClickOn("EquipmentPanel/Gear/Scroll/Content/EquippedContent/Item1001");
        Assert.Equal(26, guide.GuideIndex);
        Assert.Same(stage.Find("EquipmentInfoPanel/Panel/Upgrade")!.Transform, guide.PointedAt);
        // Unlike the hero's page, this one closes by itself on the upgrade, and the lesson goes
        // straight on to 27.
        stage.ClickOn("EquipmentInfoPanel/Panel/Upgrade");
        Assert.Equal(27, GameData.GuideIndex);
        Assert.False(stage.IsOpen(UIPanel.EquipmentInfoPanel));
        Assert.Same(stage.Find("MainPanel/TabBar/Battle")!.Transform, guide.PointedAt);
    }

    [Fact]
    public void With_nothing_to_raise_the_get_cards_button_leads_to_the_stores_chests()
    {
        using var stage = new LobbyStage();
        stage.ClickOn(HeroesTab);
        stage.ClickOn("HeroPanel/Plants/GetCards");
        stage.Host.RunSeconds(0.3f);
        Assert.True(stage.IsOpen(UIPanel.GameStore));
        Assert.NotNull(stage.Find("GameStore/Body/Chests"));
    }
}
