using System.Numerics;

namespace Pipguard.DevTools.Play;

/// <summary>
/// A scripted finger: a queue of frames, each a pointer position and whether it is down. The driver reads
/// <see cref="Position"/> and <see cref="IsDown"/> once a frame after calling <see cref="Advance"/>, so the same
/// script plays in the windowless host and over the real window.
/// </summary>
public sealed class PointerHand
{
    private readonly Queue<(Vector2 Position, bool Down)> mFrames = new();

    public Vector2 Position { get; private set; }

    public bool IsDown { get; private set; }

    /// <summary>Nothing left to play: the finger is up and waits for the next decision.</summary>
    public bool IsIdle => mFrames.Count == 0;

    /// <summary>Takes the next scripted frame; an idle hand stays where it is, lifted.</summary>
    public void Advance()
    {
        if (mFrames.TryDequeue(out var frame))
            (Position, IsDown) = frame;
        else
            IsDown = false;
    }

    /// <summary>A press held for one frame, then a release in the same place.</summary>
    public void Tap(Vector2 rAt)
    {
        mFrames.Enqueue((rAt, false));
        mFrames.Enqueue((rAt, true));
        mFrames.Enqueue((rAt, false));
    }

    /// <summary>Presses, moves in <paramref name="rFrames"/> even steps and lets go; or keeps holding at the end.</summary>
    public void Drag(Vector2 rFrom, Vector2 rTo, int rFrames, bool rRelease = true)
    {
        mFrames.Enqueue((rFrom, true));
        for (var i = 1; i <= rFrames; i++)
            mFrames.Enqueue((Vector2.Lerp(rFrom, rTo, i / (float)rFrames), true));
        if (rRelease)
            mFrames.Enqueue((rTo, false));
    }

    /// <summary>Frames in which the finger stays up where it is.</summary>
    public void Wait(int rFrames)
    {
        for (var i = 0; i < rFrames; i++)
            mFrames.Enqueue((Position, false));
    }

    public void Press(Vector2 rAt) => mFrames.Enqueue((rAt, true));

    public void Release(Vector2 rAt) => mFrames.Enqueue((rAt, false));

    public void Clear() => mFrames.Clear();
}
