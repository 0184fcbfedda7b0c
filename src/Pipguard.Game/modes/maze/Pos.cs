namespace Pipguard.Game.Battle;

/// <summary>One cell of the maze grid: column X and row Y, y up.</summary>
public readonly record struct Pos(int X, int Y)
{
    public Pos GetPosByDir(EDir rDir) =>
        rDir switch
        {
            EDir.Up => this with { Y = Y + 1 },
            EDir.Down => this with { Y = Y - 1 },
            EDir.Left => this with { X = X - 1 },
            _ => this with { X = X + 1 },
        };
}
