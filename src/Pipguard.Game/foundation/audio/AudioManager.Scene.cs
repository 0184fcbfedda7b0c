using Pipguard.Engine;
using Pipguard.Engine.Audio;

namespace Pipguard.Game.Foundation;

public sealed partial class AudioManager
{
    /// <summary>
    /// Places the audio manager in the game scene, not kept: its first frame starts the lobby music, so one made
    /// afresh with each game scene is what brings the lobby tune back after a battle.
    /// </summary>
    public static AudioManager Create()
    {
        var go = new GameObject(nameof(AudioManager));
        go.SetActive(false);
        var manager = go.AddComponent<AudioManager>();
        var assets = ABResourceManager.Instance;
        manager.allAudioClips = AudioNames.ClipNames.Select(name => assets?.LoadAudio(name)).ToList();
        manager.mSoundAgentTemplate = AgentTemplate();
        go.SetActive(true);
        return manager;
    }

    private static GameObject AgentTemplate()
    {
        var template = GameObject.NewTemplate("SoundAgent");
        template.AddComponent<AudioSource>();
        template.AddComponent<SoundAgent>().loopDelaySeconds = 0f;
        return template;
    }
}
