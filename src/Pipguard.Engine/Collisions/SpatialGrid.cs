using System.Runtime.InteropServices;

namespace Pipguard.Engine.Collisions;

/// <summary>
/// The broad phase: square cells keyed by their coordinates, each listing the colliders whose bounds reach
/// into it. A collider only moves between cells when its cell range changes. One whose bounds would cover
/// more than <see cref="MaxCellsPerCollider"/> cells is kept aside and tested against everything.
/// </summary>
internal sealed class SpatialGrid(float cellSize)
{
    public const int MaxCellsPerCollider = 256;

    /// <summary>Cell coordinates are clamped here so far-flung or huge values cannot overflow.</summary>
    private const float CellLimit = 1 << 24;

    private readonly Dictionary<long, GridCell> mCells = [];
    private readonly Stack<GridCell> mSpare = new();

    public readonly List<Collider> Large = [];

    public float CellSize { get; } = cellSize;

    public int CellCount => mCells.Count;

    /// <summary>Cell entries over all cells: a collider counts once for every cell it reaches into.</summary>
    public int EntryCount { get; private set; }

    public Dictionary<long, GridCell>.ValueCollection Cells => mCells.Values;

    /// <summary>The range of cells ever used, which bounds how far a ray without an end needs to walk.</summary>
    public int UsedMinX { get; private set; } = int.MaxValue;
    public int UsedMinY { get; private set; } = int.MaxValue;
    public int UsedMaxX { get; private set; } = int.MinValue;
    public int UsedMaxY { get; private set; } = int.MinValue;

    public int ToCell(float coordinate) => (int)MathF.Floor(Math.Clamp(coordinate / CellSize, -CellLimit, CellLimit));

    public GridCell? Find(int x, int y) => mCells.GetValueOrDefault(Key(x, y));

    /// <summary>Puts a freshly built collider where its bounds now say, moving it only when that changed.</summary>
    public void Place(Collider c)
    {
        if (!c.HasShape)
        {
            Remove(c);
            return;
        }
        var minX = ToCell(c.Bounds.Min.X);
        var minY = ToCell(c.Bounds.Min.Y);
        var maxX = ToCell(c.Bounds.Max.X);
        var maxY = ToCell(c.Bounds.Max.Y);
        var cells = (long)(maxX - minX + 1) * (maxY - minY + 1);
        if (cells > MaxCellsPerCollider)
        {
            if (c.Placement == GridPlacement.Large)
                return;
            Remove(c);
            c.Placement = GridPlacement.Large;
            Large.Add(c);
            return;
        }
        if (
            c.Placement == GridPlacement.Cells
            && minX == c.CellMinX
            && minY == c.CellMinY
            && maxX == c.CellMaxX
            && maxY == c.CellMaxY
        )
            return;
        Remove(c);
        c.Placement = GridPlacement.Cells;
        c.CellMinX = minX;
        c.CellMinY = minY;
        c.CellMaxX = maxX;
        c.CellMaxY = maxY;
        UsedMinX = Math.Min(UsedMinX, minX);
        UsedMinY = Math.Min(UsedMinY, minY);
        UsedMaxX = Math.Max(UsedMaxX, maxX);
        UsedMaxY = Math.Max(UsedMaxY, maxY);
        if (cells == 1)
        {
            var home = GetOrAdd(minX, minY);
            c.HomeCell = home;
            c.HomeIndex = home.Items.Count;
            home.Items.Add(c);
        }
        else
        {
            for (var y = minY; y <= maxY; y++)
            {
                for (var x = minX; x <= maxX; x++)
                    GetOrAdd(x, y).Items.Add(c);
            }
        }
        EntryCount += (int)cells;
    }

    public void Remove(Collider c)
    {
        switch (c.Placement)
        {
            case GridPlacement.Large:
                Large.Remove(c);
                break;
            case GridPlacement.Cells when c.HomeCell is { } home:
                RemoveAt(home, c.HomeIndex);
                c.HomeCell = null;
                break;
            case GridPlacement.Cells:
                for (var y = c.CellMinY; y <= c.CellMaxY; y++)
                {
                    for (var x = c.CellMinX; x <= c.CellMaxX; x++)
                        RemoveFromCell(x, y, c);
                }
                break;
        }
        c.Placement = GridPlacement.None;
    }

    private void RemoveFromCell(int x, int y, Collider c)
    {
        if (!mCells.TryGetValue(Key(x, y), out var cell))
            return;
        var i = IndexOf(cell.Items, c);
        if (i >= 0)
            RemoveAt(cell, i);
    }

    private void RemoveAt(GridCell cell, int i)
    {
        var items = cell.Items;
        // Order inside a cell does not matter: contacts and query results are sorted afterwards. A collider that
        // lies in this cell alone keeps its place here, so the one moved into the gap learns it.
        var last = items[^1];
        items[i] = last;
        if (last.HomeCell is not null)
            last.HomeIndex = i;
        items.RemoveAt(items.Count - 1);
        EntryCount--;
        if (items.Count == 0)
        {
            mCells.Remove(Key(cell.X, cell.Y));
            mSpare.Push(cell);
        }
    }

    /// <summary>
    /// Where a collider spread over several cells sits in one of them, looked for from the back, since the latest
    /// comers leave first; the search compares references without asking the colliders.
    /// </summary>
    private static int IndexOf(List<Collider> items, Collider c)
    {
        var span = CollectionsMarshal.AsSpan(items);
        for (var i = span.Length - 1; i >= 0; i--)
        {
            if (ReferenceEquals(span[i], c))
                return i;
        }
        return -1;
    }

    private GridCell GetOrAdd(int x, int y)
    {
        var key = Key(x, y);
        if (mCells.TryGetValue(key, out var cell))
            return cell;
        cell = mSpare.Count > 0 ? mSpare.Pop() : new GridCell();
        cell.X = x;
        cell.Y = y;
        mCells.Add(key, cell);
        return cell;
    }

    private static long Key(int x, int y) => (long)x << 32 | (uint)y;
}
