/*
 * Packs the sprites through AtlasPacker, allocates a four-byte-per-pixel buffer for each page,
 * then blits each sprite and records its SpriteData in the bundle. Placements come back in input
 * order, so one index links a sprite to its placement. The finished buffers are added as pages
 * last.
 */
using System.Numerics;
using Pipguard.Baker.Art;
using Pipguard.Baker.Bundles;
using Pipguard.Engine.Content.Format;

namespace Pipguard.Baker.Packing;

/// <summary>Packs a bundle's sprites onto pages, copies their pixels with extruded edges and records where each went.</summary>
public static class SpriteAtlas
{
    public static void Build(IReadOnlyList<BakedSprite> sprites, BakeSettings settings, BundleContents into)
    {
        if (sprites.Count == 0)
            return;
        var (packer, placements) = AtlasPacker.PackSmallest(
            sprites.Select(s => (s.Image.Width, s.Image.Height)).ToList(),
            settings.PageSize,
            settings.Padding
        );
        // The packer numbers its pages from 0, so sprites add the count already in the bundle:
        // with 2 pages there, packer page 1 is recorded as 3. Read it before AddPage runs.
        var first = into.Pages.Count;
        var pageBytes = new List<(int W, int H, byte[] Pixels)>();
        foreach (var page in packer.Pages)
        {
            // A page only as big as it needs (power of two) keeps small bundles small in memory.
            var w = (int)Math.Min(settings.PageSize, BitOperations.RoundUpToPowerOf2((uint)page.UsedWidth));
            // A used height of 300 rounds up to 512, but never beyond the configured page size.
            var h = (int)Math.Min(settings.PageSize, BitOperations.RoundUpToPowerOf2((uint)page.UsedHeight));
            pageBytes.Add((w, h, new byte[w * h * 4]));
        }
        for (var i = 0; i < sprites.Count; i++)
        {
            var s = sprites[i];
            var (page, rect) = placements[i];
            var (pw, ph, pixels) = pageBytes[page];
            s.Image.BlitExtruded(pixels, pw, ph, rect.X, rect.Y, settings.Padding);
            into.Sprites.Add(
                new SpriteData(
                    s.Name,
                    first + page,
                    rect.X,
                    rect.Y,
                    rect.Width,
                    rect.Height,
                    s.PivotX,
                    s.PivotY,
                    s.PixelsPerUnit,
                    s.Border
                )
            );
        }
        foreach (var (w, h, pixels) in pageBytes)
            into.AddPage(new PageImage(w, h, pixels));
    }
}
