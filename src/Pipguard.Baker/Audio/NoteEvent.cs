namespace Pipguard.Baker.Audio;

/// <summary>
/// One note of a track: which recipe, transposed by how much, from which beat, held for how many. A hit by instrument
/// name has no gate: it plays the recipe as written, so a cymbal rings out whatever length the note text gives it.
/// </summary>
internal sealed record NoteEvent(EffectRecipe Instrument, double PitchRatio, double StartBeat, double? GateBeats);
