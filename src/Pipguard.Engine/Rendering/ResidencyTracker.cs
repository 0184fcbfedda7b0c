using System.Runtime.CompilerServices;

namespace Pipguard.Engine.Rendering;

/// <summary>
/// Decides when a renderer lets go of what it holds on the GPU (atlas pages, targets). Anything left undrawn for
/// its allowance is swept, so leaving a screen gives its pages back. A battle draws some pages only now and then
/// (the field's shade behind each card page, a monster kind between its waves), and sweeping such a page costs a
/// full upload, a stutter, the next time it is drawn. So the allowance outlasts one wave of a battle, and a page
/// that comes back after being swept has shown its rhythm: from then on it is kept for twice the longest idle
/// stretch it has been seen to have, up to a ceiling past which holding it costs more than reading it again.
/// Counted in frames of the 60 a second the window keeps.
/// </summary>
public sealed class ResidencyTracker<TKey>
    where TKey : class
{
    /// <summary>Frames left undrawn before a first sweep: longer than a wave and its card page.</summary>
    public const int FirstAllowance = 20 * 60;

    /// <summary>The most a learned allowance grows to: two minutes.</summary>
    public const int LongestAllowance = 120 * 60;

    /// <summary>Frames between looks for idle entries.</summary>
    public const int SweepInterval = 300;

    private readonly Dictionary<TKey, Resident> mResident = [];

    // What was swept is remembered only while the caller still has it: a dropped target is not kept alive here.
    private readonly ConditionalWeakTable<TKey, Resident> mSwept = [];

    /// <summary>Frames counted since the tracker was made.</summary>
    public int Frame { get; private set; }

    /// <summary>Times something swept was drawn again and had to be brought back: the churn to keep at zero.</summary>
    public int Returns { get; private set; }

    public int Count => mResident.Count;

    public bool Holds(TKey key) => mResident.ContainsKey(key);

    /// <summary>Starts a frame; true when this frame should end with <see cref="Sweep"/>.</summary>
    public bool NextFrame() => ++Frame % SweepInterval == 0;

    /// <summary>The entry was drawn this frame; false when it is not held (the caller brings it in and calls <see cref="Arrived"/>).</summary>
    public bool Used(TKey key)
    {
        if (!mResident.TryGetValue(key, out var r))
            return false;
        r.LastUsed = Frame;
        return true;
    }

    /// <summary>The entry is now held and was drawn this frame; one swept before learns how long it sat idle.</summary>
    public void Arrived(TKey key)
    {
        var allowance = FirstAllowance;
        if (mSwept.Remove(key, out var gone))
        {
            Returns++;
            var idle = Frame - gone.LastUsed;
            allowance = (int)Math.Clamp(2L * idle, gone.Allowance, LongestAllowance);
        }
        mResident[key] = new Resident { LastUsed = Frame, Allowance = allowance };
    }

    /// <summary>The caller let go of the entry for its own reasons; its learned allowance is not kept.</summary>
    public void Forget(TKey key) => mResident.Remove(key);

    /// <summary>Moves every entry idle past its allowance into <paramref name="into"/>, for the caller to free.</summary>
    public void Sweep(List<TKey> into)
    {
        foreach (var (key, r) in mResident)
        {
            if (Frame - r.LastUsed > r.Allowance)
                into.Add(key);
        }
        foreach (var key in into)
        {
            if (mResident.Remove(key, out var r))
                mSwept.AddOrUpdate(key, r);
        }
    }

    /// <summary>Lets go of everything, as if it had never been drawn.</summary>
    public void Clear()
    {
        mResident.Clear();
        mSwept.Clear();
    }

    private sealed class Resident
    {
        public int LastUsed;
        public int Allowance;
    }
}
