using Pipguard.Engine.Platform;

namespace Pipguard.Game.Foundation;

public sealed partial class AudioManager
{
    /// <summary>Plays one sound of a type once, damped, on its own pool.</summary>
    public void PlayAudio(EAudioType rAudioType, int rPriority) =>
        PlayDamped(rAudioType, PoolFor(rAudioType), rPriority, loop: false);

    /// <summary>As <see cref="PlayAudio(EAudioType,int)"/>, but monster hits share the effect pool.</summary>
    public void PlayUIAudio(EAudioType rAudioType, int rPriority) =>
        PlayDamped(rAudioType, InterfacePoolFor(rAudioType), rPriority, loop: false);

    /// <summary>Plays a type as a repeated loop; the agent, or none when the sound was dropped.</summary>
    public SoundAgent? PlayLoopAudio(EAudioType rAudioType, int rPriority) =>
        PlayDamped(rAudioType, InterfacePoolFor(rAudioType), rPriority, loop: true);

    private SoundAgent? PlayDamped(EAudioType rType, SoundAgentPool? rPool, int rPriority, bool loop)
    {
        var agent = rPool?.Choose(rPriority);
        if (agent is null || !InRange(rType))
            return null;
        var multiplier = GetAdjustedVolume((int)rType);
        if (!loop)
        {
            agent.PlayOnce(IsMusicType(rType), allAudioClips[(int)rType], multiplier);
            return agent;
        }
        agent.SetAsMusicSource(IsMusicType(rType));
        agent.SetSoundAsset(allAudioClips[(int)rType]);
        agent.PlayLoop(multiplier);
        return agent;
    }

    /// <summary>
    /// Plays a sound named by text. A name holding a sound's text plays that sound; any other name is a clip of
    /// the audio bundle, played once at full saved volume.
    /// </summary>
    public void PlayAudio(string rAudioName, int rPriority, bool isMusicClip)
    {
        try
        {
            if (TryGetAudioTypeFromName(rAudioName) is { } type)
            {
                PlayAudio(type, rPriority);
                return;
            }
            var clip = ABResourceManager.Instance?.LoadAudio(rAudioName);
            if (clip is null)
            {
                Log.Warning("无法加载音频: " + rAudioName);
                return;
            }
            var agent = (isMusicClip ? mSoundAgents2 : mSoundAgents)?.Choose(rPriority);
            if (agent is null)
            {
                Log.Warning("没有可用的音频代理来播放: " + rAudioName);
                return;
            }
            agent.SetAsMusicSource(isMusicClip);
            agent.SetSoundAsset(clip);
            agent.Play(1f);
        }
        catch (Exception e)
        {
            Log.Error("播放音频时出错（字符串名称）: " + rAudioName + ", 错误: " + e.Message);
        }
    }

    public void PlayBGM(int rPriority) => PlayBGM(EAudioType.BGM, rPriority);

    /// <summary>Switches the music: stops the current tune and loops the new one at full saved volume.</summary>
    public void PlayBGM(EAudioType bgmType, int rPriority)
    {
        try
        {
            if (!IsMusicType(bgmType))
            {
                Log.Error("尝试播放非音乐类型: " + bgmType);
                return;
            }
            if (mSoundAgents2 is null)
            {
                Log.Error("音乐代理组(mSoundAgents2)尚未初始化，无法播放BGM");
                return;
            }
            StopBGM();
            var agent = mSoundAgents2.Choose(rPriority);
            if (agent is null)
                return;
            if (!InRange(bgmType))
                return;
            var clip = allAudioClips[(int)bgmType];
            if (clip is null)
            {
                Log.Error("音频索引 " + Engine.Invariant.Text((int)bgmType) + " 对应的音频文件为空");
                return;
            }
            agent.SetSoundAsset(clip);
            agent.PlayLoop(1f);
            currentBGMAgent = agent;
        }
        catch (Exception e)
        {
            Log.Error("播放背景音乐出错: " + e.Message);
            Log.Error(e.StackTrace ?? "");
        }
    }

    /// <summary>
    /// Stops the current tune. An agent resting between two repetitions is stopped too, or its replay would bring
    /// the stopped music back.
    /// </summary>
    public void StopBGM()
    {
        if (currentBGMAgent is null)
            return;
        currentBGMAgent.StopSound();
        currentBGMAgent = null;
    }

    /// <summary>Mutes the effect pool; music and monster hits play on, and sounds started later are heard.</summary>
    public void PauseSound()
    {
        if (mSoundAgents is null)
            return;
        foreach (var agent in mSoundAgents)
            agent.Mute();
    }

    public void ResumeSound()
    {
        if (mSoundAgents is null)
            return;
        foreach (var agent in mSoundAgents)
            agent.ResumeVolume();
    }
}
