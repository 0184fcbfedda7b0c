/*
 * Runs the game from launch to lobby, through a battle and back, to check that saved progress is
 * shared by the menu and the fight. Most tests set GameData before Start, so that the menu opens
 * on that state, and then click by canvas path. The battle tests call GameStart and run a frame
 * before they look for places and actors. The codex and album tests read the cards' own state,
 * since a locked card differs from an open one in its model or sprite. The ids saved in GameData
 * form one string, each followed by an underscore.
 */
using Pipguard.Engine.Animation;
using Pipguard.Game.Actors;
using Pipguard.Game.Battle;
using Pipguard.Game.Menu;
using Pipguard.Game.Tests.Data.Startup;

namespace Pipguard.Game.Tests.Menu;

/// <summary>The real game from its launch: what the menu's pages change reaches the next battle and the codex.</summary>
public sealed class MenuToBattleTests
{
    [Fact]
    public void A_hero_raised_in_the_menu_fights_with_its_new_attack_in_the_next_battle()
    {
        using var game = new LaunchHost(cartoonSeen: true);
        GameData.PlayerMoney = 1000;
        GameData.SetFruitUpgradeProgress(0, 5);
        game.Start().RunToLobby();
        game.Host.ClickOn("Canvas/MainPanel/TabBar/Heroes");
        game.Host.ClickOn("Canvas/HeroPanel/Plants/Cards/Watermelon");
        game.Host.ClickOn("Canvas/HeroInfoPanel/Panel/Upgrade");
        Assert.Equal(1, GameData.GetHeroLevel(0));
        GameManager.Instance!.GameStart(false);
        // The battle needs a frame to set itself up before its places can be asked for.
        game.Host.Frame();
        var place = LevelManager.Instance!.AllPlaces.First();
        Assert.True(place.JoinFruit((int)EFruitType.Watermelon));
        var actor = Assert.IsType<FieldActor>(place.WorkFruit).Actor!;
        // The hero's level indexes this list directly, and levels count from 0, so AllInfos[1] is
        // the row after a single upgrade.
        var row = ExcelDataManager.Instance!.HeroExcelData.AllHeroes[0].AllInfos[1];
        var baseAtk = ExcelDataManager.Instance.FruitResourceDic[10001].ATK;
        Assert.Equal(baseAtk + row.AdditionATK, FruitAbilityCalculate.GetTotalAbility(actor).ATK);
    }

    [Fact]
    public void Gear_raised_in_the_menu_adds_its_new_attack_in_the_next_battle()
    {
        using var game = new LaunchHost(cartoonSeen: true);
        // The money and the five pieces are enough to raise item 1001 from level 1 to 2.
        GameData.PlayerMoney = 300;
        GameData.SetEquipmentUpgradeProgress(1001, 5);
        game.Start().RunToLobby();
        game.Host.ClickOn("Canvas/MainPanel/TabBar/Gear");
        game.Host.ClickOn("Canvas/EquipmentPanel/Gear/Scroll/Content/EquippedContent/Item1001");
        game.Host.ClickOn("Canvas/EquipmentInfoPanel/Panel/Upgrade");
        Assert.Equal(2, GameData.GetEquipmentLevel(1001));
        GameManager.Instance!.GameStart(false);
        game.Host.Frame();
        var place = LevelManager.Instance!.AllPlaces.First();
        Assert.True(place.JoinFruit((int)EFruitType.Watermelon));
        // Gear adds to an actor only once its place has acquired the item, so owning it in the
        // menu isn't enough.
        FruitManager.Instance!.AcquireEquipment(place, 1001);
        var actor = Assert.IsType<FieldActor>(place.WorkFruit).Actor!;
        var tables = ExcelDataManager.Instance!;
        // Single also checks the table: it throws when the item's first stat has no row or more
        // than one.
        var stat = tables.EquipmentFieldExcelData.AllEquipmentFieldInfos.Single(f =>
            f.StatsID == tables.EquipmentExcelData.allEquipmentResource[0].StatsIDs[0]
        );
        // Gear levels count from 1 and index LevelValues as they are, so level 2 reads entry 2.
        Assert.Equal((int)stat.LevelValues[2], FruitAbilityCalculate.GetEquipmentFieldAdditionAbility(actor).ATK);
        // If both levels gave the same value, the check above would pass without any upgrade, so
        // the table must tell them apart.
        Assert.NotEqual(stat.LevelValues[1], stat.LevelValues[2]);
    }

