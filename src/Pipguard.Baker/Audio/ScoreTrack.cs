namespace Pipguard.Baker.Audio;

/// <summary>A track with its notes laid out over the whole loop.</summary>
internal sealed record ScoreTrack(string Name, IReadOnlyList<NoteEvent> Notes, double Gain, double Pan);
