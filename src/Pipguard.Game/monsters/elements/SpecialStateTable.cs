using Pipguard.Game.Actors;

namespace Pipguard.Game.Monsters;

/// <summary>
/// The special states running on one monster, at most one of each kind, in a row of slots walked front to back.
/// A state takes the slot of the state that ended last (the latest ended first), or else a new slot at the end,
/// so the order the states step in, which decides how their speed factors combine, never depends on anything but
/// when they started and ended. Small and flat, because every monster under a storm walks it each step.
/// </summary>
internal sealed class SpecialStateTable
{
    private const int StartSlots = 4;
    private const int NoSlot = -1;

    private EAttackSpecialState[] mKinds = new EAttackSpecialState[StartSlots];
    private MonsterSpecialState?[] mStates = new MonsterSpecialState?[StartSlots];

    /// <summary>For a free slot, the slot freed before it; the chain starts at <see cref="mFreed"/>.</summary>
    private int[] mFreedBefore = new int[StartSlots];
    private int mFreed = NoSlot;
    private int mUsed;

    /// <summary>How many states the table holds.</summary>
    public int Count { get; private set; }

    /// <summary>The slots used so far, free ones among them: <see cref="At"/> is null for those.</summary>
    public int Slots => mUsed;

    public MonsterSpecialState? At(int rSlot) => mStates[rSlot];

    public bool TryGet(EAttackSpecialState rKind, out MonsterSpecialState rState)
    {
        for (var i = 0; i < mUsed; i++)
        {
            if (mStates[i] is { } s && mKinds[i] == rKind)
            {
                rState = s;
                return true;
            }
        }
        rState = null!;
        return false;
    }

    /// <summary>Adds a state of a kind the table does not hold yet.</summary>
    public void Add(EAttackSpecialState rKind, MonsterSpecialState rState)
    {
        int slot;
        if (mFreed != NoSlot)
        {
            slot = mFreed;
            mFreed = mFreedBefore[slot];
        }
        else
        {
            if (mUsed == mStates.Length)
                Grow();
            slot = mUsed++;
        }
        mKinds[slot] = rKind;
        mStates[slot] = rState;
        Count++;
    }

    public void RemoveAt(int rSlot)
    {
        if (mStates[rSlot] is null)
            return;
        mStates[rSlot] = null;
        mFreedBefore[rSlot] = mFreed;
        mFreed = rSlot;
        Count--;
    }

    public void Clear()
    {
        Array.Clear(mStates, 0, mUsed);
        mUsed = 0;
        mFreed = NoSlot;
        Count = 0;
    }

    private void Grow()
    {
        var size = mStates.Length * 2;
        Array.Resize(ref mKinds, size);
        Array.Resize(ref mStates, size);
        Array.Resize(ref mFreedBefore, size);
    }
}
