using Pipguard.Engine;
using Pipguard.Engine.Audio;
using Pipguard.Engine.Platform;

namespace Pipguard.Game.Foundation;

/// <summary>
/// All game sound: sounds by type or clip name on three pools of agents (effects, music, monster hits), with
/// quick repeats of one type damped so a hail of hits never gets loud.
/// </summary>
public sealed partial class AudioManager : SingletonComponent<AudioManager>
{
    /// <summary>Agents in the music pool: the tune and a few by-name music clips.</summary>
    public const int MusicAgentAmount = 5;

    /// <summary>Priority of the lobby music.</summary>
    public const int LobbyMusicPriority = 2;

    /// <summary>The clip of each sound, at the sound's value.</summary>
    [Setting]
    public List<AudioClip?> allAudioClips = [];

    [Setting]
    public int maxAmount = 30;

    [Setting]
    public GameObject? mSoundAgentTemplate;

    [Setting]
    public float minVolume = 0.3f;

    [Setting]
    public float volumeDecayPerSound = 0.2f;

    [Setting]
    public float volumeRecoveryTime = 0.5f;

    [Setting]
    public int mBeAttackedSoundAgentAmount = 10;

    private SoundAgentPool? mSoundAgents;
    private SoundAgentPool? mSoundAgents2;
    private SoundAgentPool? mBeAttackedSoundAgents;

    // The damping level and last play time of each sound by its value; a value not yet met has no level. Arrays,
    // not tables: every monster hit reads and writes both.
    private float[] audioTypeVolumes = [];
    private float[] lastPlayTime = [];
    private bool[] volumeKnown = [];
    private SoundAgent? currentBGMAgent;

    public IReadOnlyList<SoundAgent>? EffectAgents => mSoundAgents;
    public IReadOnlyList<SoundAgent>? MusicAgents => mSoundAgents2;
    public IReadOnlyList<SoundAgent>? MonsterHitAgents => mBeAttackedSoundAgents;
    public SoundAgent? CurrentBGMAgent => currentBGMAgent;

    public static bool IsMusicType(EAudioType audioType) => audioType is EAudioType.BGM or EAudioType.BGM2;

    public static EAudioType? TryGetAudioTypeFromName(string audioName) => AudioNames.TypeOf(audioName);

    protected override void OnStart()
    {
        if (!IsRegisteredInstance)
            return;
        mSoundAgents = MakePool("SoundAgent", maxAmount, isMusic: false);
        mSoundAgents2 = MakePool("MusicAgent", MusicAgentAmount, isMusic: true);
        PlayBGM(EAudioType.BGM, LobbyMusicPriority);
        mBeAttackedSoundAgents = MakePool("BeAttackedAgent", mBeAttackedSoundAgentAmount, isMusic: false);
        for (var i = 0; i < allAudioClips.Count; i++)
            KnowVolume(i, 0f);
    }

    private SoundAgentPool MakePool(string rName, int rCount, bool isMusic)
    {
        var pool = new SoundAgentPool(rCount);
        for (var i = 0; i < rCount; i++)
        {
            var agent = MakeAgent(rName + "_" + Invariant.Text(i));
            agent.SetAsMusicSource(isMusic);
            pool.Add(agent);
        }
        return pool;
    }

    private SoundAgent MakeAgent(string rName)
    {
        GameObject go;
        if (mSoundAgentTemplate is not null)
        {
            go = Instantiate(mSoundAgentTemplate, Transform);
            go.Name = rName;
        }
        else
        {
            // Without a template every agent is a bare source; the settings are the agent defaults.
            go = new GameObject(rName, Transform);
            go.AddComponent<AudioSource>();
        }
        return go.GetComponent<SoundAgent>() ?? go.AddComponent<SoundAgent>();
    }

    /// <summary>Each frame, a type not played for <see cref="volumeRecoveryTime"/> of game time is back at full level.</summary>
    protected override void OnUpdate()
    {
        var now = Time.GameTime;
        for (var type = 0; type < volumeKnown.Length; type++)
        {
            if (volumeKnown[type] && now - lastPlayTime[type] >= volumeRecoveryTime)
                audioTypeVolumes[type] = 1f;
        }
    }

    /// <summary>
    /// Repeat damping: each play within the recovery time of the last is quieter, down to the floor. The value is a
    /// sound's, so never negative.
    /// </summary>
    public float GetAdjustedVolume(int audioIndex)
    {
        if (audioIndex >= volumeKnown.Length || !volumeKnown[audioIndex])
            KnowVolume(audioIndex, Time.GameTime);
        ref var multiplier = ref audioTypeVolumes[audioIndex];
        multiplier = Math.Max(minVolume, multiplier - volumeDecayPerSound);
        lastPlayTime[audioIndex] = Time.GameTime;
        return multiplier;
    }

    /// <summary>A sound met for the first time starts at full level; the arrays grow to take a later one.</summary>
    private void KnowVolume(int rIndex, float rPlayedAt)
    {
        if (rIndex >= volumeKnown.Length)
        {
            var size = Math.Max(rIndex + 1, volumeKnown.Length * 2);
            Array.Resize(ref audioTypeVolumes, size);
            Array.Resize(ref lastPlayTime, size);
            Array.Resize(ref volumeKnown, size);
        }
        volumeKnown[rIndex] = true;
        audioTypeVolumes[rIndex] = 1f;
        lastPlayTime[rIndex] = rPlayedAt;
    }

    private SoundAgentPool? PoolFor(EAudioType rType) =>
        IsMusicType(rType) ? mSoundAgents2
        : rType == EAudioType.MonsterBeAttacked ? mBeAttackedSoundAgents
        : mSoundAgents;

    private SoundAgentPool? InterfacePoolFor(EAudioType rType) => IsMusicType(rType) ? mSoundAgents2 : mSoundAgents;

    private bool InRange(EAudioType rType)
    {
        var index = (int)rType;
        if (index >= 0 && index < allAudioClips.Count)
            return true;
        Log.Error(Invariant.Format("音频索引超出范围: {0}, 数组长度: {1}", index, allAudioClips.Count));
        return false;
    }
}
