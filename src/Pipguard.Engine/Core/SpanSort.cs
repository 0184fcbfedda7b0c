namespace Pipguard.Engine;

/// <summary>
/// Sorting without allocation. The library's span sort turns a struct comparer into a delegate on every call,
/// which the draw loop cannot afford each frame; this one stays generic over the comparer all the way down.
/// Not stable: give comparers a total order (creation id last) so equal keys cannot swap between frames.
/// </summary>
public static class SpanSort
{
    private const int InsertionLimit = 16;

    public static void Sort<T, TComparer>(Span<T> items, TComparer comparer)
        where TComparer : IComparer<T>
    {
        while (items.Length > InsertionLimit)
        {
            var pivot = Partition(items, comparer);
            // Recurse into the smaller side and loop on the larger, so the stack stays shallow.
            if (pivot < items.Length - pivot)
            {
                Sort(items[..pivot], comparer);
                items = items[(pivot + 1)..];
            }
            else
            {
                Sort(items[(pivot + 1)..], comparer);
                items = items[..pivot];
            }
        }
        InsertionSort(items, comparer);
    }

    private static int Partition<T, TComparer>(Span<T> items, TComparer comparer)
        where TComparer : IComparer<T>
    {
        var last = items.Length - 1;
        var mid = last / 2;
        // Median of three as the pivot, moved to the end.
        if (comparer.Compare(items[mid], items[0]) < 0)
            Swap(items, mid, 0);
        if (comparer.Compare(items[last], items[0]) < 0)
            Swap(items, last, 0);
        if (comparer.Compare(items[mid], items[last]) < 0)
            Swap(items, mid, last);
        var pivot = items[last];
        var store = 0;
        for (var i = 0; i < last; i++)
        {
            if (comparer.Compare(items[i], pivot) < 0)
                Swap(items, i, store++);
        }
        Swap(items, store, last);
        return store;
    }

    private static void InsertionSort<T, TComparer>(Span<T> items, TComparer comparer)
        where TComparer : IComparer<T>
    {
        for (var i = 1; i < items.Length; i++)
        {
            var item = items[i];
            var j = i - 1;
            while (j >= 0 && comparer.Compare(items[j], item) > 0)
            {
                items[j + 1] = items[j];
                j--;
            }
            items[j + 1] = item;
        }
    }

    private static void Swap<T>(Span<T> items, int a, int b) => (items[a], items[b]) = (items[b], items[a]);
}
