using System.Runtime.CompilerServices;
using Pipguard.Engine.Audio;

namespace Pipguard.Game.Foundation;

/// <summary>
/// Tunes are baked as self-looping clips, but the game repeats its sounds itself, on game time, so that music
/// holds its next repetition while time stands still. This hands out a once-only view that shares the samples.
/// </summary>
public static class OnceClips
{
    private static readonly ConditionalWeakTable<AudioClip, AudioClip> sOnce = new();

    public static AudioClip? Of(AudioClip? rClip)
    {
        if (rClip is null || !rClip.Loop)
            return rClip;
        return sOnce.GetValue(rClip, static c => c.WithLoop(false));
    }
}
