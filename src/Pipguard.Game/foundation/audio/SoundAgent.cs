using System.Collections;
using Pipguard.Engine;
using Pipguard.Engine.Audio;
using Pipguard.Engine.Platform;

namespace Pipguard.Game.Foundation;

/// <summary>One voice of the audio manager's pools: an audio source that reads the player's saved volume each time it starts.</summary>
public sealed class SoundAgent : Component
{
    public const string MusicVolumeKey = "MusicVolume";
    public const string SoundVolumeKey = "SoundVolume";

    /// <summary>Music is silent until the player raises it.</summary>
    public const float DefaultMusicVolume = 0f;

    public const float DefaultSoundVolume = 0.9f;

    private AudioSource? mAudioSource;
    private float baseVolume = 1f;

    [Setting]
    public bool isMusicSource;

    /// <summary>Pause between two repetitions of a looped sound.</summary>
    [Setting]
    public float loopDelaySeconds;

    private Routine? loopWithDelayRoutine;

    // Where and when the saved volume was last read: a storm starts a hundred hits a frame, and the saved
    // volume changes only when the player moves a slider.
    private PreferencesStore? mReadFrom;
    private int mReadAt;
    private bool mReadAsMusic;

    /// <summary>Nothing assigns it, so every agent keeps 0 and a request of priority 1 or more may take any of them over.</summary>
    public int Priority { get; set; }

    public AudioSource? Source => mAudioSource;

    public float BaseVolume => baseVolume;

    public bool IsPlaying => mAudioSource.Exists() && mAudioSource.IsPlaying;

    protected override void OnCreate()
    {
        mAudioSource = GetComponent<AudioSource>();
        if (mAudioSource is not null)
        {
            baseVolume = mAudioSource.Volume;
            mAudioSource.PlayOnEnable = false;
        }
        ApplyVolumeSettings();
    }

    public void ApplyVolumeSettings()
    {
        try
        {
            var store = Prefs.Store;
            if (store == mReadFrom && store.Changes == mReadAt && isMusicSource == mReadAsMusic)
                return;
            baseVolume = isMusicSource
                ? store.GetFloat(MusicVolumeKey, DefaultMusicVolume)
                : store.GetFloat(SoundVolumeKey, DefaultSoundVolume);
            (mReadFrom, mReadAt, mReadAsMusic) = (store, store.Changes, isMusicSource);
        }
        catch (Exception e)
        {
            Log.Error("应用音量设置出错: " + e.Message);
        }
    }

    public void UpdateVolume()
    {
        try
        {
            ApplyVolumeSettings();
            if (mAudioSource is not null)
                mAudioSource.Volume = baseVolume;
        }
        catch (Exception e)
        {
            Log.Error("更新音量出错: " + e.Message);
        }
    }

    public void SetAsMusicSource(bool rIsMusicSource)
    {
        isMusicSource = rIsMusicSource;
        ApplyVolumeSettings();
    }

    public void Reset()
    {
        if (mAudioSource is null)
            return;
        mAudioSource.Clip = null;
        mAudioSource.Loop = false;
    }

    public void SetSoundAsset(AudioClip? rClip)
    {
        Reset();
        if (mAudioSource is not null)
            mAudioSource.Clip = OnceClips.Of(rClip);
    }

    public void Play(float rVolumeMultiplier)
    {
        ApplyVolumeSettings();
        Start(rVolumeMultiplier);
    }

    /// <summary>
    /// Takes the pool and the clip and plays it once, as <see cref="SetAsMusicSource"/>, <see cref="SetSoundAsset"/>
    /// and <see cref="Play"/> one after the other would, with the saved volume read once: every monster hit comes
    /// this way, a hundred in a step under a storm.
    /// </summary>
    public void PlayOnce(bool rIsMusicSource, AudioClip? rClip, float rVolumeMultiplier)
    {
        SetAsMusicSource(rIsMusicSource);
        SetSoundAsset(rClip);
        Start(rVolumeMultiplier);
    }

    private void Start(float rVolumeMultiplier)
    {
        if (mAudioSource is null)
            return;
        mAudioSource.Volume = baseVolume * rVolumeMultiplier;
        mAudioSource.Loop = false;
        mAudioSource.Play();
    }

    /// <summary>Plays the clip and repeats it through the replay routine; the source's own loop is never used.</summary>
    public void PlayLoop(float rVolumeMultiplier)
    {
        ApplyVolumeSettings();
        StopRoutine(loopWithDelayRoutine);
        loopWithDelayRoutine = null;
        if (mAudioSource is null)
            return;
        mAudioSource.Loop = false;
        mAudioSource.Volume = baseVolume * rVolumeMultiplier;
        mAudioSource.Play();
        loopWithDelayRoutine = StartRoutine(PlayWithDelayedLoop(rVolumeMultiplier));
    }

    /// <summary>
    /// Waits the clip's length in game time, the pause, and then until the source has gone quiet: at a raised
    /// time scale the game-time wait ends early, and restarting then would cut the tune half way through.
    /// </summary>
    public IEnumerator PlayWithDelayedLoop(float rVolumeMultiplier)
    {
        var length = mAudioSource?.Clip?.Length ?? 0f;
        yield return Wait.Seconds(length);
        // Each wait costs at least a frame, so the ones with nothing to wait for are skipped to keep the seam short.
        if (loopDelaySeconds > 0f)
            yield return Wait.Seconds(loopDelaySeconds);
        if (IsPlaying)
            yield return Wait.Until(() => !IsPlaying);
        if (!mAudioSource.Exists() || mAudioSource.Clip is null)
            yield break;
        mAudioSource.Play();
        loopWithDelayRoutine = StartRoutine(PlayWithDelayedLoop(rVolumeMultiplier));
    }

    public void StopSound()
    {
        mAudioSource?.Stop();
        StopRoutine(loopWithDelayRoutine);
        loopWithDelayRoutine = null;
        Reset();
    }

    public void Mute()
    {
        if (mAudioSource is not null)
            mAudioSource.Volume = 0f;
    }

    public void ResumeVolume()
    {
        ApplyVolumeSettings();
        if (mAudioSource is not null)
            mAudioSource.Volume = baseVolume;
    }

    public void Pause() => mAudioSource?.Pause();

    public void Resume() => mAudioSource?.UnPause();
}
