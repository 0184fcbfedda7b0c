namespace Pipguard.Baker.Packing;

/// <summary>
/// Packs boxes onto as few pages as needed. Each box reserves <c>padding</c> pixels on every side, so content sits
/// at least that far from a page edge and twice that from its neighbours; the padding takes the extruded edge.
/// </summary>
public sealed class AtlasPacker(int pageSize, int padding)
{
    private readonly List<MaxRectsPage> mPages = [];

    public IReadOnlyList<MaxRectsPage> Pages => mPages;

    /// <summary>Packs in order of size, biggest first, and returns each box's placement in input order.</summary>
    public Placement[] PackAll(IReadOnlyList<(int Width, int Height)> boxes)
    {
        var order = Enumerable
            .Range(0, boxes.Count)
            .OrderByDescending(i => Math.Max(boxes[i].Width, boxes[i].Height))
            .ThenByDescending(i => boxes[i].Width * boxes[i].Height)
            .ThenBy(i => i);
        var result = new Placement[boxes.Count];
        foreach (var i in order)
            result[i] = Place(boxes[i].Width, boxes[i].Height);
        return result;
    }

    /// <summary>
    /// Packs onto one page as small as will hold everything (powers of two from <paramref name="smallest"/>), or onto
    /// as many full-size pages as needed when even the largest is too small.
    /// </summary>
    public static (AtlasPacker Packer, Placement[] Placements) PackSmallest(
        IReadOnlyList<(int Width, int Height)> boxes,
        int maxPageSize,
        int padding,
        int smallest = 256
    )
    {
        for (var size = Math.Min(smallest, maxPageSize); size < maxPageSize; size *= 2)
        {
            var trial = new AtlasPacker(size, padding);
            if (boxes.Any(b => b.Width + 2 * padding > size || b.Height + 2 * padding > size))
                continue;
            var placed = trial.PackAll(boxes);
            if (trial.Pages.Count == 1)
                return (trial, placed);
        }
        var packer = new AtlasPacker(maxPageSize, padding);
        return (packer, packer.PackAll(boxes));
    }

    public Placement Place(int width, int height)
    {
        var w = width + 2 * padding;
        var h = height + 2 * padding;
        if (w > pageSize || h > pageSize)
            throw new ArgumentException(
                $"A {width}x{height} box does not fit a {pageSize} page with {padding} padding."
            );
        for (var p = 0; p < mPages.Count; p++)
            if (mPages[p].TryPlace(w, h) is { } r)
                return new Placement(p, new PackRect(r.X + padding, r.Y + padding, width, height));
        mPages.Add(new MaxRectsPage(pageSize, pageSize));
        var placed = mPages[^1].TryPlace(w, h)!.Value;
        return new Placement(mPages.Count - 1, new PackRect(placed.X + padding, placed.Y + padding, width, height));
    }
}
