namespace Pipguard.Baker.Audio;

/// <summary>A looping tune: <see cref="Bars"/> bars of <see cref="BeatsPerBar"/> quarter-note beats.</summary>
internal sealed record Score(double Tempo, int Bars, int BeatsPerBar, double Volume, IReadOnlyList<ScoreTrack> Tracks)
{
    public double SecondsPerBeat => 60.0 / Tempo;

    public double LoopBeats => Bars * BeatsPerBar;
}
