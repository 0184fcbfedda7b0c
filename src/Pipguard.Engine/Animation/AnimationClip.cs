using System.Numerics;

namespace Pipguard.Engine.Animation;

/// <summary>Keyframed motion of a drawing's parts, with named events. Shared between every drawing that uses it.</summary>
public sealed class AnimationClip
{
    private readonly ClipTrack[] mTracks;
    private readonly ClipEvent[] mEvents;

    // What each track gave at the time it was last asked for, by the time's bits: a crowd of one family mostly
    // walks in step, as every walker that set off in the same frame asks for the very same time. Poses are
    // sampled on the frame's one thread, which is what lets a shared clip keep them.
    private readonly Vector4[] mLastValues;
    private readonly Sprite?[] mLastSprites;
    private readonly int[] mLastTimes;
    private readonly bool[] mSampled;

    /// <param name="length">Seconds; when zero or less, the last key or event sets it.</param>
    public AnimationClip(
        string name,
        float length,
        bool loop,
        IEnumerable<ClipTrack> tracks,
        IEnumerable<ClipEvent>? events = null
    )
    {
        Name = name;
        Loop = loop;
        mTracks = [.. tracks];
        mEvents = [.. (events ?? []).OrderBy(e => e.Time)];
        mLastValues = new Vector4[mTracks.Length];
        mLastSprites = new Sprite?[mTracks.Length];
        mLastTimes = new int[mTracks.Length];
        mSampled = new bool[mTracks.Length];
        if (length <= 0f)
        {
            foreach (var t in mTracks)
                length = Math.Max(length, t.EndTime);
            foreach (var e in mEvents)
                length = Math.Max(length, e.Time);
        }
        Length = length;
    }

    public string Name { get; }

    /// <summary>Seconds of one play-through.</summary>
    public float Length { get; }

    public bool Loop { get; }
    public IReadOnlyList<ClipTrack> Tracks => mTracks;

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<ClipEvent> Events => mEvents;

    /// <summary>The time inside the clip for a time since it started: wrapped when looping, held at the end if not.</summary>
    public float LocalTime(float elapsed)
    {
        if (Length <= 0f)
            return 0f;
        if (!Loop)
            return Math.Clamp(elapsed, 0f, Length);
        var t = elapsed % Length;
        return t < 0f ? t + Length : t;
    }

    /// <summary>A track's value at a clip time; <paramref name="cursor"/> is the caller's hint of the key.</summary>
    internal Vector4 ValueAt(int track, float time, ref int cursor)
    {
        if (!Fresh(track, time))
            mLastValues[track] = mTracks[track].Sample(time, ref cursor);
        return mLastValues[track];
    }

    /// <summary>A sprite track's picture at a clip time.</summary>
    internal Sprite? SpriteAt(int track, float time, ref int cursor)
    {
        if (!Fresh(track, time))
            mLastSprites[track] = mTracks[track].SpriteAt(time, ref cursor);
        return mLastSprites[track];
    }

    /// <summary>True when the track was last asked for this very time; else notes the time for the answer.</summary>
    private bool Fresh(int track, float time)
    {
        var bits = BitConverter.SingleToInt32Bits(time);
        if (mSampled[track] && mLastTimes[track] == bits)
            return true;
        mLastTimes[track] = bits;
        mSampled[track] = true;
        return false;
    }

    public override string ToString() => Name;
}
