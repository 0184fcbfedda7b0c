/*
 * Plays the roll lesson by pointer in a launched game, from a save placed just before it. Pressing
 * play moves the guide from 28 to 29, one card is placed to get through the first page, and the
 * hand then appears on the page after the wave.
 */
using Pipguard.Game.Battle;
using Pipguard.Game.Tests.Data.Startup;

namespace Pipguard.Game.Tests.Tutorial;

/// <summary>The roll lesson of the second level: the hand shows the roll button on the page after a wave.</summary>
public sealed class RollLessonTests
{
    private static GuideManager Guide => GuideManager.Instance ?? throw new InvalidOperationException("no guide");

    private static ViewGamingPanel Screen => Assert.IsType<ViewGamingPanel>(GameManager.Instance!.GamingPanel);

    [Fact]
    public void Rolling_where_the_hand_points_deals_anew_and_leaves_the_lesson_to_its_time_out()
    {
        using var game = new LaunchHost(cartoonSeen: true);
        // Both values are set before Start, so the game comes up with them in place.
        GameData.MaxGameLevel = 1;
        GameData.GuideIndex = 28;
        game.Start();
        game.RunToLobby();
        game.Run(0.5f);
        game.Host.ClickOn("Canvas/BeginPanel/PlayButton");
        game.Run(0.5f);
        Assert.Equal(29, GameData.GuideIndex);
        // The first page is an ordinary one: a card onto the first place.
        game.Host.Click(game.Host.ScreenPointOf(Screen.Card0!.GameObject));
        game.Run(0.2f);
        game.Host.Click(game.Host.ScreenPointOf(LevelManager.Instance!.AllPlaces.First().GameObject));
        game.Run(0.2f);

        game.RunUntil(() => GameManager.Instance!.CurStatus == EGameStatus.ChooseCard, 120f);
        game.Run(0.5f);
        Assert.True(Guide.IsShown);
        Assert.Same(Screen.mRollBtn!.Transform, Guide.Target);
        // ToArray takes the cards now; a lazy query would read the new deal at the comparison
        // below. An absent toggle counts as null.
        var dealt = Screen.GetAllCardToggles().Select(t => t?.CurCard).ToArray();
        game.Host.Click(Guide.HandPosition);
        game.Run(0.2f);
        Assert.NotEqual(dealt, Screen.GetAllCardToggles().Select(t => t?.CurCard).ToArray());
        // Rolling leaves the step at 29; the lesson ends within the following 5 s, which hides the
        // hand and stores 30.
        Assert.Equal(29, Guide.GuideIndex);
        game.Run(5f);
        Assert.False(Guide.IsShown);
        Assert.Equal(30, GameData.GuideIndex);
    }
}
