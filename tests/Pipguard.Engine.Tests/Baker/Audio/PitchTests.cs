/*
 * Checks that Pitch.TryParse turns note names into hertz, to three decimals, and refuses words
 * that are not notes.
 */
using Pipguard.Baker.Audio;

namespace Pipguard.Engine.Tests.Baker.Audio;

public class PitchTests
{
    [Theory]
    [InlineData("A4", 440.0)]
    [InlineData("C4", 261.626)]
    [InlineData("B3", 246.942)] // octave numbers turn over at C, not at A
    [InlineData("F#5", 739.989)]
    [InlineData("Bb3", 233.082)]
    [InlineData("Cb4", 246.942)]
    [InlineData("A0", 27.5)]
    public void Note_names_read_as_their_frequency(string name, double hertz)
    {
        Assert.True(Pitch.TryParse(name, out var value));
        Assert.Equal(hertz, value, 3);
    }

    /// <summary>
    /// A note needs a letter from A to G and a single-digit octave, so "C" and "C10" both fail.
    /// </summary>
    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C10")]
    [InlineData("Cx4")]
    [InlineData("r")]
    [InlineData("kick")]
    public void Other_words_are_not_notes(string name) => Assert.False(Pitch.TryParse(name, out _));
}
