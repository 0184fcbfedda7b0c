namespace Pipguard.Engine.Audio;

/// <summary>
/// A sound an object owns. Its own voice follows the object: it stops when the object is switched off or
/// destroyed, and volume, pitch and mute changes reach it on the next frame. One-shots are left to finish.
/// </summary>
public sealed class AudioSource : Component
{
    [Setting]
    public AudioClip? Clip;

    [Setting]
    public float Volume = 1f;

    [Setting]
    public float Pitch = 1f;

    /// <summary>Loops even a clip that does not loop by itself; a clip marked as looping always loops.</summary>
    [Setting]
    public bool Loop;

    /// <summary>Starts the clip whenever the object becomes active.</summary>
    [Setting]
    public bool PlayOnEnable;

    [Setting]
    public bool Mute;

    private int mVoice;
    private int mVoiceGeneration;

    /// <summary>The world's <see cref="AudioSystem.QuietStamp"/> when <see cref="mVoice"/> was last seen playing.</summary>
    private long mPlayingAt = -1;

    private bool mPaused;
    private float mSentVolume;
    private float mSentPitch;
    private AudioSystem? mAudio;

    /// <summary>
    /// True from <see cref="Play"/> until the clip ends or is stopped; false while paused. A voice that ended never
    /// sounds again, so the source lets go of it then and is not asked after it any more. Until some voice
    /// goes quiet, a voice seen playing is known to play without asking the backend: the pools of the hit sounds
    /// are asked after on every hit.
    /// </summary>
    public bool IsPlaying
    {
        get
        {
            if (mVoice == 0 || mPaused)
                return false;
            // Read before asking, so that a voice ending while it is asked changes the stamp after this reading.
            var stamp = Audio.QuietStamp;
            if (stamp == mPlayingAt)
                return true;
            if (Audio.IsPlaying(mVoice))
            {
                mPlayingAt = stamp;
                return true;
            }
            mVoice = 0;
            return false;
        }
    }

    /// <summary>Seconds into the clip of this source's own voice; 0 when none is playing.</summary>
    public float Time
    {
        get => mVoice == 0 ? 0f : Audio.Backend.GetTime(mVoice);
        set
        {
            if (mVoice != 0)
                Audio.Backend.SetTime(mVoice, value);
        }
    }

    /// <summary>The world's sound, found once: a hail of hits restarts the same few sources all through a battle.</summary>
    private AudioSystem Audio => mAudio ??= AudioSystem.Current;

    public float Length => Clip?.Length ?? 0f;

    private float EffectiveVolume => Mute ? 0f : Math.Max(0f, Volume);

    /// <summary>Starts <see cref="Clip"/> from the beginning, replacing this source's voice.</summary>
    public void Play()
    {
        var clip = Clip;
        if (clip is null)
        {
            Stop();
            return;
        }
        var audio = Audio;
        // The id of a voice of an earlier backend may name another's voice in this one, so that is a plain stop.
        if (mVoice != 0 && mVoiceGeneration != audio.Generation)
            Stop();
        var previous = mVoice;
        mVoice = 0;
        mPaused = false;
        mSentVolume = EffectiveVolume;
        mSentPitch = Pitch;
        mVoiceGeneration = audio.Generation;
        mVoice = audio.Restart(previous, clip, mSentVolume, mSentPitch, Loop || clip.Loop, out mPlayingAt);
    }

    /// <summary>Plays a clip once on top of anything else, at this source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (Mute)
            return;
        Audio.Play(clip, EffectiveVolume * volumeScale, Pitch, loop: false);
    }

    public void Stop()
    {
        if (mVoice != 0)
            Audio.Stop(mVoice);
        mVoice = 0;
        mPaused = false;
    }

    public void Pause()
    {
        if (mVoice == 0)
            return;
        Audio.Pause(mVoice);
        mPaused = true;
    }

    public void UnPause()
    {
        if (!mPaused)
            return;
        Audio.Backend.Resume(mVoice);
        mPaused = false;
    }

    protected internal override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected internal override void OnUpdate()
    {
        if (mVoice == 0)
            return;
        var backend = Audio.Backend;
        if (mSentVolume != EffectiveVolume)
        {
            mSentVolume = EffectiveVolume;
            backend.SetVolume(mVoice, mSentVolume);
        }
        if (mSentPitch != Pitch)
        {
            mSentPitch = Pitch;
            backend.SetPitch(mVoice, mSentPitch);
        }
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();
}
