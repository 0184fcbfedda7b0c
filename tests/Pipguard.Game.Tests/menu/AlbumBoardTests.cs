/*
 * Checks that a fresh album board has one card per fruit row and that the player can see each of
 * them whole. The constants turn canvas pixels into world units at 96 to a unit. Reachable then
 * judges each axis by itself against the board's drag limit.
 */
using Pipguard.Engine.Content;
using Pipguard.Game.Menu;
using Pipguard.Game.Tests.Data.Menu;

namespace Pipguard.Game.Tests.Menu;

public sealed class AlbumBoardTests
{
    /// <summary>The clear part of the standard view between the album's count on top and its filters below.</summary>
    private const float HalfWidth = Camera.CanvasWidth / 2f / 96f;

    private const float ClearTop = (Camera.CanvasHeight - 270f) / 96f - 10f;
    private const float ClearBottom = 170f / 96f - 10f;

    /// <summary>
    /// Moving the card by d clears both edges when rMin - rLow &lt;= d &lt;= rMax - rHigh. Clipping
    /// that span to the drag limit and finding it not empty proves that such a d exists. A card
    /// larger than the clear span fails whatever the limit.
    /// </summary>
    private static bool Reachable(float rLow, float rHigh, float rMin, float rMax) =>
        Math.Max(rMin - rLow, -ShowActorControl.DragLimit) <= Math.Min(rMax - rHigh, ShowActorControl.DragLimit);

    [Fact]
    public void The_board_holds_a_card_per_fruit_row_and_each_can_be_dragged_into_the_clear_view()
    {
        using var stage = new LobbyStage();
        var board = AssetCatalog.Of(stage.Host.World)!.Template("ActorBoard")!.GetComponent<ShowActorControl>()!;
        var cards = board.root!.Children.Select(c => c.GameObject.GetComponent<ActorShowBase>()!).ToList();
        Assert.Equal(ExcelDataManager.Instance!.FruitResourceDic.Count, cards.Count);
        Assert.All(
            cards,
            card =>
            {
                var centre = card.Transform.LocalPosition + new System.Numerics.Vector3(card.pictureOffset, 0f);
                var half = card.halfSize;
                Assert.True(
                    Reachable(centre.X - half.X, centre.X + half.X, -HalfWidth, HalfWidth),
                    card.GameObject.Name + " stays off the sides"
                );
                Assert.True(
                    Reachable(centre.Y - half.Y, centre.Y + half.Y, ClearBottom, ClearTop),
                    card.GameObject.Name + " stays under the count or the filters"
                );
            }
        );
    }
}
