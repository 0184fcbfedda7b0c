namespace Pipguard.Engine.Audio;

/// <summary>
/// The voices and their places in their clips, mixed in software. A sound device pulls samples through
/// <see cref="Render"/> from its own thread, which is why every member takes the lock; a machine without a
/// device only moves the voices along with <see cref="Advance"/>. Looping voices wrap inside the mix, so a
/// tune has no gap or click at its seam.
/// A battle starts, restarts and asks after voices by the hundred a frame, so a voice is found from its id
/// without a search, a stopped one leaves the list on the next pass over it, and voice records are reused.
/// </summary>
public class VoiceMixer : IAudioBackend
{
    /// <summary>Above this level the mix is bent softly toward 1 instead of being cut off.</summary>
    private const float SoftClipKnee = 0.8f;

    /// <summary>
    /// How many of the latest voices are found from their id at once; an older one (a tune that has been playing
    /// for a while) is found by halving. A storm starts about a hundred voices a frame and a hit sounds for
    /// about twenty frames, so the voices asked after most are well inside.
    /// </summary>
    private const int RecentCount = 4096;

    private readonly Lock mGate = new();

    /// <summary>In the order they started, which is the order of their ids; stopped ones stay until the next sweep.</summary>
    private readonly List<Voice> mVoices = [];

    /// <summary>The voice started with each of the latest ids, at <c>id % RecentCount</c>.</summary>
    private readonly Voice?[] mRecent = new Voice?[RecentCount];

    private readonly Stack<Voice> mSpare = [];
    private int mNextId = 1;
    private int mStoppedInList;
    private int mEndedCount;
    private bool mAllPaused;
    private float mMasterVolume = 1f;

    public float MasterVolume
    {
        get => mMasterVolume;
        set
        {
            lock (mGate)
                mMasterVolume = Math.Clamp(value, 0f, 1f);
        }
    }

    public int VoiceCount
    {
        get
        {
            lock (mGate)
                return mVoices.Count - mStoppedInList;
        }
    }

    public int EndedCount => Volatile.Read(ref mEndedCount);

