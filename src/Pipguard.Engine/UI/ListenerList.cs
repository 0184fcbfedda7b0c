namespace Pipguard.Engine.UI;

/// <summary>
/// The listeners added to a widget event from code. An invoke walks a snapshot, so a listener may add or remove
/// listeners while it runs; the snapshot is made again only after a change, so steady invokes allocate nothing.
/// </summary>
internal sealed class ListenerList<TListener>
    where TListener : Delegate
{
    private readonly List<TListener> mListeners = [];
    private TListener[] mSnapshot = [];
    private bool mChanged = true;

    public int Count => mListeners.Count;

    public void Add(TListener listener)
    {
        mListeners.Add(listener);
        mChanged = true;
    }

    public void Remove(TListener listener) => mChanged |= mListeners.Remove(listener);

    public void Clear()
    {
        mListeners.Clear();
        mChanged = true;
    }

    public TListener[] Snapshot()
    {
        if (mChanged)
        {
            mSnapshot = [.. mListeners];
            mChanged = false;
        }
        return mSnapshot;
    }
}
