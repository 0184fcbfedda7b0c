/*
 * Works on squared distances, first down each column and then along each row of the column
 * results, and takes the root only at the end. DistanceTo owns the scratch arrays, and Pass
 * overwrites them for one line at a time.
 */
namespace Pipguard.Baker.Fonts;

/// <summary>Exact Euclidean distance transform (two separable passes of the lower envelope of parabolas).</summary>
public static class DistanceField
{
    /// <summary>
    /// Finite, because subtracting two infinities in Intersection would give NaN. A mask with no
    /// target pixel ends up at about 1e10 everywhere.
    /// </summary>
    private const float Far = 1e20f;

    /// <summary>For each pixel, the distance in pixels to the nearest pixel whose flag equals <paramref name="target"/>.</summary>
    public static float[] DistanceTo(bool[] mask, int width, int height, bool target)
    {
        var grid = new float[width * height];
        for (var i = 0; i < grid.Length; i++)
            grid[i] = mask[i] == target ? 0f : Far;
        var n = Math.Max(width, height);
        var f = new float[n];
        var d = new float[n];
        var v = new int[n];
        // One longer than the rest, since n parabolas have n + 1 borders.
        var z = new float[n + 1];
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
                f[y] = grid[y * width + x];
            Pass(f, height, d, v, z);
            for (var y = 0; y < height; y++)
                grid[y * width + x] = d[y];
        }
        for (var y = 0; y < height; y++)
        {
            Array.Copy(grid, y * width, f, 0, width);
            Pass(f, width, d, v, z);
            for (var x = 0; x < width; x++)
                grid[y * width + x] = MathF.Sqrt(d[x]);
        }
        return grid;
    }

    /// <summary>
    /// Sets d[q] to the smallest (q - r)² + f[r]. v lists the roots of the parabolas on the lower
    /// envelope, and v[k] is lowest from z[k] to z[k + 1].
    /// </summary>
    private static void Pass(float[] f, int n, float[] d, int[] v, float[] z)
    {
        var k = 0;
        v[0] = 0;
        z[0] = float.NegativeInfinity;
        z[1] = float.PositiveInfinity;
        for (var q = 1; q < n; q++)
        {
            var s = Intersection(f, q, v[k]);
            // A newcomer that crosses at or before the last parabola's start hides it. For f = [0,
            // Far, 0], q = 2 removes root 1 and crosses root 0 at 1, giving d = [0, 1, 0]. z[0] is
            // minus infinity, so root 0's slot is never popped.
            while (s <= z[k])
            {
                k--;
                s = Intersection(f, q, v[k]);
            }
            k++;
            v[k] = q;
            z[k] = s;
            z[k + 1] = float.PositiveInfinity;
        }
        k = 0;
        for (var q = 0; q < n; q++)
        {
            // k only moves forward as q grows, which keeps the pass linear.
            while (z[k + 1] < q)
                k++;
            var r = v[k];
            d[q] = (q - r) * (q - r) + f[r];
        }
    }

    // Where the parabolas rooted at q and r cross.
    private static float Intersection(float[] f, int q, int r) => ((f[q] + q * q) - (f[r] + r * r)) / (2f * (q - r));
}