    [Fact]
    public void A_pest_met_and_an_actor_made_in_a_battle_show_in_the_codex_and_album_after_it_and_the_rest_stay_hidden()
    {
        using var game = new LaunchHost(cartoonSeen: true);
        game.Start().RunToLobby();
        GameManager.Instance!.GameStart(false);
        game.Host.Frame();
        var place = LevelManager.Instance!.AllPlaces.First();
        Assert.True(place.JoinFruit((int)EFruitType.Watermelon));
        // The upgrade page opens over a starting battle, and it is closed here before the wave is
        // set going.
        Assert.IsType<ViewGamingPanel>(GameManager.Instance.GamingPanel).CloseUpgradePage();
        GameManager.Instance.GameGaming();
        // The run stops at the first pest met, so that a single id is unlocked when the battle is
        // left.
        game.RunUntil(() => MonsterManager.Instance!.UnlockMonsterList.Count > 0, 20f);
        // The id is taken while the battle still stands, because the next call leaves that scene.
        var met = MonsterManager.Instance!.UnlockMonsterList[0];
        GameManager.Instance.LoadSceneByLevel();
        game.Run(0.5f);
        game.RunToLobby();
        game.Host.ClickOn("Canvas/BeginPanel/CodexButton");
        game.Run(0.6f);
        var cards = game.World.FindObjectsOfType<MonsterInfoCreate>();
        Assert.All(cards, c => Assert.Equal(c.CurrentMonsterInfo!.ID == met, c.unlock));
        // The check before this one would also hold if no card were open and the pest met were
        // missing from the page. This one rules that out.
        Assert.Contains(cards, c => c.unlock);
        game.Host.ClickOn("Canvas/MonsterInfoPanel/Close");
        game.Host.ClickOn("Canvas/BeginPanel/AlbumButton");
        game.Run(0.2f);
        var album = game.World.FindObjectOfType<ShowActorControl>()!.Cards.ToList();
        // The Watermelon placed in the battle is actor 10001, and it alone may be unlocked in the
        // album.
        Assert.Equal([10001], album.Where(c => c._unlocked).Select(c => c._id));
        Assert.Equal("Found: 1/119", game.World.Find("Canvas/ActorInfoPanel/Found/Label")!.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void The_codex_shows_a_pest_met_in_a_battle_and_keeps_the_others_black()
    {
        using var game = new LaunchHost(cartoonSeen: true);
        // Pest 1002 is the second in the list and so stands on Card1, while Card0 shows a pest not
        // met yet.
        GameData.UnlockMonsters = "1002_";
        game.Start().RunToLobby();
        game.Host.ClickOn("Canvas/BeginPanel/CodexButton");
        game.Run(0.6f);
        // The rig is looked for among inactive objects too, so a model that is hidden at the
        // moment can still be asked.
        bool Black(int rCard) =>
            game
                .World.Find("Canvas/MonsterInfoPanel/Cards/Card" + rCard + "/Stage/Pos")!
                .GetComponentInChildren<Rig>(true)!
                .Silhouette;
        Assert.True(Black(0));
        Assert.False(Black(1));
        Assert.NotNull(game.World.Find("Canvas/MonsterInfoPanel/Cards/Card0/Lock"));
        Assert.Null(game.World.Find("Canvas/MonsterInfoPanel/Cards/Card1/Lock"));
    }

    [Fact]
    public void An_actor_made_turns_face_up_in_the_album_once_and_then_shows_large_while_the_rest_stay_locked()
    {
        using var game = new LaunchHost(cartoonSeen: true);
        // The actor is unlocked but not yet in IsShowActors, so its card starts with the sprite
        // that waits to be turned.
        GameData.UnlockActors = "50001_";
        game.Start().RunToLobby();
        game.Host.ClickOn("Canvas/BeginPanel/AlbumButton");
        game.Run(0.2f);
        Assert.Equal("Found: 1/119", game.World.Find("Canvas/ActorInfoPanel/Found/Label")!.GetComponent<Text>()!.Value);
        var board = game.World.FindObjectOfType<ShowActorControl>()!;
        // The card stands at the right edge; a long drag to the left stops at the board's reach.
        game.Host.Drag(new System.Numerics.Vector2(540, 960), new System.Numerics.Vector2(100, 960));
        // The finger travels 440 pixels, about 4.6 world units, but the board stops at its limit.
        Assert.Equal(-ShowActorControl.DragLimit, board.Transform.Position.X, 3);
        var cards = board.Cards.ToDictionary(c => c._id);
        Assert.Equal(119, cards.Count);
        var card = cards[50001];
        Assert.Same(card.unChooseSprite, card._spriteRenderer!.Sprite);
        Assert.Same(cards[10001].lockedSprite, cards[10001]._spriteRenderer!.Sprite);
        // The point is worked out after the drag, since the board's move carries the card with it.
        // The board then stays put, so the same point serves for both taps.
        var point = game.Host.ScreenPointOf(card._spriteRenderer.GameObject);
        game.Host.Click(point);
        game.Run(0.8f);
        // The first tap turns the card and saves that it has been shown. Only the second puts the
        // model on the stand.
        Assert.Equal("50001_", GameData.IsShowActors);
        Assert.Same(card.unlockedSprite, card._spriteRenderer.Sprite);
        game.Host.Click(point);
        Assert.True(game.World.Find("Canvas/ActorInfoPanel/Stand/Model")!.Transform.ChildCount == 1);
    }

    [Fact]
    public void A_fruit_count_filter_turns_away_only_the_shown_actors_of_that_count_and_their_taps_until_it_is_back()
    {
        using var game = new LaunchHost(cartoonSeen: true);
        GameData.UnlockActors = "50001_50002_10001_";
        // Of the three unlocked actors, 50002 is left out here, so its card has not been turned
        // yet.
        GameData.IsShowActors = "50001_10001_";
        game.Start().RunToLobby();
        game.Host.ClickOn("Canvas/BeginPanel/AlbumButton");
        game.Run(0.2f);
        var board = game.World.FindObjectOfType<ShowActorControl>()!;
        var cards = board.Cards.ToDictionary(c => c._id);
        game.Host.ClickOn("Canvas/ActorInfoPanel/Buttons/Five");
        game.Run(0.8f);
        var five = cards[50001];
        Assert.True(five._hideActor);
        Assert.False(five._currentActor!.GameObject.ActiveSelf);
        Assert.Same(five.unlockedSprite, five._spriteRenderer!.Sprite);
        // Actor 50002 is unlocked but was never shown, so the filter leaves its card alone. Actor
        // 10001 was shown but has another fruit count, so it stays visible.
        Assert.False(cards[50002]._hideActor);
        Assert.True(cards[10001]._currentActor!.GameObject.ActiveSelf);
        game.Host.Drag(new System.Numerics.Vector2(540, 960), new System.Numerics.Vector2(100, 960));
        // The tap lands on a card that is turned away, and no model may appear on the stand.
        game.Host.Click(game.Host.ScreenPointOf(five._spriteRenderer.GameObject));
        Assert.Null(game.World.Find("Canvas/ActorInfoPanel/Stand/Model"));
        // A second press on the same button lifts the filter, after which the actor is back and
        // its card answers taps again.
        game.Host.ClickOn("Canvas/ActorInfoPanel/Buttons/Five");
        game.Run(0.8f);
        Assert.True(five._currentActor.GameObject.ActiveSelf);
        game.Host.Click(game.Host.ScreenPointOf(five._spriteRenderer.GameObject));
        Assert.NotNull(game.World.Find("Canvas/ActorInfoPanel/Stand/Model"));
    }

    [Fact]
    public void Closing_the_album_brings_back_the_lobby_with_its_map_and_the_menu_frame()
    {
        using var game = new LaunchHost(cartoonSeen: true);
        game.Start().RunToLobby();
        game.Host.ClickOn("Canvas/BeginPanel/AlbumButton");
        game.Run(0.2f);
        // The level map rests while the album covers the lobby, and closing the album must wake it
        // again.
        Assert.False(LevelChooseManager.Instance!.Enabled);
        game.Host.ClickOn("Canvas/ActorInfoPanel/Buttons/Close");
        game.Run(0.2f);
        Assert.NotNull(game.RunToLobby());
        Assert.True(LevelChooseManager.Instance!.Enabled);
        // The board has to be gone altogether, not merely hidden behind the lobby.
        Assert.Null(game.World.FindObjectOfType<ShowActorControl>());
        Assert.NotNull(game.World.Find("Canvas/MainPanel/TabBar"));
    }
}
