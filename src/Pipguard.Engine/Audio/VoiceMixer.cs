namespace Pipguard.Engine.Audio;

/// <summary>
/// The voices and their places in their clips, mixed in software. A sound device pulls samples through
/// <see cref="Render"/> from its own thread, which is why every member takes the lock; a machine without a
/// device only moves the voices along with <see cref="Advance"/>. Looping voices wrap inside the mix, so a
/// tune has no gap or click at its seam.
/// </summary>
public class VoiceMixer : IAudioBackend
{
    /// <summary>Above this level the mix is bent softly toward 1 instead of being cut off.</summary>
    private const float SoftClipKnee = 0.8f;

    private readonly Lock mGate = new();
    private readonly List<Voice> mVoices = [];
    private int mNextId = 1;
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
                return mVoices.Count;
        }
    }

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
        {
            var voice = new Voice(mNextId++, clip)
            {
                Volume = volume,
                Pitch = pitch,
                Loop = loop,
            };
            // An empty clip has nothing to sound; it is over as soon as it starts.
            if (clip.FrameCount > 0)
                mVoices.Add(voice);
            return voice.Id;
        }
    }

    public void Stop(int voice)
    {
        lock (mGate)
        {
            var i = IndexOf(voice);
            if (i >= 0)
                mVoices.RemoveAt(i);
        }
    }

    public void SetVolume(int voice, float volume) => With(voice, v => v.Volume = volume);

    public void SetPitch(int voice, float pitch) => With(voice, v => v.Pitch = pitch);

    public void Pause(int voice) => With(voice, v => v.Paused = true);

    public void Resume(int voice) => With(voice, v => v.Paused = false);

    public bool IsPlaying(int voice)
    {
        lock (mGate)
            return IndexOf(voice) >= 0;
    }

    public float GetTime(int voice)
    {
        lock (mGate)
        {
            var i = IndexOf(voice);
            return i < 0 ? 0f : (float)(mVoices[i].Position / mVoices[i].Clip.SampleRate);
        }
    }

    public void SetTime(int voice, float seconds) =>
        With(voice, v => v.Position = Math.Clamp(seconds * (double)v.Clip.SampleRate, 0.0, v.Clip.FrameCount - 1));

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
            for (var i = mVoices.Count - 1; i >= 0; i--)
            {
                var v = mVoices[i];
                if (v.Paused)
                    continue;
                v.Position += seconds * (double)v.Clip.SampleRate * v.Pitch;
                if (!Wrap(v))
                    mVoices.RemoveAt(i);
            }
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
            for (var i = mVoices.Count - 1; i >= 0; i--)
            {
                var v = mVoices[i];
                if (v.Paused)
                    continue;
                if (!MixVoice(v, output, channels, sampleRate, mMasterVolume))
                    mVoices.RemoveAt(i);
            }
        }
        for (var i = 0; i < output.Length; i++)
            output[i] = SoftClip(output[i]);
    }

    public virtual void Dispose()
    {
        lock (mGate)
            mVoices.Clear();
        GC.SuppressFinalize(this);
    }

    /// <summary>Returns false when a one-shot voice ran off the end of its clip.</summary>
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

    private static bool Wrap(Voice v)
    {
        var frames = v.Clip.FrameCount;
        if (v.Position < frames)
            return true;
        if (!v.Loop)
            return false;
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
    /// by id and a voice is found by halving: a battle asks after dozens of voices for every sound it starts.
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

    private void With(int id, Action<Voice> change)
    {
        lock (mGate)
        {
            var i = IndexOf(id);
            if (i >= 0)
                change(mVoices[i]);
        }
    }

    private sealed class Voice(int id, AudioClip clip)
    {
        public readonly int Id = id;
        public readonly AudioClip Clip = clip;
        public float Volume;
        public float Pitch;
        public bool Loop;
        public bool Paused;

        /// <summary>In clip frames; fractional because pitch and sample-rate changes step between samples.</summary>
        public double Position;
    }
}
