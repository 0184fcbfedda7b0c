using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.InteropServices;

namespace Pipguard.Engine;

/// <summary>
/// The components whose type overrides one hook, kept in run order. Components may be added and removed
/// while the list is being walked: additions join at the next walk, removals leave a hole filled later. Each
/// member keeps its own place in the list on itself, so a removal costs the same in a crowded scene as in an
/// empty one, and the newcomers of a step join in one pass however many there are.
/// </summary>
internal sealed class HookList(string hookName, int slotIndex)
{
    private static readonly ConcurrentDictionary<(Type, string), bool> sOverrides = new();

    private readonly List<Component?> mItems = [];
    private readonly List<Component> mPending = [];
    private bool mHasHoles;
    private int mWalking;

    /// <summary>This list's bit in a type's <see cref="HookListUse.Lists"/>.</summary>
    public int Bit => 1 << slotIndex;

    /// <summary>Whether the type overrides this list's hook; the world asks once for each type it meets.</summary>
    public bool Wants(Type type) => Overrides(type, hookName);

    /// <summary>Whether the type overrides the parameterless hook of this name that every component has.</summary>
    internal static bool Overrides(Type type, string hook) =>
        sOverrides.GetOrAdd(
            (type, hook),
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

    /// <summary>Adds a component whose type's hooks are <paramref name="use"/>, if its type overrides this list's.</summary>
    public void Add(Component c, HookListUse use)
    {
        if ((use.Lists & Bit) == 0)
            return;
        c.HookRunOrder = use.RunOrder;
        mPending.Add(c);
        c.HookSlots[slotIndex] = HookSlots.Pending(mPending.Count - 1);
    }

    public void Remove(Component c)
    {
        ref var slot = ref c.HookSlots[slotIndex];
        if (slot == HookSlots.None)
            return;
        if (HookSlots.IsPending(slot))
        {
            // Newcomers are sorted when they join, so the one taken out may leave the last in its place.
            var i = HookSlots.PendingIndex(slot);
            var last = mPending[^1];
            mPending[i] = last;
            last.HookSlots[slotIndex] = HookSlots.Pending(i);
            mPending.RemoveAt(mPending.Count - 1);
        }
        else
        {
            mItems[HookSlots.ItemIndex(slot)] = null;
            mHasHoles = true;
        }
        slot = HookSlots.None;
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
        if (mHasHoles)
            InsertBesideHoles();
        else
            MergeSorted();
        mPending.Clear();
    }

    /// <summary>
    /// The list is sorted when it has no holes, so the newcomers, sorted too, are merged in from the back in one
    /// pass: a pooled object switched on again (whose id is old) takes its place among the others without every
    /// later member shifting once per newcomer.
    /// </summary>
    private void MergeSorted()
    {
        var pending = CollectionsMarshal.AsSpan(mPending);
        if (pending.Length > 1)
            pending.Sort(static (a, b) => Compare(a, b));
        var read = mItems.Count - 1;
        CollectionsMarshal.SetCount(mItems, mItems.Count + pending.Length);
        var items = CollectionsMarshal.AsSpan(mItems);
        var write = items.Length - 1;
        for (var p = pending.Length - 1; p >= 0; write--)
        {
            if (read >= 0 && RunsAfter(items[read]!, pending[p]))
                items[write] = items[read--];
            else
                items[write] = pending[p--];
            items[write]!.HookSlots[slotIndex] = HookSlots.Item(write);
        }
    }

    /// <summary>
    /// Only while the list is walked (a hook that runs the hooks again), when the holes must stay: each newcomer goes
    /// after the last member that runs no later, found by walking back past the holes.
    /// </summary>
    private void InsertBesideHoles()
    {
        var first = mItems.Count;
        foreach (var c in mPending)
        {
            var index = mItems.Count;
            while (index > 0 && (mItems[index - 1] is null || RunsAfter(mItems[index - 1]!, c)))
                index--;
            mItems.Insert(index, c);
            first = Math.Min(first, index);
        }
        for (var i = first; i < mItems.Count; i++)
        {
            if (mItems[i] is { } c)
                c.HookSlots[slotIndex] = HookSlots.Item(i);
        }
    }

    /// <summary>Closes the holes removals left, in one pass.</summary>
    private void Compact()
    {
        if (!mHasHoles)
            return;
        var items = CollectionsMarshal.AsSpan(mItems);
        var write = 0;
        for (var read = 0; read < items.Length; read++)
        {
            var c = items[read];
            if (c is null)
                continue;
            if (write != read)
            {
                items[write] = c;
                c.HookSlots[slotIndex] = HookSlots.Item(write);
            }
            write++;
        }
        mItems.RemoveRange(write, mItems.Count - write);
        mHasHoles = false;
    }

    private static bool RunsAfter(Component a, Component b) => Compare(a, b) > 0;

    private static int Compare(Component a, Component b) =>
        a.HookRunOrder != b.HookRunOrder ? a.HookRunOrder.CompareTo(b.HookRunOrder) : a.Id.CompareTo(b.Id);

    private static readonly ConcurrentDictionary<Type, int> sOrders = new();

    internal static int RunOrder(Type t) =>
        sOrders.GetOrAdd(t, static type => type.GetCustomAttribute<RunOrderAttribute>(true)?.Order ?? 0);
}
