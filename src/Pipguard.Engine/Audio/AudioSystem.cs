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
    }

    /// <summary>Starts a voice, or returns 0 when every slot holds a loop that must not be cut.</summary>
    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        // A voice that ended never sounds again, so the ended ones need clearing out only when the list looks
        // full: the live ones left are the same, in the same order, as if they were cleared at every start.
        if (mLive.Count >= MaxVoices)
            Prune();
        if (mLive.Count >= MaxVoices && !StopOldestOneShot())
            return 0;
        var voice = Backend.Play(clip, volume, pitch, loop);
        if (Backend.IsPlaying(voice))
            mLive.Add(new LiveVoice(voice, loop));
        return voice;
    }

    public bool IsPlaying(int voice) => voice != 0 && Backend.IsPlaying(voice);

    public void Stop(int voice)
    {
        if (voice != 0)
            Backend.Stop(voice);
    }

    public void PauseAll() => Backend.PauseAll();

    public void ResumeAll() => Backend.ResumeAll();

    public void Dispose()
    {
        mLive.Clear();
        Backend.Dispose();
    }

    private bool StopOldestOneShot()
    {
        for (var i = 0; i < mLive.Count; i++)
        {
            if (!mLive[i].Loop)
            {
                Backend.Stop(mLive[i].Voice);
                mLive.RemoveAt(i);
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
