/*
 * Checks the row of summon buttons on the battle screen. The first test looks at the summons a new
 * player starts with and their pictures. The second swaps them for one counting summon, rebuilds
 * the row, and follows a button through its cool-down, a press, and the delayed move of the summon
 * to its spot.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Game.Actors;
using Pipguard.Game.Battle;
using Pipguard.Game.Data;
using Pipguard.Game.Tests.Battle.Placing;

namespace Pipguard.Game.Tests.Battle.Screen;

public class SummonRowTests
{
    /// <summary>
    /// Counts its Attack calls and does nothing else, so the test can tell whether a press got
    /// through to the summon.
    /// </summary>
    private sealed class CountingSummon : Component, ISummonFruit
    {
        public int Attacks;
        public NewFruitInfo? NewFruitInfo { get; private set; }

        public void Init(NewFruitInfo newFruitInfo) => NewFruitInfo = newFruitInfo;

        public void Attack() => Attacks++;
    }

    [Fact]
    public void ANewPlayerBringsTheDefaultThreeEachWithItsPictureAndTheRowStaysAfterAPage()
    {
        using var game = new FieldGame();
        var row = game.Screen.mNewFruitSummonBtn!.Transform.Parent!.GameObject;
        // The picture number is the id's thousands: 4001 shows NewFruitIcon_4.
        Assert.Equal([4001, 2001, 7001], game.Screen.summonFruitIDs);
        Assert.Equal(
            ["NewFruitIcon_4", "NewFruitIcon_2", "NewFruitIcon_7"],
            game.Screen.summonFruitBtns.Select(b => b.GameObject.GetComponent<Pipguard.Engine.UI.Image>()!.Sprite!.Name)
        );
        Assert.True(row.ActiveSelf);

        Assert.True(game.PlaceFruitCard(EFruitType.Watermelon, 0));
        Assert.True(row.ActiveSelf);
    }

    [Fact]
    public void ASummonStartsCoolingDownTakesAPressOnceReadyAndLandsOnItsSpotAMomentLater()
    {
        using var game = new FieldGame();
        var screen = game.Screen;
        const float coolDown = 3f;
        var fruit = new GameObject("Summon").AddComponent<CountingSummon>();
        fruit.Init(new NewFruitInfo { Id = 7001, CD = coolDown });
        screen.summonFruitIDs = [7001];
        screen.summonFruits = [fruit];
        // Clears the default row before the rebuild. The buttons after the first go at once, the
        // list is emptied and the old click listeners are dropped, so the press below is answered
        // only by what RefreshSummonFruitBtn sets up.
        foreach (var made in screen.summonFruitBtns.Skip(1))
            EngineObject.DestroyImmediate(made.GameObject);
        screen.summonFruitBtns = [];
        screen.mNewFruitSummonBtn!.OnClick.RemoveAllListeners();
        screen.mNewFruitSummonBtn!.GameObject.SetActive(true);
        screen.RefreshSummonFruitBtn();
        // Picking a card takes down the page the game starts with; the button is tried on the open
        // battle screen.
        Assert.True(game.PlaceFruitCard(EFruitType.Watermelon, 0));

        var button = screen.summonFruitBtns.Single();
        Assert.True(button.Transform.Parent!.GameObject.ActiveInHierarchy);
        Assert.False(button.Interactable);
        // A click during the cool-down must not reach Attack.
        game.Host.Click(game.Host.ScreenPointOf(button.GameObject));
        Assert.Equal(0, fruit.Attacks);

        game.Host.RunSeconds(coolDown + 0.2f);
        Assert.True(button.Interactable);
        game.Host.Click(game.Host.ScreenPointOf(button.GameObject));
        Assert.Equal(1, fruit.Attacks);
        // The press itself starts the next cool-down.
        Assert.False(button.Interactable);

        // Attack is counted on the press, but the summon reaches its position only after
        // SummonMoveDelay.
        game.Host.RunSeconds(ViewGamingPanel.SummonMoveDelay + 0.1f);
        Assert.Equal(new Vector3(2.5f, -5f, 0f), fruit.GameObject.Transform.Position);
    }
}
