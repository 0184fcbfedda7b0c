using Pipguard.Game.Actors;
using Pipguard.Game.Battle;
using Pipguard.Game.Tests.Data.Startup;

namespace Pipguard.Game.Tests.Tutorial;

/// <summary>
/// A new player's first battle in the real game, by pointer alone: once following the hand wherever it points,
/// and once leaving it be, which must never leave the player stuck.
/// </summary>
public sealed class FirstBattleLessonTests
{
    private static GuideManager Guide => GuideManager.Instance ?? throw new InvalidOperationException("no guide");

    private static LaunchHost NewPlayerInBattle()
    {
        var game = new LaunchHost(cartoonSeen: true).Start();
        game.RunToLobby();
        game.Run(0.5f);
        game.Host.ClickOn("Canvas/BeginPanel/PlayButton");
        game.Run(0.5f);
        Assert.Equal(EGameStatus.ChooseCard, GameManager.Instance!.CurStatus);
        return game;
    }

    private static void PressHand(LaunchHost rGame)
    {
        Assert.True(Guide.IsShown, "the hand is not shown");
        rGame.Host.Click(Guide.HandPosition);
        rGame.Run(0.2f);
    }

    /// <summary>Plays on until the next card page is up and grown in.</summary>
    private static void RunUntilPage(LaunchHost rGame)
    {
        rGame.RunUntil(() => GameManager.Instance!.CurStatus == EGameStatus.ChooseCard, 120f);
        rGame.Run(0.5f);
    }

    private static ViewGamingPanel Screen => Assert.IsType<ViewGamingPanel>(GameManager.Instance!.GamingPanel);

    [Fact]
    public void Following_the_hand_places_two_fruits_then_gear_and_stores_the_finished_lesson()
    {
        using var game = NewPlayerInBattle();
        Assert.Equal(0, Guide.GuideIndex);
        Assert.Equal((int)EFruitType.Watermelon, ((FruitCardInfo)Screen.Card0!.cardInfo!).fruitType);

        PressHand(game);
        PressHand(game);
        var field = LevelManager.Instance!;
        Assert.Equal(1, Guide.GuideIndex);
        Assert.Equal(1, field.AllPlaces.Count(p => p.WorkFruit is not null));
        Assert.Equal(0, GameData.GuideIndex);

        RunUntilPage(game);
        Assert.Equal((int)EFruitType.Banana, ((FruitCardInfo)Screen.Card0!.cardInfo!).fruitType);
        Assert.False(Screen.mRollBtn!.GameObject.ActiveSelf);
        PressHand(game);
        Assert.Same(Screen.Card0, Screen.GetCurrentPickedCardToggle());
        // Only the first empty place still takes taps while the card is held.
        Assert.Single(field.AllPlaces, p => p.Collider!.Enabled);
        PressHand(game);
        Assert.Equal(2, Guide.GuideIndex);
        Assert.All(field.AllPlaces, p => Assert.True(p.Collider!.Enabled));
        Assert.True(Guide.IsShown, "the merge hint should slide between the two fruits");
        // The hint asks for the merge: the fruit under the hole, the one just placed, dragged onto the other.
        var occupied = field.AllPlaces.Where(p => p.WorkFruit is not null).ToArray();
        game.Host.Drag(
            game.Host.ScreenPointOf(occupied[0].GameObject),
            game.Host.ScreenPointOf(occupied[1].GameObject)
        );
        game.Run(0.3f);
        Assert.False(Guide.IsShown);
        Assert.Single(field.AllPlaces, p => p.WorkFruit is not null);

        RunUntilPage(game);
        Assert.IsType<EquipmentCardInfo>(Screen.Card0!.cardInfo);
        PressHand(game);
        PressHand(game);
        Assert.Equal(3, Guide.GuideIndex);
        Assert.Equal(3, GameData.GuideIndex);
        Assert.False(Guide.IsShown);
        Assert.Contains(field.AllPlaces, p => p.WorkFruit is FieldActor { EquipmentIds.Count: 1 });
    }

    [Fact]
    public void Leaving_the_hand_alone_moves_to_the_next_lesson_and_every_place_works()
    {
        using var game = NewPlayerInBattle();
        Assert.True(Guide.IsShown);
        game.Run(5f);
        Assert.False(Guide.IsShown);
        Assert.Equal(10, Guide.GuideIndex);
        Assert.Equal(10, GameData.GuideIndex);

        // Any card onto any place now.
        game.Host.Click(game.Host.ScreenPointOf(Screen.Card2!.GameObject));
        game.Run(0.2f);
        var last = LevelManager.Instance!.AllPlaces.Last();
        game.Host.Click(game.Host.ScreenPointOf(last.GameObject));
        game.Run(0.2f);
        Assert.NotNull(last.WorkFruit);
        Assert.Equal(EGameStatus.Gaming, GameManager.Instance!.CurStatus);
    }

    [Fact]
    public void A_lesson_that_times_out_after_its_pick_leaves_no_place_dead()
    {
        using var game = NewPlayerInBattle();
        PressHand(game);
        PressHand(game);
        RunUntilPage(game);
        PressHand(game);
        // The card is held and only one place takes taps; the lesson then runs out of time.
        game.Run(5f);
        Assert.Equal(10, Guide.GuideIndex);
        var field = LevelManager.Instance!;
        var alive = Assert.Single(field.AllPlaces, p => p.Collider!.Enabled);
        game.Host.Click(game.Host.ScreenPointOf(alive.GameObject));
        game.Run(0.2f);
        Assert.All(field.AllPlaces, p => Assert.True(p.Collider!.Enabled));
    }
}
