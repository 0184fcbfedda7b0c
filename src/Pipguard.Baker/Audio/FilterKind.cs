/*
 * Lists the filter responses that a FilterSpec chooses between.
 */
namespace Pipguard.Baker.Audio;

internal enum FilterKind
{
    Lowpass,
    Highpass,
    Bandpass,
}
