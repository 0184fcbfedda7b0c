/*
 * Checks how boxes are packed into square atlas pages, both with a page size fixed up front and
 * with the smallest sufficient size picked by the packer. Sizes are drawn from seeded random
 * numbers, so a failing case repeats exactly. Placements are matched to their boxes by index, so
 * results must come back in input order.
 */
using Pipguard.Baker.Packing;

namespace Pipguard.Engine.Tests.Baker.Packing;

public class AtlasPackerTests
{
    [Theory]
    [InlineData(1, 300, 4, 90, 2)]
    [InlineData(2, 120, 10, 400, 2)]
    [InlineData(3, 40, 30, 30, 0)]
    public void Boxes_never_overlap_and_keep_their_padding(int seed, int count, int min, int max, int padding)
    {
        const int page = 512;
        var random = new Random(seed);
        var boxes = Enumerable.Range(0, count).Select(_ => (random.Next(min, max), random.Next(min, max))).ToList();
        var packer = new AtlasPacker(page, padding);

        var placed = packer.PackAll(boxes);

        for (var i = 0; i < placed.Length; i++)
        {
            var (p, r) = placed[i];
            Assert.Equal(boxes[i], (r.Width, r.Height));
            Assert.True(r.X >= padding && r.Y >= padding && r.Right <= page - padding && r.Bottom <= page - padding);
            // Both boxes grow by the padding before the overlap test, so padding is not shared
            // between neighbours: with padding 2, boxes on one page stay at least 4 pixels apart.
            var grown = new PackRect(r.X - padding, r.Y - padding, r.Width + 2 * padding, r.Height + 2 * padding);
            for (var j = i + 1; j < placed.Length; j++)
            {
                var other = placed[j].Rect;
                var otherGrown = new PackRect(
                    other.X - padding,
                    other.Y - padding,
                    other.Width + 2 * padding,
                    other.Height + 2 * padding
                );
                Assert.False(placed[j].Page == p && grown.Overlaps(otherGrown), $"boxes {i} and {j} are too close");
            }
        }
        Assert.Equal(placed.Select(x => x.Page).Distinct().Count(), packer.Pages.Count);
    }

    [Fact]
    public void Packs_tightly_enough_to_fill_most_of_a_page()
    {
        var boxes = Enumerable.Repeat((60, 60), 64).ToList(); // 64 boxes of 64 x 64 with padding: exactly one 512 page

        // 2048 is only the upper limit; eight padded boxes a side fill 512 exactly, so any wasted
        // strip would fail the asserts below.
        var (packer, placed) = AtlasPacker.PackSmallest(boxes, 2048, 2);

        Assert.Single(packer.Pages);
        Assert.Equal(512, packer.Pages[0].Width);
        Assert.All(placed, p => Assert.Equal(0, p.Page));
    }

    [Fact]
    public void A_box_bigger_than_a_page_is_refused()
    {
        var packer = new AtlasPacker(256, 2);

        // 253 plus 2 of padding on each side is 257, one pixel over the page.
        Assert.Throws<ArgumentException>(() => packer.Place(253, 10));
    }
}
