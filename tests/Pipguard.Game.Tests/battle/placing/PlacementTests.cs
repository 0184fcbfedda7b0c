/*
 * Plays cards and drags actors in the whole game through FieldGame, then checks what stands on the
 * work places. The first two tests build actors by cards: a place gets a new actor, grows it,
 * swaps it for a combined one or refuses the card. The drop theory covers dragging between places,
 * with its cases in Drops. The last two cover a press that is no drop: a tap that opens the info
 * card, and a hold that is broken off. Each test builds its own FieldGame, so no field state
 * passes between them.
 */
using Pipguard.Engine;
using Pipguard.Game.Actors;
using Pipguard.Game.Battle;
using static Pipguard.Game.Actors.EFruitType;

namespace Pipguard.Game.Tests.Battle.Placing;

public class PlacementTests
{
    [Fact]
    public void CardsMakeGrowAndCombineTheActorOnAPlace()
    {
        using var game = new FieldGame();
        Assert.True(game.PlaceFruitCard(Banana, 1));
        var single = game.ActorOn(1)!;
        // Kept now because the combine below destroys this actor, while the album check at the end
        // still needs its id.
        var singleId = single.ID;
        Assert.Equal([Banana], single.Kinds);
        Assert.Same(game.Places[1], single.FruitWorkPlace);
        Assert.Same(game.Places[1].Transform, single.Transform.Parent);
        // Placing the card closes the page and sets the battle going again; PlaceFruitCard reopens
        // the page for the next card.
        Assert.Equal(EGameStatus.Gaming, game.Game.CurStatus);

        // A card of a kind the actor already has grows that same object: its Banana count goes to
        // 2 and no new actor appears.
        Assert.True(game.PlaceFruitCard(Banana, 1));
        Assert.Same(single, game.ActorOn(1));
        Assert.Equal(2, single.Actor!.FruitBackpack.AllFruits[Banana]);

        // A new kind replaces the actor with another object, so the old reference must no longer
        // exist after the frame, and the new actor must carry over both Bananas beside the one
        // Watermelon.
        Assert.True(game.PlaceFruitCard(Watermelon, 1));
        game.Host.Frame();
        var combined = game.ActorOn(1)!;
        Assert.False(single.Exists());
        // Banana was played first, yet Watermelon is listed first: the order of Kinds is not the
        // order of the cards.
        Assert.Equal([Watermelon, Banana], combined.Kinds);
        Assert.Equal(2, combined.Actor!.FruitBackpack.AllFruits[Banana]);
        Assert.Equal(1, combined.Actor.FruitBackpack.AllFruits[Watermelon]);
        // Guards against the replaced actor staying behind as a second child of the place.
        Assert.Single(game.Places[1].Transform.Children, c => c.GetComponent<FieldActor>() is not null);
        // Each actor made joins the album.
        Assert.True(game.Field.IsActorUnlocked(singleId) && game.Field.IsActorUnlocked(combined.ID));
    }

    [Fact]
    public void AFifthKindGetsTheBigMergeLookAndASixthIsRefusedWithThePageKeepingTheCard()
    {
        using var game = new FieldGame();
        // One inner list stands for one place, so these four cards all go to place 0, one after
        // the other.
        game.Stand([Watermelon, Banana, ManEating, Avocado]);
        var bigLook = EffectManager.Instance!.fiveLevelMergeEffectTemplate!.Name;
        // The look must be missing after four kinds; otherwise finding it later would not prove
        // that the fifth card made it.
        Assert.Null(game.Host.World.Find(bigLook));
        Assert.True(game.PlaceFruitCard(Lemon, 0));
        var full = game.ActorOn(0)!;
        Assert.Equal(5, full.Kinds.Count);
        // The fifth kind gets the big merge look, over the new actor.
        var look = game.Host.World.Find(bigLook)!;
        Assert.Equal(full.Transform.Position.X, look.Transform.Position.X, 3);

        // PlaceFruitCard returns false when the page is still up after both taps, which is how a
        // refused card shows. The actor stays the same object and the game stays in ChooseCard.
        Assert.False(game.PlaceFruitCard(Grape, 0));
        Assert.Same(full, game.ActorOn(0));
        Assert.True(game.Screen.IsPageUp);
        Assert.Equal(EGameStatus.ChooseCard, game.Game.CurStatus);

        // The page shows the kinds on every actor's bar, with the mark of a full actor.
        var bar = full.EnergyBar!;
        Assert.True(bar.fruitObj!.ActiveSelf);
        Assert.False(bar.levelEnergyObj!.ActiveSelf);
        Assert.True(bar.fullTips!.ActiveSelf);
        Assert.False(bar.lockObj!.ActiveSelf);
    }

