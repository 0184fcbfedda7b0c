namespace Pipguard.Baker.Audio;

/// <summary>
/// Attack, decay to a sustain level, hold, release. Times are seconds, the sustain level is 0..1. Attack rises on a
/// quarter sine and decay and release fall on an exponential, so every edge is soft.
/// </summary>
internal sealed record Envelope(double Attack, double Decay, double Sustain, double Hold, double Release)
{
    // How far down the exponential decay and release run before they are stretched to land exactly on their target.
    private const double Steepness = 4.0;

    /// <summary>When the release starts if nothing (such as a note ending) says otherwise.</summary>
    public double NaturalReleaseAt => Attack + Decay + Hold;

    public double Level(double t, double releaseAt)
    {
        if (t < 0)
            return 0;
        if (t < releaseAt)
            return Held(t);
        var progress = (t - releaseAt) / Release;
        return progress >= 1 ? 0 : Held(releaseAt) * Fall(progress);
    }

    private double Held(double t)
    {
        if (t < Attack)
            return Math.Sin(t / Attack * Math.PI / 2);
        var progress = (t - Attack) / Decay;
        return progress >= 1 ? Sustain : Sustain + (1 - Sustain) * Fall(progress);
    }

    private static double Fall(double progress) =>
        (Math.Exp(-Steepness * progress) - Math.Exp(-Steepness)) / (1 - Math.Exp(-Steepness));
}
