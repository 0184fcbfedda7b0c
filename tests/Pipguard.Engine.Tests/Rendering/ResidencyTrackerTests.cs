/*
 * Checks when ResidencyTracker lets go of pages that are no longer drawn, and how it treats pages
 * that come back. Run plays the renderer's part: it advances the tracker, reports the pages drawn
 * in that frame and sweeps when told to. The tracker carries its frame number from one Run to the
 * next, so a test can continue where it stopped.
 */
using Pipguard.Engine.Rendering;

namespace Pipguard.Engine.Tests.Rendering;

public class ResidencyTrackerTests
{
    private const int First = ResidencyTracker<object>.FirstAllowance;
    private const int Longest = ResidencyTracker<object>.LongestAllowance;

    /// <summary>Runs the frames as a renderer does, drawing each page on the frames it says; counts its sweeps.</summary>
    private static Dictionary<object, int> Run(
        ResidencyTracker<object> tracker,
        int frames,
        params (object Page, Func<int, bool> Drawn)[] pages
    )
    {
        var swept = pages.ToDictionary(p => p.Page, _ => 0);
        var gone = new List<object>();
        for (var f = 0; f < frames; f++)
        {
            // The frame advances before the pages are drawn and the sweep comes after, so a page
            // drawn in this frame already counts as used when idle ones are picked.
            var sweep = tracker.NextFrame();
            foreach (var (page, drawn) in pages)
            {
                // Used is asked only for pages drawn in this frame; when it answers false the page
                // is not held and has to be reported as arrived.
                if (drawn(tracker.Frame) && !tracker.Used(page))
                    tracker.Arrived(page);
            }
            if (!sweep)
                continue;
            // Emptied before each sweep, or pages from an earlier one would be counted again.
            gone.Clear();
            tracker.Sweep(gone);
            foreach (var page in gone)
                swept[page]++;
        }
        return swept;
    }

    [Fact]
    public void APageIsHeldWhileDrawnAndSweptOnceIdlePastItsAllowance()
    {
        var tracker = new ResidencyTracker<object>();
        object always = new(),
            once = new();
        var stop = 10 * ResidencyTracker<object>.SweepInterval;

        // Ends while the page has been idle for less than its first allowance, so it must still be
        // held.
        Run(tracker, stop + First - 1, (always, _ => true), (once, f => f == stop));
        Assert.True(tracker.Holds(once), "swept before its allowance ran out");

        // Two sweep intervals are enough for the allowance to run out and a sweep to follow.
        var swept = Run(tracker, 2 * ResidencyTracker<object>.SweepInterval, (always, _ => true), (once, _ => false));
        Assert.False(tracker.Holds(once));
        Assert.True(tracker.Holds(always));
        Assert.Equal(0, swept[always]);
        Assert.Equal(1, swept[once]);
        Assert.Equal(0, tracker.Returns);
    }

    [Theory]
    // Drawn more often than the first allowance: never swept at all.
    [InlineData(First - 60, 0)]
    // Drawn now and then, like the field's shade behind each card page: it comes back once, then is kept.
    [InlineData(First + 300, 1)]
    [InlineData(3 * First, 1)]
    public void APageDrawnNowAndThenComesBackAtMostOnce(int period, int returns)
    {
        var tracker = new ResidencyTracker<object>();
        var page = new object();

        // Twenty periods with one drawing in each. In the longer cases the first gap outlasts the
        // first allowance, so the page is swept and returns once; it must then be given a longer
        // allowance that covers the remaining gaps.
        var swept = Run(tracker, 20 * period, (page, f => f % period == 1));

        Assert.Equal(returns, tracker.Returns);
        Assert.Equal(returns, swept[page]);
        Assert.True(tracker.Holds(page));
    }

    [Fact]
    public void APageIdleLongerThanTheCeilingIsStillLetGo()
    {
        var tracker = new ResidencyTracker<object>();
        var page = new object();
        // Longer than even the largest allowance, so each gap ends in a sweep. Four periods hold
        // four drawings; the first is an arrival and the other three are returns.
        var period = Longest + 2 * First;

        Run(tracker, 4 * period, (page, f => f % period == 1));

        Assert.Equal(3, tracker.Returns);
    }
}
