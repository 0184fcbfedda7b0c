using Pipguard.Engine.Platform;

namespace Pipguard.Game.Foundation;

public sealed partial class AudioManager
{
    /// <summary>
    /// Makes the music agents take the saved music volume; the caller saves the new value first. The current tune
    /// is updated even between two repetitions, where it is not sounding, or it would come back at its old volume.
    /// </summary>
    public void SetMusicVolume(float volume)
    {
        try
        {
            if (mSoundAgents2 is null)
            {
                Log.Warning("mSoundAgents2为null，无法应用音乐音量设置");
                return;
            }
            foreach (var agent in mSoundAgents2)
                Retune(agent, isMusic: true);
        }
        catch (Exception e)
        {
            Log.Error("设置音乐音量出错: " + e.Message);
            Log.Error(e.StackTrace ?? "");
        }
    }

    /// <summary>Makes the effect and monster-hit agents take the saved sound volume; a missing pool leaves the other.</summary>
    public void SetSoundVolume(float volume)
    {
        try
        {
            if (mSoundAgents is null)
                Log.Warning("mSoundAgents为null，无法应用音效音量设置");
            else
                foreach (var agent in mSoundAgents)
                    Retune(agent, isMusic: false);
            if (mBeAttackedSoundAgents is null)
                Log.Warning("mBeAttackedSoundAgents为null，无法应用音效音量设置");
            else
                foreach (var agent in mBeAttackedSoundAgents)
                    Retune(agent, isMusic: false);
        }
        catch (Exception e)
        {
            Log.Error("设置音效音量出错: " + e.Message);
            Log.Error(e.StackTrace ?? "");
        }
    }

    private void Retune(SoundAgent rAgent, bool isMusic)
    {
        rAgent.SetAsMusicSource(isMusic);
        if (rAgent.IsPlaying || rAgent == currentBGMAgent)
            rAgent.UpdateVolume();
    }
}
