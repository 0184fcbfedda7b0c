/*
 * Checks SpanSort.Sort with a struct comparer, against the library's own ordering for random input
 * and on long sorted and reversed runs.
 */
namespace Pipguard.Engine.Tests.Core;

public sealed class SpanSortTests
{
    private readonly struct ByValue : IComparer<int>
    {
        public int Compare(int a, int b) => a.CompareTo(b);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(15, 3)]
    [InlineData(17, 4)]
    [InlineData(500, 5)]
    [InlineData(5000, 6)]
    public void Sorts_like_the_library_at_every_size(int count, int seed)
    {
        var rng = new Rng(seed);
        var items = new int[count];
        // Drawing from about a third as many values as there are items forces duplicates: 500
        // items share 168 values, and a single item still has two to draw from.
        for (var i = 0; i < count; i++)
            items[i] = rng.Range(0, count / 3 + 2);
        var expected = items.Order().ToArray();
        SpanSort.Sort(items.AsSpan(), new ByValue());
        Assert.Equal(expected, items);
    }

    [Fact]
    public void Sorted_and_reversed_input_does_not_degrade_into_deep_recursion()
    {
        var sorted = Enumerable.Range(0, 100_000).ToArray();
        var reversed = sorted.Reverse().ToArray();
        SpanSort.Sort(sorted.AsSpan(), new ByValue());
        SpanSort.Sort(reversed.AsSpan(), new ByValue());
        Assert.Equal(sorted, reversed);
    }
}
