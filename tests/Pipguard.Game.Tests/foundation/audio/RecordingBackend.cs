using System.Globalization;
using System.Text;
using Pipguard.Engine.Audio;

namespace Pipguard.Game.Tests.Foundation.Audio;

/// <summary>
/// A silent mixer that writes down every call that changes what it would sound, one line a frame: starts with
/// their clip, volume, pitch and loop, stops and changes of voices that were sounding, and the frame's advance.
/// Questions (is it playing, where is it) leave no trace, and neither do calls on voices that already ended.
/// </summary>
internal sealed class RecordingBackend : IAudioBackend
{
    private readonly SilentAudioBackend mInner = new();
    private readonly StringBuilder mLine = new();
    private readonly List<string> mFrames = [];

    /// <summary>The frames' lines; a run of equal frames is written once with its count.</summary>
    public string Heard()
    {
        var text = new StringBuilder();
        for (var i = 0; i < mFrames.Count; )
        {
            var run = 1;
            while (i + run < mFrames.Count && mFrames[i + run] == mFrames[i])
                run++;
            text.Append(mFrames[i]).Append(run > 1 ? $" x{run}" : "").Append('\n');
            i += run;
        }
        return text.ToString().TrimEnd('\n');
    }

    public float MasterVolume
    {
        get => mInner.MasterVolume;
        set
        {
            Note("master " + Num(value));
            mInner.MasterVolume = value;
        }
    }

    public int VoiceCount => mInner.VoiceCount;

    public int EndedCount => mInner.EndedCount;

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        var voice = mInner.Play(clip, volume, pitch, loop);
        Note($"+{voice} {clip.Name} {Num(volume)} {Num(pitch)}{(loop ? " loop" : "")}");
        return voice;
    }

    public void Stop(int voice)
    {
        if (mInner.IsPlaying(voice))
            Note("-" + voice);
        mInner.Stop(voice);
    }

    public void SetVolume(int voice, float volume)
    {
        if (mInner.IsPlaying(voice))
            Note($"v{voice}={Num(volume)}");
        mInner.SetVolume(voice, volume);
    }

    public void SetPitch(int voice, float pitch)
    {
        if (mInner.IsPlaying(voice))
            Note($"p{voice}={Num(pitch)}");
        mInner.SetPitch(voice, pitch);
    }

    public bool IsPlaying(int voice) => mInner.IsPlaying(voice);

    public void Pause(int voice)
    {
        if (mInner.IsPlaying(voice))
            Note("pause " + voice);
        mInner.Pause(voice);
    }

    public void Resume(int voice)
    {
        if (mInner.IsPlaying(voice))
            Note("resume " + voice);
        mInner.Resume(voice);
    }

    public float GetTime(int voice) => mInner.GetTime(voice);

    public void SetTime(int voice, float seconds)
    {
        if (mInner.IsPlaying(voice))
            Note($"t{voice}={Num(seconds)}");
        mInner.SetTime(voice, seconds);
    }

    public void PauseAll()
    {
        Note("pause all");
        mInner.PauseAll();
    }

    public void ResumeAll()
    {
        Note("resume all");
        mInner.ResumeAll();
    }

    /// <summary>A frame's advance closes its line, with the number of voices left sounding after it.</summary>
    public void Update(float realDelta)
    {
        mInner.Update(realDelta);
        mFrames.Add($"{mLine}| {mInner.VoiceCount}");
        mLine.Clear();
    }

    public void Dispose() => mInner.Dispose();

    private void Note(string call)
    {
        if (mLine.Length > 0)
            mLine.Append(' ');
        mLine.Append(call);
    }

    private static string Num(float value) => value.ToString("R", CultureInfo.InvariantCulture);
}
