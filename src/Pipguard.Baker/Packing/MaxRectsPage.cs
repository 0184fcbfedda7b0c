namespace Pipguard.Baker.Packing;

/// <summary>
/// One page of a maximal-rectangles packer: it keeps every maximal free rectangle and places each box where the
/// shorter leftover side is smallest, which packs mixed sprite sizes tightly.
/// </summary>
public sealed class MaxRectsPage
{
    private readonly List<PackRect> mFree;

    public MaxRectsPage(int width, int height)
    {
        Width = width;
        Height = height;
        mFree = [new PackRect(0, 0, width, height)];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The right and bottom edges of everything placed so far.</summary>
    public int UsedWidth { get; private set; }
    public int UsedHeight { get; private set; }

    public PackRect? TryPlace(int width, int height)
    {
        PackRect? best = null;
        int bestShort = int.MaxValue,
            bestLong = int.MaxValue;
        foreach (var f in mFree)
        {
            if (f.Width < width || f.Height < height)
                continue;
            int dw = f.Width - width,
                dh = f.Height - height;
            int s = Math.Min(dw, dh),
                l = Math.Max(dw, dh);
            if (s < bestShort || (s == bestShort && l < bestLong))
            {
                best = new PackRect(f.X, f.Y, width, height);
                bestShort = s;
                bestLong = l;
            }
        }
        if (best is { } placed)
        {
            Split(placed);
            UsedWidth = Math.Max(UsedWidth, placed.Right);
            UsedHeight = Math.Max(UsedHeight, placed.Bottom);
        }
        return best;
    }

    private void Split(PackRect used)
    {
        var next = new List<PackRect>(mFree.Count + 4);
        foreach (var f in mFree)
        {
            if (!f.Overlaps(used))
            {
                next.Add(f);
                continue;
            }
            if (used.X > f.X)
                next.Add(new PackRect(f.X, f.Y, used.X - f.X, f.Height));
            if (used.Right < f.Right)
                next.Add(new PackRect(used.Right, f.Y, f.Right - used.Right, f.Height));
            if (used.Y > f.Y)
                next.Add(new PackRect(f.X, f.Y, f.Width, used.Y - f.Y));
            if (used.Bottom < f.Bottom)
                next.Add(new PackRect(f.X, used.Bottom, f.Width, f.Bottom - used.Bottom));
        }
        // Drop free rectangles inside others; they add nothing and slow every later search.
        mFree.Clear();
        for (var i = 0; i < next.Count; i++)
        {
            var inside = false;
            for (var j = 0; j < next.Count && !inside; j++)
                inside = i != j && next[j].Contains(next[i]) && (next[i] != next[j] || j < i);
            if (!inside)
                mFree.Add(next[i]);
        }
    }
}
