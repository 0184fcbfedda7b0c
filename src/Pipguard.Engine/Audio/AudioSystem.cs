namespace Pipguard.Engine.Audio;

/// <summary>
/// The world's sound: owns the backend, keeps the number of live voices under <see cref="MaxVoices"/> and
/// moves the backend on by real time, so sound goes on at its own pace when the game is slowed or paused.
/// </summary>
public sealed class AudioSystem : IDisposable
{
    /// <summary>More at once only muddies the mix and costs the mixer; the oldest one-shot gives way.</summary>
    public const int MaxVoices = 45;

    private readonly List<LiveVoice> mLive = [];

    /// <summary>Stops made here and backend swaps; with the backend's ended count it makes <see cref="QuietStamp"/>.</summary>
    private int mStops;

    private AudioSystem(IAudioBackend backend) => Backend = backend;

    public IAudioBackend Backend { get; private set; }

    /// <summary>The current world's sound; throws when the host installed none.</summary>
    public static AudioSystem Current =>
        World.Current?.GetService<AudioSystem>()
        ?? throw new InvalidOperationException("No audio in this world: the host installs AudioSystem.");

    public float MasterVolume
    {
        get => Backend.MasterVolume;
        set => Backend.MasterVolume = value;
    }

    /// <summary>Voices that are still sounding (paused ones included).</summary>
    public int LiveVoiceCount
    {
        get
        {
            Prune();
            return mLive.Count;
        }
    }

    /// <summary>
    /// Changes whenever a voice may have gone quiet but through its owner restarting it: it ran to its end, was
    /// stopped or paused, gave way to a newer one or went with its backend. While it reads the same, a voice seen playing
    /// still plays, so a source that asked once need not ask the backend again.
    /// </summary>
    public long QuietStamp => ((long)mStops << 32) | (uint)Backend.EndedCount;

    /// <summary>Counts backend swaps, so that a voice can tell whether its id belongs to the backend in use.</summary>
    public int Generation { get; private set; }

    public static AudioSystem Install(World world, IAudioBackend? backend = null)
    {
        var system = new AudioSystem(backend ?? new SilentAudioBackend());
        world.SetService(system);
        // At the start of a frame the time since the last one has passed, so voices started in it get their full length.
        world.AddBeforeSteps(() => system.Backend.Update(world.Time.UnscaledDeltaTime));
        return system;
    }

    /// <summary>
    /// Swaps in the device the host opened once the world stands; voices of the old backend end with it,
    /// the master volume carries over.
    /// </summary>
    public void UseBackend(IAudioBackend backend)
    {
        if (backend == Backend)
            return;
        backend.MasterVolume = Backend.MasterVolume;
        Backend.Dispose();
        mLive.Clear();
        Backend = backend;
        mStops++;
        Generation++;
    }

    /// <summary>Starts a voice, or returns 0 when every slot holds a loop that must not be cut.</summary>
    public int Play(AudioClip clip, float volume, float pitch, bool loop) => Start(0, clip, volume, pitch, loop, out _);

    /// <summary>
    /// Stops the caller's own <paramref name="voice"/> of this backend, if any, and starts the clip in its place.
    /// No one else holds that voice, so the stop does not count as one that others need to ask after.
    /// </summary>
    /// <param name="playingAt">The <see cref="QuietStamp"/> at which the new voice was seen playing, or -1.</param>
    public int Restart(int voice, AudioClip clip, float volume, float pitch, bool loop, out long playingAt)
    {
        if (voice == 0)
            return Start(0, clip, volume, pitch, loop, out playingAt);
        // A restart stops the voice started last; it leaves the live list at once, which the next clearing out
        // would have done, so the list fills and is cleared out less often.
        Forget(voice);
        var started = Start(voice, clip, volume, pitch, loop, out playingAt);
        // A restart that sounds nothing (an empty clip, or every slot held by a loop) has left the caller quiet.
        if (playingAt < 0)
            mStops++;
        return started;
    }

    /// <summary>Holds a voice where it is; a held voice reads as not playing to its source, so this counts as a stop.</summary>
    public void Pause(int voice)
    {
        if (voice == 0)
            return;
        Backend.Pause(voice);
        mStops++;
    }

    public bool IsPlaying(int voice) => voice != 0 && Backend.IsPlaying(voice);

    public void Stop(int voice)
    {
        if (voice == 0)
            return;
        Backend.Stop(voice);
        Forget(voice);
        mStops++;
    }

    public void PauseAll() => Backend.PauseAll();

    public void ResumeAll() => Backend.ResumeAll();

    public void Dispose()
    {
        mLive.Clear();
        Backend.Dispose();
        mStops++;
    }

    /// <summary>Starts a voice after stopping <paramref name="stopping"/>, if not 0, as the first thing.</summary>
    private int Start(int stopping, AudioClip clip, float volume, float pitch, bool loop, out long playingAt)
    {
        playingAt = -1;
        // A voice that ended never sounds again, so the ended ones need clearing out only when the list looks
        // full: the live ones left are the same, in the same order, as if they were cleared at every start.
        if (mLive.Count >= MaxVoices)
        {
            if (stopping != 0)
                Backend.Stop(stopping);
            stopping = 0;
            Prune();
        }
        if (mLive.Count >= MaxVoices && !StopOldestOneShot())
            return 0;
        // With room in the list nothing comes between the stop and the start, so the backend takes them together.
        var voice =
            stopping != 0
                ? Backend.Restart(stopping, clip, volume, pitch, loop)
                : Backend.Play(clip, volume, pitch, loop);
        var stamp = QuietStamp;
        if (Backend.IsPlaying(voice))
        {
            mLive.Add(new LiveVoice(voice, loop));
            playingAt = stamp;
        }
        return voice;
    }

    /// <summary>Drops a voice that is being stopped from the live list when it is the last one there.</summary>
    private void Forget(int voice)
    {
        if (mLive.Count > 0 && mLive[^1].Voice == voice)
            mLive.RemoveAt(mLive.Count - 1);
    }

    private bool StopOldestOneShot()
    {
        for (var i = 0; i < mLive.Count; i++)
        {
            if (!mLive[i].Loop)
            {
                Backend.Stop(mLive[i].Voice);
                mLive.RemoveAt(i);
                mStops++;
                return true;
            }
        }
        return false;
    }

    private void Prune()
    {
        var kept = 0;
        for (var i = 0; i < mLive.Count; i++)
        {
            if (Backend.IsPlaying(mLive[i].Voice))
                mLive[kept++] = mLive[i];
        }
        mLive.RemoveRange(kept, mLive.Count - kept);
    }

    private readonly record struct LiveVoice(int Voice, bool Loop);
}
