using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.UI;
using Pipguard.Game.Battle;

namespace Pipguard.DevTools.Play;

/// <summary>
/// Plays the maze's preparations by pointer: buys fruits with the stars, drags them from the bench onto the
/// field beside the monsters' way and starts the next wave once there is nothing left to buy or place. A fruit
/// only ever goes to a cell off the way, so the way stays open and the game never has to refuse a drop.
/// </summary>
public sealed class MazePlayer(PointerHand rHand)
{
    /// <summary>Frames a drag from the bench to a cell takes.</summary>
    public const int DragFrames = 12;

    /// <summary>Frames let pass after a tap or a drag, so its effects show before the next look.</summary>
    public const int SettleFrames = 3;

    /// <summary>Cells (in cell widths) within which a stretch of the way counts as in a fruit's reach.</summary>
    public const float ReachCells = 1.6f;

    /// <summary>Fruits bought, placed, and waves started: what a stuck player stops adding to.</summary>
    public int Steps { get; private set; }

    public string Doing { get; private set; } = "waiting for the maze";

    public void Look(ViewMazeDefenseGamingPanel rPanel)
    {
        if (MazeDefenseGameManager.Instance is not { } maze)
            return;
        if (GameManager.Instance?.CurStatus != EGameStatus.MazeDefenseGamePrepare)
        {
            Doing = "watching the maze wave";
            return;
        }
        if (maze.PickedFruit is not null)
        {
            Doing = "waiting for the drop";
            return;
        }
        if (BenchFruit(maze) is { } from && BestCell(maze) is { } to && Drag(from, to))
            return;
        var benchFree = maze.BornPlaceDic.Values.Any(p => p.WorkFruit is null);
        if (
            benchFree
            && maze.StarAmount >= ViewMazeDefenseGamingPanel.FruitPrice
            && Tap(rPanel.mLeftBtn, "buy a fruit")
        )
            return;
        Tap(rPanel.mRightBtn, "start the wave");
    }

    private static FruitWorkPlace? BenchFruit(MazeDefenseGameManager rMaze) =>
        rMaze.BornPlaceDic.Values.FirstOrDefault(p => p.WorkFruit is FieldActor);

    /// <summary>
    /// The free cell off the way with the most of the way in reach (the nearer the home the better on a tie);
    /// null when no cell is free.
    /// </summary>
    private static FruitWorkPlace? BestCell(MazeDefenseGameManager rMaze)
    {
        var grid = BFS.Instance;
        var way = grid.path;
        if (way.Count == 0)
            return null;
        var reach = ReachCells * grid.ScaleSize;
        var home = way[^1];
        FruitWorkPlace? best = null;
        var bestScore = (0, float.MinValue);
        foreach (var (collider, place) in rMaze.WorkPlaceDic)
        {
            if (rMaze.BornPlaceDic.ContainsKey(collider) || place.WorkFruit is not null)
                continue;
            var at = new Vector2(place.Transform.Position.X, place.Transform.Position.Y);
            var cell = grid.CellOf(at);
            if (!grid.Map.TryGetValue(cell, out var mark) || mark != BFS.Free)
                continue;
            if (
                cell.Equals(grid.mOriginPos)
                || cell.Equals(grid.mTerminusPos)
                || way.Any(p => grid.CellOf(p).Equals(cell))
            )
                continue;
            var score = (way.Count(p => Vector2.Distance(p, at) <= reach), -Vector2.Distance(at, home));
            if (
                score.Item1 > 0
                && (score.Item1 > bestScore.Item1 || score.Item1 == bestScore.Item1 && score.Item2 > bestScore.Item2)
            )
            {
                best = place;
                bestScore = score;
            }
        }
        return best;
    }

    private bool Drag(FruitWorkPlace rFrom, FruitWorkPlace rTo)
    {
        if (Camera.Main is not { } camera)
            return false;
        // The places are picked by the point under the finger: their middles, not the fruits' drawn centres.
        var from = camera.WorldToScreenPoint(rFrom.Transform.Position);
        var to = camera.WorldToScreenPoint(rTo.Transform.Position);
        Doing = "drag a fruit from the bench beside the way";
        rHand.Drag(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y), DragFrames);
        rHand.Wait(SettleFrames);
        Steps++;
        return true;
    }

    private bool Tap(Selectable? rButton, string rWhat)
    {
        if (ScreenPoints.Tappable(rButton) is not { } point)
        {
            Doing = "waiting to " + rWhat;
            return false;
        }
        Doing = rWhat;
        rHand.Tap(point);
        rHand.Wait(SettleFrames);
        Steps++;
        return true;
    }
}
