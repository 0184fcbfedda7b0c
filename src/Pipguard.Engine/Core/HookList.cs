using System.Collections.Concurrent;
using System.Reflection;

namespace Pipguard.Engine;

/// <summary>
/// The components whose type overrides one hook, kept in run order. Components may be added and removed
/// while the list is being walked: additions join at the next walk, removals leave a hole filled later.
/// </summary>
internal sealed class HookList(string hookName)
{
    private static readonly ConcurrentDictionary<(Type, string), bool> sOverrides = new();
    private readonly List<Component?> mItems = [];
    private readonly List<Component> mPending = [];
    private bool mHasHoles;
    private int mWalking;

    public bool Wants(Component c) =>
        sOverrides.GetOrAdd(
            (c.GetType(), hookName),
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

    public void Add(Component c)
    {
        if (Wants(c))
            mPending.Add(c);
    }

    public void Remove(Component c)
    {
        var i = mPending.IndexOf(c);
        if (i >= 0)
        {
            mPending.RemoveAt(i);
            return;
        }
        i = mItems.IndexOf(c);
        if (i < 0)
            return;
        if (mWalking > 0)
        {
            mItems[i] = null;
            mHasHoles = true;
        }
        else
            mItems.RemoveAt(i);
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
        if (mHasHoles && mWalking == 0)
        {
            mItems.RemoveAll(static c => c is null);
            mHasHoles = false;
        }
    }

    private void Merge()
    {
        if (mPending.Count == 0)
            return;
        foreach (var c in mPending)
        {
            var index = mItems.Count;
            // Insert after every item that runs no later; most additions land at the end.
            while (index > 0 && (mItems[index - 1] is null || RunsAfter(mItems[index - 1]!, c)))
                index--;
            mItems.Insert(index, c);
        }
        mPending.Clear();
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