    /// <summary>
    /// Each row holds a label, the kinds built on the places from 0 up, the place dragged from, the
    /// place dropped on, and the kinds expected on all three places, with null for an empty one.
    /// Lemon on 0 dropped on Grape on 1 gives null, [Lemon, Grape], null. The outcome turns on
    /// whether either side is a single kind: two bigger actors swap places and do not merge.
    /// </summary>
    public static TheoryData<string, EFruitType[][], int, int, EFruitType[]?[]> Drops() =>
        new()
        {
            {
                "onto an empty place it moves",
                [
                    [Banana],
                ],
                0,
                2,
                [null, null, [Banana]]
            },
            {
                "onto its own place nothing changes",
                [
                    [Banana],
                ],
                0,
                0,
                [
                    [Banana],
                    null,
                    null,
                ]
            },
            {
                "a single onto the same kind joins it",
                [
                    [Lemon],
                    [Lemon],
                ],
                0,
                1,
                [null, [Lemon], null]
            },
            {
                "two singles combine on the touched place",
                [
                    [Lemon],
                    [Grape],
                ],
                0,
                1,
                [null, [Lemon, Grape], null]
            },
            {
                "a single joins a bigger actor that has its kind",
                [
                    [Banana],
                    [Watermelon, Banana],
                ],
                0,
                1,
                [null, [Watermelon, Banana], null]
            },
            {
                "a single combines with a bigger actor",
                [
                    [Avocado],
                    [Watermelon, Banana],
                ],
                0,
                1,
                [null, [Watermelon, Banana, Avocado], null]
            },
            {
                "a bigger actor takes over a single it contains",
                [
                    [Watermelon, Banana, Lemon],
                    [Lemon],
                ],
                0,
                1,
                [null, [Watermelon, Banana, Lemon], null]
            },
            {
                "two bigger actors swap, even sharing kinds",
                [
                    [Watermelon, Banana, ManEating, Avocado],
                    [Watermelon, Banana],
                ],
                0,
                1,
                [
                    [Watermelon, Banana],
                    [Watermelon, Banana, ManEating, Avocado],
                    null,
                ]
            },
        };

    /// <summary>
    /// The label is not used by the test body; it only tells the cases apart in the test results.
    /// </summary>
    [Theory]
    [MemberData(nameof(Drops))]
    public void DroppingAnActor(string _, EFruitType[][] rStand, int rFrom, int rTo, EFruitType[]?[] rAfter)
    {
        using var game = new FieldGame();
        game.Stand(rStand);
        // An empty place yields null, which Sum skips. The total is needed because kinds alone
        // hide a loss: Lemon dropped on Lemon shows [Lemon] either way, but must still hold 2
        // fruits.
        var counts = game.Places.Sum(p => (p.WorkFruit as FieldActor)?.Actor!.FruitBackpack.AllFruits.Values.Sum());

        game.Drag(rFrom, rTo);
        game.Host.Frame();

        for (var i = 0; i < rAfter.Length; i++)
            Assert.Equal(rAfter[i], game.KindsOn(i));
        // Place and actor refer to each other, so a move or swap has to update both sides, bring
        // the actor to its new place and end the pick.
        foreach (var place in game.Places)
        {
            if (place.WorkFruit is FieldActor actor)
            {
                Assert.Same(place, actor.FruitWorkPlace);
                Assert.Equal(place.Transform.Position.X, actor.Transform.Position.X, 3);
                Assert.False(actor.Actor!.mIsPicked);
            }
        }
        // No fruit is lost or made by a drop.
        Assert.Equal(
            counts,
            game.Places.Sum(p => (p.WorkFruit as FieldActor)?.Actor!.FruitBackpack.AllFruits.Values.Sum())
        );
    }

    [Fact]
    public void ATapOpensTheActorsInfoCardAndTheNextTapOnItClosesIt()
    {
        using var game = new FieldGame();
        game.Stand([Watermelon], [Banana]);
        var page = game.Screen.mFruitInfoPage!;

        // A press and release on the same point opens the card and must leave the actor as it was.
        game.Host.Click(game.PlacePoint(0));
        Assert.True(page.GameObject.ActiveSelf);
        Assert.Equal([Watermelon], game.ActorOn(0)!.Kinds);

        game.Host.Click(game.PlacePoint(0));
        Assert.False(page.GameObject.ActiveSelf);

        game.Host.Click(game.PlacePoint(1));
        Assert.True(page.GameObject.ActiveSelf);
        // This tap lands 700 away from the place along Y, so the card also closes when the tap is
        // not on the actor's place.
        game.Host.Click(game.Host.ScreenPointOf(game.Places[1].GameObject) + new System.Numerics.Vector2(0, 700));
        Assert.False(page.GameObject.ActiveSelf);
    }

    [Fact]
    public void AHeldActorGoesBackWhenFocusIsLostOrTheReviveOfferOpens()
    {
        using var game = new FieldGame();
        game.Stand([Watermelon]);
        var actor = game.ActorOn(0)!;

        // The frame between press and move lets the game see the press on place 0 before the
        // pointer is over place 2.
        game.Host.PointerDown(game.PlacePoint(0));
        game.Host.Frame();
        game.Host.PointerMove(game.PlacePoint(2));
        game.Host.Frame();
        Assert.True(actor.Actor!.mIsPicked);
        game.LoseFocus();
        // The button is released only after focus was lost, with the pointer last moved to place
        // 2. This late release must not count as a drop, so the actor has to be back on place 0.
        game.Host.PointerUp();
        game.Host.Frame();
        Assert.False(actor.Actor.mIsPicked);
        Assert.Same(actor, game.ActorOn(0));
        Assert.Equal(game.Places[0].Transform.Position.X, actor.Transform.Position.X, 3);

        // The actor is held again, this time without a move: the press and one frame are enough to
        // pick it up.
        game.Host.PointerDown(game.PlacePoint(0));
        game.Host.Frame();
        Assert.True(actor.Actor.mIsPicked);
        // No frame runs between this call and the asserts, so the settlement itself has to let go
        // of the actor and leave no card picked.
        game.Game.GameSettlement();
        Assert.False(actor.Actor.mIsPicked);
        Assert.Null(game.Screen.GetCurrentPickedCardToggle());
    }
}
