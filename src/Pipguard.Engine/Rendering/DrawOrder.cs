namespace Pipguard.Engine.Rendering;

/// <summary>
/// One camera's draw order, sorted afresh each frame from the order of its last frame. In a battle nearly every
/// renderer keeps its keys from one frame to the next, so the renderers seen last frame are laid out in last
/// frame's order and put right by insertion, which then costs about one comparison each; the few new ones (shots,
/// effects, numbers taken from their pools) are sorted on their own and merged in. When too much has moved, the
/// insertion gives up and the whole run is sorted as usual. The result is the same total order either way.
/// Each renderer keeps a slot here while it is drawn frame after frame and its key waits in the slot, so the sort
/// reads plain arrays and never the renderers themselves.
/// </summary>
internal sealed class DrawOrder
{
    /// <summary>Shifts the insertion may make per renderer before a full sort is cheaper.</summary>
    private const int ShiftsPerRenderer = 8;

    private const int InitialCapacity = 1024;

    private int mPass;

    // By slot: its renderer, this pass's key and the pass that staged it.
    private Renderer?[] mOwners = new Renderer?[InitialCapacity];
    private DrawSortKey[] mStaged = new DrawSortKey[InitialCapacity];
    private int[] mStagedPass = new int[InitialCapacity];
    private int mSlotCount;
    private int[] mFree = new int[InitialCapacity];
    private int mFreeCount;

    /// <summary>Slots in drawing order, of the last pass once <see cref="Sort"/> is done.</summary>
    private int[] mOrder = new int[InitialCapacity];
    private int mOrderCount;

    private DrawSortKey[] mOld = new DrawSortKey[InitialCapacity];
    private DrawSortKey[] mNew = new DrawSortKey[InitialCapacity];
    private DrawSortKey[] mMerged = new DrawSortKey[InitialCapacity];
    private int mNewCount;
    private int mOldCount;

    /// <summary>Renderers in drawing order after <see cref="Sort"/>.</summary>
    public Renderer At(int index) => mOwners[mOrder[index]]!;

    /// <summary>Starts a pass; <paramref name="pass"/> is positive and unique to it among every camera's passes.</summary>
    public void Begin(int pass)
    {
        mPass = pass;
        mNewCount = 0;
        mOldCount = 0;
    }

    public void Add(Renderer r, SortingGroup? group)
    {
        var key = DrawSortKey.For(r, group);
        // A slot is the renderer's while it is drawn pass after pass. Another camera's order taking the renderer
        // in between makes it look new here, which costs only speed.
        var slot = r.OrderSlot;
        var drawnLast = (uint)slot < (uint)mSlotCount && ReferenceEquals(mOwners[slot], r);
        if (!drawnLast)
        {
            slot = TakeSlot();
            mOwners[slot] = r;
            r.OrderSlot = slot;
        }
        key.Slot = slot;
        mStaged[slot] = key;
        mStagedPass[slot] = mPass;
        if (drawnLast)
        {
            mOldCount++;
            return;
        }
        if (mNewCount == mNew.Length)
            Array.Resize(ref mNew, mNew.Length * 2);
        mNew[mNewCount++] = key;
    }

    /// <summary>Sorts what was added; returns how many to draw.</summary>
    public int Sort()
    {
        var count = mOldCount + mNewCount;
        EnsureCapacity(Math.Max(count, mOrderCount));
        // The renderers drawn last pass and again now, in last pass's order; the slots of the others are let go.
        var old = 0;
        for (var k = 0; k < mOrderCount; k++)
        {
            var slot = mOrder[k];
            if (mStagedPass[slot] == mPass)
                mOld[old++] = mStaged[slot];
            else
                FreeSlot(slot);
        }
        var order = new DrawSortKey.Ordering();
        MendOrSort(mOld.AsSpan(0, old), order);
        // A pass that brings nothing new needs no merge: last pass's run is the whole order.
        var sorted = mOld;
        count = old;
        if (mNewCount > 0)
        {
            SpanSort.Sort(mNew.AsSpan(0, mNewCount), order);
            count = Merge(mOld.AsSpan(0, old), mNew.AsSpan(0, mNewCount), mMerged, order);
            sorted = mMerged;
        }
        for (var i = 0; i < count; i++)
            mOrder[i] = sorted[i].Slot;
        mOrderCount = count;
        return count;
    }

    private int TakeSlot()
    {
        if (mFreeCount > 0)
            return mFree[--mFreeCount];
        if (mSlotCount == mOwners.Length)
        {
            var size = mOwners.Length * 2;
            Array.Resize(ref mOwners, size);
            Array.Resize(ref mStaged, size);
            Array.Resize(ref mStagedPass, size);
            Array.Resize(ref mFree, size);
        }
        return mSlotCount++;
    }

    /// <summary>Lets a slot go, and its renderer with it, so a renderer no longer drawn is not kept alive.</summary>
    private void FreeSlot(int slot)
    {
        mOwners[slot] = null;
        mFree[mFreeCount++] = slot;
    }

    private void EnsureCapacity(int count)
    {
        if (count <= mOld.Length && count <= mMerged.Length && count <= mOrder.Length)
            return;
        var size = Math.Max(count, mOld.Length * 2);
        Array.Resize(ref mOld, size);
        Array.Resize(ref mMerged, size);
        Array.Resize(ref mOrder, size);
    }

    /// <summary>Insertion while the run is nearly in order; a full sort once the shifts run past their allowance.</summary>
    private static void MendOrSort(Span<DrawSortKey> run, DrawSortKey.Ordering order)
    {
        var allowance = (long)ShiftsPerRenderer * run.Length;
        for (var i = 1; i < run.Length; i++)
        {
            var item = run[i];
            var j = i - 1;
            while (j >= 0 && order.Compare(run[j], item) > 0)
            {
                run[j + 1] = run[j];
                j--;
                if (--allowance < 0)
                {
                    run[j + 1] = item;
                    SpanSort.Sort(run, order);
                    return;
                }
            }
            run[j + 1] = item;
        }
    }

    private static int Merge(
        ReadOnlySpan<DrawSortKey> a,
        ReadOnlySpan<DrawSortKey> b,
        DrawSortKey[] into,
        DrawSortKey.Ordering order
    )
    {
        int i = 0,
            j = 0,
            n = 0;
        while (i < a.Length && j < b.Length)
            into[n++] = order.Compare(a[i], b[j]) <= 0 ? a[i++] : b[j++];
        while (i < a.Length)
            into[n++] = a[i++];
        while (j < b.Length)
            into[n++] = b[j++];
        return n;
    }
}
