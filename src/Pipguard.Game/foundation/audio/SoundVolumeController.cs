/*
 * Pushes volumes to two lists of audio sources through SetAll, at creation, at start and on each
 * setter call. ApplyVolumeSettings reads both values from the preferences, while the setters go
 * through Store, which saves one value and then updates its list. Nothing here watches the
 * preferences, so a value saved elsewhere is heard only after ApplyVolumeSettings runs again.
 */
using Pipguard.Engine;
using Pipguard.Engine.Audio;
using Pipguard.Engine.Platform;

namespace Pipguard.Game.Foundation;

/// <summary>
/// Sets listed audio sources from the two saved volumes. It reads both with a default of 1, unlike the agents,
/// so it belongs only beside sources that are not the audio manager's.
/// </summary>
public sealed class SoundVolumeController : Component
{
    private const float DefaultVolume = 1f;

    [Setting]
    public List<AudioSource> soundSources = [];

    [Setting]
    public List<AudioSource> musicSources = [];

    protected override void OnCreate()
    {
        if (soundSources.Count == 0)
        {
            foreach (var agent in World.Current!.FindObjectsOfType<SoundAgent>())
            {
                // An agent has no Source until its own OnCreate has found one; those without are
                // left out, and no later search adds them.
                if (agent.Source is { } source)
                    soundSources.Add(source);
            }
        }
        ApplyVolumeSettings();
    }

    /// <summary>
    /// Applies again to pick up a volume saved since creation.
    /// </summary>
    protected override void OnStart() => ApplyVolumeSettings();

    public void ApplyVolumeSettings()
    {
        try
        {
            var music = Prefs.GetFloat(SoundAgent.MusicVolumeKey, DefaultVolume);
            var sound = Prefs.GetFloat(SoundAgent.SoundVolumeKey, DefaultVolume);
            SetAll(musicSources, music);
            SetAll(soundSources, sound);
            Log.Info(Invariant.Format("已应用音量设置：音乐音量={0}，音效音量={1}", music, sound));
        }
        catch (Exception e)
        {
            Log.Error("应用音量设置出错: " + e.Message);
        }
    }

    public void SetMusicVolume(float volume) => Store(SoundAgent.MusicVolumeKey, volume, musicSources, "音乐");

    public void SetSoundVolume(float volume) => Store(SoundAgent.SoundVolumeKey, volume, soundSources, "音效");

    private static void Store(string rKey, float rVolume, List<AudioSource> rSources, string rKind)
    {
        try
        {
            // Saving comes first, so if it throws, the sources keep their old volume and the error
            // is only logged.
            Prefs.SetFloat(rKey, rVolume);
            Prefs.Save();
            SetAll(rSources, rVolume);
            Log.Info(Invariant.Format("已设置{0}音量：{1}", rKind, rVolume));
        }
        catch (Exception e)
        {
            Log.Error("设置" + rKind + "音量出错: " + e.Message);
        }
    }

    private static void SetAll(List<AudioSource> rSources, float rVolume)
    {
        foreach (var source in rSources)
        {
            // An entry that no longer exists is skipped but stays listed.
            if (source.Exists())
                source.Volume = rVolume;
        }
    }
}
