using System.Collections.Concurrent;
using System.Reflection;

namespace Pipguard.Engine;

/// <summary>
/// The components whose type overrides one hook, kept in run order. Components may be added and removed
/// while the list is being walked: additions join at the next walk, removals leave a hole filled later. Each
/// member keeps its own slot (<see cref="Component.HookSlots"/>, at this list's <paramref name="kind"/>), so a
/// removal costs the same in a crowded scene as in an empty one and needs no table.
/// </summary>
internal sealed class HookList(string hookName, int kind)
{
    /// <summary>How many lists a world keeps: steps, updates and late updates.</summary>
    public const int Kinds = 3;

    private static readonly ConcurrentDictionary<(Type, string), bool> sOverrides = new();
    private readonly List<Component?> mItems = [];
    private readonly List<Component> mPending = [];
    private bool mHasHoles;
    private int mWalking;

    /// <summary>Slots from here on may have moved since they were indexed.</summary>
    private int mStaleFrom = int.MaxValue;

    /// <summary>The answers of <see cref="sOverrides"/> this list has asked for, read without hashing the hook's name.</summary>
    private readonly Dictionary<Type, bool> mWants = [];

    /// <summary>Asked at every switch-on; a component remembers the answer, as a pooled shot is switched on often.</summary>
    public bool Wants(Component c)
    {
        var known = 1 << 2 * kind;
        var yes = known << 1;
        int answers = c.HookAnswers;
        if ((answers & known) == 0)
        {
            var type = c.GetType();
            if (!mWants.TryGetValue(type, out var wants))
                mWants[type] = wants = Overrides(type, hookName);
            answers |= known | (wants ? yes : 0);
            c.HookAnswers = (byte)answers;
        }
        return (answers & yes) != 0;
    }

    private static bool Overrides(Type type, string hookName) =>
        sOverrides.GetOrAdd(
            (type, hookName),
            static key =>
            {
                // The hook takes no arguments; a same-named helper with some must not make the lookup ambiguous.
                var m = key.Item1.GetMethod(
                    key.Item2,
                    BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public,
                    Type.EmptyTypes
                );
                return m is not null && m.DeclaringType != typeof(Component);
            }
        );

    /// <summary>
    /// A member's slot is its place plus one; one waiting to join has the complement of its place among those
    /// waiting, so a shot switched on and pooled again within one step leaves without a search of everything
    /// switched on meanwhile. 0 is no slot.
    /// </summary>
    public void Add(Component c)
    {
        if (!Wants(c))
            return;
        c.HookSlots[kind] = ~mPending.Count;
        mPending.Add(c);
    }

    public void Remove(Component c)
    {
        ref var slot = ref c.HookSlots[kind];
        var i = slot;
        if (i == 0)
            return;
        slot = 0;
        if (i > 0)
        {
            mItems[i - 1] = null;
            mHasHoles = true;
            return;
        }
        // Each waiting component finds its own place when merged, so their order is free.
        var at = ~i;
        var lastAt = mPending.Count - 1;
        if (at < lastAt)
        {
            var last = mPending[lastAt];
            mPending[at] = last;
            last.HookSlots[kind] = ~at;
        }
        mPending.RemoveAt(lastAt);
    }

    public void Run(World world, Action<Component> call)
    {
        Merge();
        mWalking++;
        try
        {
            var count = mItems.Count;
            for (var i = 0; i < count; i++)
            {
                var c = mItems[i];
                if (c is null || c.IsDestroyed)
                    continue;
                world.Call(c, call);
            }
        }
        finally
        {
            mWalking--;
        }
        if (mWalking == 0)
            Compact();
    }

    private void Merge()
    {
        if (mPending.Count == 0)
            return;
        if (mWalking == 0)
            Compact();
        foreach (var c in mPending)
        {
            var index = mHasHoles ? WalkBack(c) : UpperBound(c);
            mItems.Insert(index, c);
            mStaleFrom = Math.Min(mStaleFrom, index);
        }
        mPending.Clear();
        Reindex();
    }

    /// <summary>
    /// After every item that runs no later. Without holes the list is sorted, so a pooled object switched on again
    /// (whose id is old) finds its place by halving instead of walking back over everything made since.
    /// </summary>
    private int UpperBound(Component c)
    {
        int lo = 0,
            hi = mItems.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) >>> 1;
            if (RunsAfter(mItems[mid]!, c))
                hi = mid;
            else
                lo = mid + 1;
        }
        return lo;
    }

    /// <summary>The same place found by walking back from the end, past holes; used while a walk keeps them.</summary>
    private int WalkBack(Component c)
    {
        var index = mItems.Count;
        while (index > 0 && (mItems[index - 1] is null || RunsAfter(mItems[index - 1]!, c)))
            index--;
        return index;
    }

    /// <summary>Closes the holes removals left, in one pass.</summary>
    private void Compact()
    {
        if (!mHasHoles)
            return;
        var write = 0;
        for (var read = 0; read < mItems.Count; read++)
        {
            var c = mItems[read];
            if (c is null)
                continue;
            if (write != read)
                mStaleFrom = Math.Min(mStaleFrom, write);
            mItems[write++] = c;
        }
        mItems.RemoveRange(write, mItems.Count - write);
        mHasHoles = false;
        Reindex();
    }

    private void Reindex()
    {
        for (var i = mStaleFrom; i < mItems.Count; i++)
        {
            if (mItems[i] is { } c)
                c.HookSlots[kind] = i + 1;
        }
        mStaleFrom = int.MaxValue;
    }

    private static bool RunsAfter(Component a, Component b)
    {
        var oa = RunOrder(a.GetType());
        var ob = RunOrder(b.GetType());
        return oa != ob ? oa > ob : a.Id > b.Id;
    }

    private static readonly ConcurrentDictionary<Type, int> sOrders = new();

    internal static int RunOrder(Type t) =>
        sOrders.GetOrAdd(t, static type => type.GetCustomAttribute<RunOrderAttribute>(true)?.Order ?? 0);
}
