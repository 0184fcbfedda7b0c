using Pipguard.DevTools.Play;
using Pipguard.Engine;
using Pipguard.Game.Actors;
using Pipguard.Game.Battle;
using Pipguard.Game.Data;
using Pipguard.Game.Tests.Battle.Live;
using Pipguard.Game.Tests.Data.Startup;

namespace Pipguard.Game.Tests.DevTools.Play;

/// <summary>The automatic player on real card pages of a live battle, by pointer, as the play command runs it.</summary>
public sealed class BattlePlayerCardTests
{
    [Fact]
    public void APageOfLockedFruitsIsPlayedLikeAnyOtherInsteadOfRerolledForEver()
    {
        var (game, panel, field) = BattleWithPage([EFruitType.ManEating, EFruitType.Grape, EFruitType.Pitaya]);
        using (game)
        {
            Assert.All(panel.GetAllCardToggles(), t => Assert.True(GameData.GetHeroIsLock(Fruit(t))));

            var player = PlayUntilThePageCloses(game, panel);

            Assert.Equal(0, player.TotalRerolls);
            var kinds = Actors(field).SelectMany(a => a.Kinds);
            Assert.Contains(kinds, k => k is EFruitType.ManEating or EFruitType.Grape or EFruitType.Pitaya);
        }
    }

    [Fact]
    public void TheStrongestFruitGoesDownAndANewShooterTakesAnEmptyPlace()
    {
        // Lemon and Avocado hit softer a second than Watermelon, which the field already has once.
        var (game, panel, field) = BattleWithPage([EFruitType.Lemon, EFruitType.Watermelon, EFruitType.Avocado]);
        using (game)
        {
            var player = PlayUntilThePageCloses(game, panel);

            var actors = Actors(field);
            Assert.Equal(2, actors.Count);
            Assert.All(actors, a => Assert.Equal([EFruitType.Watermelon], a.Kinds));
        }
    }

    private static List<FieldActor> Actors(LevelManager rField) =>
        rField.AllPlaces.Select(p => p.WorkFruit).OfType<FieldActor>().ToList();

    private static int Fruit(CardToggle? rToggle) => ((FruitCardInfo)rToggle!.cardInfo!).fruitType;

    /// <summary>A live battle past the lesson with a Watermelon on the first place and a card page of these fruits.</summary>
    private static (LaunchHost, ViewGamingPanel, LevelManager) BattleWithPage(EFruitType[] rKinds)
    {
        var game = new LaunchHost(cartoonSeen: true);
        game.Host.FailOnErrorLog = false;
        GameData.GuideIndex = PastTheLesson;
        var field = LiveBattle.StartWithWatermelon(game);
        var panel = (ViewGamingPanel)GameManager.Instance!.GamingPanel!;
        panel.OpenUpgradePage();
        var toggles = panel.GetAllCardToggles();
        for (var i = 0; i < toggles.Length; i++)
        {
            if (toggles[i]!.CurCard is { } dealt)
                EngineObject.DestroyImmediate(dealt.GameObject);
            toggles[i]!.InitTargetFruitCard((int)rKinds[i]);
        }
        return (game, panel, field);
    }

    private const int PastTheLesson = 3;

    /// <summary>Frames of the player looking and tapping, until the page goes down or a minute of frames passed.</summary>
    private static BattlePlayer PlayUntilThePageCloses(LaunchHost rGame, ViewGamingPanel rPanel)
    {
        var hand = new PointerHand();
        var player = new BattlePlayer(hand) { WantsBattle = false };
        for (var i = 0; i < PageFrames && rPanel.IsPageUp; i++)
        {
            player.Decide();
            hand.Advance();
            if (hand.IsDown)
                rGame.Host.PointerDown(hand.Position);
            else
            {
                rGame.Host.PointerMove(hand.Position);
                rGame.Host.PointerUp();
            }
            rGame.Host.Frame();
        }
        Assert.False(rPanel.IsPageUp, "the page is still up: " + player.Doing);
        return player;
    }

    private const int PageFrames = 60 * 60;
}