    /// <summary>
    /// Whether voices are mixed into sound. A mixer that only keeps time never reads a clip's samples, so its
    /// clips are never decoded.
    /// </summary>
    protected virtual bool MakesSound => true;

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        // A clip decodes on first use; doing it here, on the caller's thread, keeps that work out of the device's
        // callback, which holds the lock and must return in time.
        if (MakesSound)
            _ = clip.Samples;
        lock (mGate)
            return StartVoice(clip, volume, pitch, loop);
    }

    public void Stop(int voice)
    {
        lock (mGate)
            StopVoice(voice);
    }

    /// <summary>
    /// Both under one hold of the lock, which the device thread may be holding to mix a buffer: a storm restarts
    /// a hit voice hundreds of times a frame. The stopped voice's record is the one the new voice takes.
    /// </summary>
    public int Restart(int voice, AudioClip clip, float volume, float pitch, bool loop)
    {
        if (MakesSound)
            _ = clip.Samples;
        lock (mGate)
        {
            StopVoice(voice);
            return StartVoice(clip, volume, pitch, loop);
        }
    }

    public void SetVolume(int voice, float volume)
    {
        lock (mGate)
        {
            if (Find(voice) is { } v)
                v.Volume = volume;
        }
    }

    public void SetPitch(int voice, float pitch)
    {
        lock (mGate)
        {
            if (Find(voice) is { } v)
                v.Pitch = pitch;
        }
    }

    public void Pause(int voice)
    {
        lock (mGate)
        {
            if (Find(voice) is { } v)
                v.Paused = true;
        }
    }

    public void Resume(int voice)
    {
        lock (mGate)
        {
            if (Find(voice) is { } v)
                v.Paused = false;
        }
    }

    /// <summary>
    /// Answered without the lock while the id's slot still holds its voice: every start is asked after, the sources
    /// of a storm ask after theirs each time some voice ends, and the lock may be held by the device thread mixing
    /// a buffer.
    /// </summary>
    public bool IsPlaying(int voice)
    {
        var next = Volatile.Read(ref mNextId);
        if (voice > 0 && voice < next && next - voice <= RecentCount)
        {
            if (Volatile.Read(ref mRecent[voice % RecentCount]) is { } v)
            {
                // Stopped is read before the id: a record reused for a later voice takes its new id before it
                // reads as sounding, so a record that sounds and still has this id is this voice, sounding.
                var stopped = Volatile.Read(ref v.Stopped);
                if (Volatile.Read(ref v.Id) == voice)
                    return !stopped;
            }
        }
        lock (mGate)
            return Find(voice) is not null;
    }

    public float GetTime(int voice)
    {
        lock (mGate)
            return Find(voice) is { } v ? (float)(v.Position / v.Clip.SampleRate) : 0f;
    }

    public void SetTime(int voice, float seconds)
    {
        lock (mGate)
        {
            if (Find(voice) is { } v)
                v.Position = Math.Clamp(seconds * (double)v.Clip.SampleRate, 0.0, v.Clip.FrameCount - 1);
        }
    }

    public void PauseAll()
    {
        lock (mGate)
            mAllPaused = true;
    }

    public void ResumeAll()
    {
        lock (mGate)
            mAllPaused = false;
    }

    public virtual void Update(float realDelta) { }

    /// <summary>Moves every running voice on by <paramref name="seconds"/> without making sound.</summary>
    public void Advance(float seconds)
    {
        lock (mGate)
        {
            if (mAllPaused)
                return;
            var ended = false;
            for (var i = mVoices.Count - 1; i >= 0; i--)
            {
                var v = mVoices[i];
                if (v.Stopped || v.Paused)
                    continue;
                v.Position += seconds * (double)v.Clip.SampleRate * v.Pitch;
                if (!Wrap(v))
                {
                    ended = true;
                    CountEnded();
                }
            }
            if (ended || mStoppedInList > 0)
                Sweep();
        }
    }

    /// <summary>Mixes the next <c>output.Length / channels</c> frames of every running voice into <paramref name="output"/>.</summary>
    public void Render(Span<float> output, int channels, int sampleRate)
    {
        output.Clear();
        lock (mGate)
        {
            if (mAllPaused)
                return;
            var ended = false;
            for (var i = mVoices.Count - 1; i >= 0; i--)
            {
                var v = mVoices[i];
                if (v.Stopped || v.Paused)
                    continue;
                if (!MixVoice(v, output, channels, sampleRate, mMasterVolume))
                {
                    ended = true;
                    CountEnded();
                }
            }
            if (ended || mStoppedInList > 0)
                Sweep();
        }
        for (var i = 0; i < output.Length; i++)
            output[i] = SoftClip(output[i]);
    }

    public virtual void Dispose()
    {
        lock (mGate)
        {
            foreach (var v in mVoices)
                v.Stopped = true;
            if (mVoices.Count > 0)
                CountEnded();
            Sweep();
        }
        GC.SuppressFinalize(this);
    }

    private int StartVoice(AudioClip clip, float volume, float pitch, bool loop)
    {
        var id = mNextId++;
        // An empty clip has nothing to sound; it is over as soon as it starts.
        if (clip.FrameCount == 0)
            return id;
        var voice = mSpare.TryPop(out var spare) ? spare : new Voice();
        voice.Start(id, clip, volume, pitch, loop);
        mVoices.Add(voice);
        Volatile.Write(ref mRecent[id % RecentCount], voice);
        return id;
    }

    private void StopVoice(int voice)
    {
        if (Find(voice) is not { } v)
            return;
        v.Stopped = true;
        // A restart stops the voice that started last; it goes at once, the others at the next sweep.
        if (mVoices[^1] == v)
        {
            mVoices.RemoveAt(mVoices.Count - 1);
            mSpare.Push(v);
        }
        else if (++mStoppedInList > mVoices.Count / 2)
            Sweep();
    }

    /// <summary>
    /// The voice of an id while it sounds. A recent id is looked up in its slot: until a later id takes that slot
    /// over, the slot holds the voice record it started, which has ended when it reads stopped or has been
    /// reused for another id.
    /// </summary>
    private Voice? Find(int id)
    {
        if (id <= 0 || id >= mNextId)
            return null;
        if (mNextId - id <= RecentCount)
        {
            var v = mRecent[id % RecentCount];
            return v is not null && v.Id == id && !v.Stopped ? v : null;
        }
        var i = IndexOf(id);
        return i >= 0 && !mVoices[i].Stopped ? mVoices[i] : null;
    }

    /// <summary>
    /// Counts a voice that ended by itself, once it reads as stopped: a game-thread question that still sees the old
    /// count may take the voices it saw playing as playing, as it would have had it asked a moment earlier.
    /// </summary>
    private void CountEnded() => Volatile.Write(ref mEndedCount, mEndedCount + 1);

    /// <summary>Takes the stopped and ended voices out of the list, keeping the others in their order.</summary>
    private void Sweep()
    {
        var kept = 0;
        for (var i = 0; i < mVoices.Count; i++)
        {
            var v = mVoices[i];
            if (v.Stopped)
                mSpare.Push(v);
            else
                mVoices[kept++] = v;
        }
        mVoices.RemoveRange(kept, mVoices.Count - kept);
        mStoppedInList = 0;
    }

    /// <summary>Returns false, and marks the voice stopped, when a one-shot ran off the end of its clip.</summary>
    private static bool MixVoice(Voice v, Span<float> output, int channels, int sampleRate, float master)
    {
        var clip = v.Clip;
        var samples = clip.Samples;
        var frames = clip.FrameCount;
        var inChannels = clip.Channels;
        var step = (double)clip.SampleRate / sampleRate * v.Pitch;
        var gain = v.Volume * master;
        var outFrames = output.Length / channels;
        for (var f = 0; f < outFrames; f++)
        {
            if (!Wrap(v))
                return false;
            var i0 = (int)v.Position;
            var i1 = i0 + 1;
            if (i1 >= frames)
                i1 = v.Loop ? 0 : i0;
            var t = (float)(v.Position - i0);
            for (var c = 0; c < channels; c++)
            {
                // A mono clip feeds every speaker; a stereo clip on a mono device plays its left channel.
                var source = inChannels == 1 ? 0 : c % inChannels;
                var a = samples[i0 * inChannels + source];
                var b = samples[i1 * inChannels + source];
                output[f * channels + c] += (a + (b - a) * t) * gain;
            }
            v.Position += step;
        }
        return Wrap(v);
    }

    /// <summary>Wraps a loop; a one-shot past its end is marked stopped and false returned.</summary>
    private static bool Wrap(Voice v)
    {
        var frames = v.Clip.FrameCount;
        if (v.Position < frames)
            return true;
        if (!v.Loop)
        {
            v.Stopped = true;
            return false;
        }
        v.Position %= frames;
        return true;
    }

    private static float SoftClip(float x)
    {
        var a = MathF.Abs(x);
        if (a <= SoftClipKnee)
            return x;
        var room = 1f - SoftClipKnee;
        return MathF.CopySign(SoftClipKnee + room * MathF.Tanh((a - SoftClipKnee) / room), x);
    }

    /// <summary>
    /// Voices join at the end with ever larger ids and leave without the others moving, so the list stays sorted
    /// by id and an old voice is found by halving.
    /// </summary>
    private int IndexOf(int id)
    {
        int lo = 0,
            hi = mVoices.Count - 1;
        while (lo <= hi)
        {
            var mid = (lo + hi) >>> 1;
            var at = mVoices[mid].Id;
            if (at == id)
                return mid;
            if (at < id)
                lo = mid + 1;
            else
                hi = mid - 1;
        }
        return -1;
    }

    /// <summary>A voice's record, reused for a later voice once it has left the list.</summary>
    private sealed class Voice
    {
        public int Id;
        public AudioClip Clip = null!;
        public float Volume;
        public float Pitch;
        public bool Loop;
        public bool Paused;

        /// <summary>Stopped, or a one-shot that ran to its end: it sounds no more and leaves at the next sweep.</summary>
        public bool Stopped;

        /// <summary>In clip frames; fractional because pitch and sample-rate changes step between samples.</summary>
        public double Position;

        public void Start(int id, AudioClip clip, float volume, float pitch, bool loop)
        {
            Id = id;
            Clip = clip;
            Volume = volume;
            Pitch = pitch;
            Loop = loop;
            Paused = false;
            Position = 0;
            // Last, and ordered: a question asked without the lock must see the new id before the record sounds.
            Volatile.Write(ref Stopped, false);
        }
    }
}
