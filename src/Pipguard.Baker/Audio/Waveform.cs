/*
 * The member names double as the words a recipe's 'wave' accepts.
 */
namespace Pipguard.Baker.Audio;

internal enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
    Noise,
}
