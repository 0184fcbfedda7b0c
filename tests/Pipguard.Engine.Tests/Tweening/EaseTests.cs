/*
 * Samples each easing function across 0 to 1 and checks exact ends, finite values, overshoot
 * limits, direction and midpoint. The expectations are chosen from the enum member's name, so a
 * new member is picked up by the theory automatically and judged by how it is spelled. A second
 * test covers the optional overshoot and period arguments.
 */
namespace Pipguard.Engine.Tests.Tweening;

public sealed class EaseTests
{
    private const int Samples = 200;

    public static TheoryData<Ease> AllEases => [.. Enum.GetValues<Ease>()];

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_runs_from_0_to_1_and_keeps_its_shape(Ease ease)
    {
        Assert.Equal(0f, Eases.Evaluate(ease, 0f));
        Assert.Equal(1f, Eases.Evaluate(ease, 1f));
        // Seeding min with 0 and max with 1 means the later 0..0 and 1..1 checks fail as soon as
        // one sample leaves the range.
        float min = 0f,
            max = 1f,
            previous = 0f;
        var monotonic = true;
        for (var i = 1; i < Samples; i++)
        {
            var v = Eases.Evaluate(ease, i / (float)Samples);
            Assert.True(float.IsFinite(v), $"{ease} at {i}");
            min = Math.Min(min, v);
            max = Math.Max(max, v);
            // The 1e-6 slack lets rounding noise pass on flat stretches.
            monotonic &= v >= previous - 1e-6f;
            previous = v;
        }
        var name = ease.ToString();
        // Only back and elastic leave 0..1; back pulls about a tenth of the way past, elastic a little less.
        if (name.Contains("Back") || name.Contains("Elastic"))
        {
            if (name.StartsWith("Out", StringComparison.Ordinal))
                Assert.InRange(max, 1.05f, 1.4f);
            // "InOut" also starts with "In", so it is excluded by hand; in-out back and elastic
            // eases get no overshoot bound here.
            if (name.StartsWith("In", StringComparison.Ordinal) && !name.StartsWith("InOut", StringComparison.Ordinal))
                Assert.InRange(min, -0.4f, -0.05f);
        }
        else
        {
            Assert.InRange(min, 0f, 0f);
            Assert.InRange(max, 1f, 1f);
        }
        if (!name.Contains("Back") && !name.Contains("Elastic") && !name.Contains("Bounce"))
            Assert.True(monotonic, $"{ease} goes back on itself");
        // Out-eases are past halfway at the midpoint, in-eases short of it, in-outs on it.
        var mid = Eases.Evaluate(ease, 0.5f);
        if (name.StartsWith("InOut", StringComparison.Ordinal) || ease == Ease.Linear)
            Assert.Equal(0.5f, mid, 3);
        else if (name.StartsWith("Out", StringComparison.Ordinal))
            Assert.True(mid > 0.5f, $"{ease} mid {mid}");
        else
            Assert.True(mid < 0.5f, $"{ease} mid {mid}");
    }

    [Fact]
    public void Elastic_settles_and_its_amplitude_and_period_shape_the_spring()
    {
        Assert.InRange(Eases.Evaluate(Ease.OutElastic, 0.9f), 0.99f, 1.01f);
        var wide = Eases.Evaluate(Ease.OutElastic, 0.1f, overshoot: 2f);
        var standard = Eases.Evaluate(Ease.OutElastic, 0.1f);
        Assert.True(wide > standard, $"{wide} vs {standard}");
        Assert.NotEqual(standard, Eases.Evaluate(Ease.OutElastic, 0.1f, period: 0.6f));
        Assert.True(Eases.Evaluate(Ease.OutBack, 0.6f, overshoot: 4f) > Eases.Evaluate(Ease.OutBack, 0.6f));
    }
}
