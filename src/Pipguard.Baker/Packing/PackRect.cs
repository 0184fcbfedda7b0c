/*
 * Describes an integer rectangle with exclusive right and bottom edges, so rectangles that only
 * touch do not overlap.
 */
namespace Pipguard.Baker.Packing;

public readonly record struct PackRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;
    public int Bottom => Y + Height;

    public bool Overlaps(PackRect o) => X < o.Right && o.X < Right && Y < o.Bottom && o.Y < Bottom;

    public bool Contains(PackRect o) => o.X >= X && o.Y >= Y && o.Right <= Right && o.Bottom <= Bottom;
}
