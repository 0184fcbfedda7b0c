namespace Pipguard.Engine.Audio;

/// <summary>
/// Where voices sound: the sound device, or nothing. A voice is a handle greater than zero; zero means "no voice".
/// A non-looping voice ends by itself at the end of its clip, after which it reads as not playing.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>Starts the clip at once and returns its voice.</summary>
    int Play(AudioClip clip, float volume, float pitch, bool loop);

    void Stop(int voice);

    /// <summary>Stops <paramref name="voice"/> and starts the clip, as <see cref="Stop"/> and <see cref="Play"/> would.</summary>
    int Restart(int voice, AudioClip clip, float volume, float pitch, bool loop)
    {
        Stop(voice);
        return Play(clip, volume, pitch, loop);
    }

    void SetVolume(int voice, float volume);

    void SetPitch(int voice, float pitch);

    /// <summary>True from the start until the voice ends or is stopped, paused or not.</summary>
    bool IsPlaying(int voice);

    void Pause(int voice);

    void Resume(int voice);

    /// <summary>Seconds into the clip.</summary>
    float GetTime(int voice);

    void SetTime(int voice, float seconds);

    /// <summary>Holds every voice where it is (the app went to the background).</summary>
    void PauseAll();

    void ResumeAll();

    /// <summary>Scales every voice, 0..1.</summary>
    float MasterVolume { get; set; }

    /// <summary>Voices started and not yet ended.</summary>
    int VoiceCount { get; }

    /// <summary>
    /// Grows whenever voices end without a call to <see cref="Stop"/>: a one-shot that ran to its end, or all of them
    /// when the backend is disposed. It grows only after such a voice reads as not playing, so while it reads the
    /// same, a voice seen playing is still playing unless it was stopped. Read from any thread.
    /// </summary>
    int EndedCount { get; }

    /// <summary>Called once a frame with the real seconds since the last call.</summary>
    void Update(float realDelta);
}
