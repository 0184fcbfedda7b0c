namespace Pipguard.Engine.Rendering;

/// <summary>
/// One camera's draw order, sorted afresh each frame from the order of its last frame. In a battle nearly every
/// renderer keeps its keys from one frame to the next, so the renderers seen last frame are laid out in last
/// frame's order and put right by insertion, which then costs about one comparison each; the few new ones (shots,
/// effects, numbers taken from their pools) are sorted on their own and merged in. When too much has moved, the
/// insertion gives up and the whole run is sorted as usual. The result is the same total order either way.
/// </summary>
internal sealed class DrawOrder
{
    /// <summary>Shifts the insertion may make per renderer before a full sort is cheaper.</summary>
    private const int ShiftsPerRenderer = 8;

    private const int InitialCapacity = 1024;

    private Renderer?[] mLast = new Renderer?[InitialCapacity];
    private Renderer?[] mNext = new Renderer?[InitialCapacity];
    private int mLastCount;
    private int mLastPass;
    private int mPass;

    private DrawSortKey[] mOld = new DrawSortKey[InitialCapacity];
    private DrawSortKey[] mNew = new DrawSortKey[InitialCapacity];
    private Renderer?[] mNewRenderers = new Renderer?[InitialCapacity];
    private DrawSortKey[] mMerged = new DrawSortKey[InitialCapacity];

    /// <summary>This pass's keys of last pass's renderers, each at its place in last pass's order, and the pass that put it there.</summary>
    private DrawSortKey[] mStaged = new DrawSortKey[InitialCapacity];
    private int[] mStagedPass = new int[InitialCapacity];
    private int mNewCount;
    private int mOldCount;

    /// <summary>Renderers in drawing order after <see cref="Sort"/>.</summary>
    public Renderer At(int index) => mLast[index]!;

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
        // A renderer drawn in this camera's last pass carries that pass and its place in that pass's order, where
        // its key waits now, so the sort below reads last frame's order from plain arrays alone. Another camera's
        // pass in between makes it look new here, which costs only speed.
        if (mLastPass > 0 && r.SortPass == mLastPass)
        {
            var at = r.SortIndex;
            key.Slot = at;
            mStaged[at] = key;
            mStagedPass[at] = mPass;
            mOldCount++;
            return;
        }
        if (mNewCount == mNew.Length)
        {
            Array.Resize(ref mNew, mNew.Length * 2);
            Array.Resize(ref mNewRenderers, mNew.Length);
        }
        key.Slot = ~mNewCount;
        mNewRenderers[mNewCount] = r;
        mNew[mNewCount++] = key;
    }

    /// <summary>Sorts what was added; returns how many to draw.</summary>
    public int Sort()
    {
        EnsureCapacity(mOldCount + mNewCount);
        // The renderers drawn last frame and again now, in last frame's order.
        var old = 0;
        if (mOldCount > 0)
        {
            var staged = mStagedPass.AsSpan(0, mLastCount);
            for (var k = 0; k < staged.Length; k++)
            {
                if (staged[k] == mPass)
                    mOld[old++] = mStaged[k];
            }
        }
        var order = new DrawSortKey.Ordering();
        MendOrSort(mOld.AsSpan(0, old), order);
        SpanSort.Sort(mNew.AsSpan(0, mNewCount), order);
        var count = Merge(mOld.AsSpan(0, old), mNew.AsSpan(0, mNewCount), mMerged, order);
        for (var i = 0; i < count; i++)
        {
            var slot = mMerged[i].Slot;
            var r = slot >= 0 ? mLast[slot]! : mNewRenderers[~slot]!;
            mNext[i] = r;
            r.SortPass = mPass;
            r.SortIndex = i;
        }
        // Forget last frame's renderers and this frame's new list, so neither keeps anything alive.
        Array.Clear(mLast, 0, mLastCount);
        Array.Clear(mNewRenderers, 0, mNewCount);
        (mLast, mNext) = (mNext, mLast);
        mLastCount = count;
        mLastPass = mPass;
        return count;
    }

    private void EnsureCapacity(int count)
    {
        if (count <= mOld.Length && count <= mMerged.Length && count <= mNext.Length)
            return;
        var size = Math.Max(count, mOld.Length * 2);
        Array.Resize(ref mOld, size);
        Array.Resize(ref mMerged, size);
        Array.Resize(ref mNext, size);
        Array.Resize(ref mStaged, size);
        Array.Resize(ref mStagedPass, size);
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
