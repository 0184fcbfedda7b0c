namespace Pipguard.Engine.Tests.Tweening;

public sealed class CurveTests
{
    public static TheoryData<string, float, float> Samples =>
        new()
        {
            // Linear passes straight through and clamps past its ends.
            { "linear", 0.25f, 0.5f },
            { "linear", -1f, 0f },
            { "linear", 9f, 2f },
            // Flat ends make the midpoint exact and the quarter point lag a straight line.
            { "ease", 0.5f, 0.5f },
            { "ease", 0.25f, 0.15625f },
            // A stepped curve holds until the next key.
            { "step", 0.99f, 3f },
            { "step", 1f, 7f },
            // Loop repeats the shape; ping-pong runs it back.
            { "loop", 1.25f, 0.25f },
            { "pingpong", 1.25f, 0.75f },
            { "pingpong", -0.25f, 0.25f },
        };

    [Theory]
    [MemberData(nameof(Samples))]
    public void Evaluates_presets_and_wraps(string kind, float time, float expected)
    {
        var curve = kind switch
        {
            "linear" => Curve.Linear(0f, 0f, 1f, 2f),
            "ease" => Curve.EaseInOut(0f, 0f, 1f, 1f),
            "step" => Curve.Step(0f, 3f, 1f, 7f),
            "loop" => new Curve(Curve.Linear01().Keys) { PostWrap = Curve.Wrap.Loop },
            _ => new Curve(Curve.Linear01().Keys) { PreWrap = Curve.Wrap.PingPong, PostWrap = Curve.Wrap.PingPong },
        };
        Assert.Equal(expected, curve.Evaluate(time), 4);
    }

    [Fact]
    public void Keys_stay_in_time_order_and_smoothing_passes_through_every_value()
    {
        var curve = new Curve();
        curve.AddKey(2f, 4f);
        curve.AddKey(0f, 0f);
        curve.AddKey(1f, 3f);
        curve.AddKey(1f, 1f); // same time replaces
        Assert.Equal([0f, 1f, 2f], curve.Keys.ToArray().Select(k => k.Time));
        curve.SmoothTangents();
        Assert.Equal(2f, curve[1].OutTangent);
        Assert.Equal(1f, curve.Evaluate(1f), 5);
        Assert.Equal(4f, curve.Evaluate(2f), 5);
        var copy = curve.Clone();
        curve.RemoveKey(0);
        Assert.Equal(3, copy.KeyCount);
        Assert.Equal(2, curve.KeyCount);
    }
}
