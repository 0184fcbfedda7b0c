namespace Pipguard.Engine.Animation;

/// <summary>Keyframed motion of a drawing's parts, with named events. Shared between every drawing that uses it.</summary>
public sealed class AnimationClip
{
    private readonly ClipTrack[] mTracks;
    private readonly ClipEvent[] mEvents;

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

    public override string ToString() => Name;
}
