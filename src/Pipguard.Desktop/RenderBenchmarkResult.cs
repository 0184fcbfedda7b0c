namespace Pipguard.Desktop;

/// <summary>What the two loops cost per frame, in milliseconds.</summary>
public readonly record struct RenderBenchmarkResult(int Sprites, int Frames, double OursMs, double BareMs)
{
    public double Ratio => BareMs > 0 ? OursMs / BareMs : double.NaN;
}
