namespace Pipguard.Engine.UI;

/// <summary>A widget event without a value (a click). Listeners may add or remove listeners while it runs.</summary>
public sealed class UiEvent : UiEventBase
{
    private readonly List<Action> mListeners = [];
    private Action[] mSnapshot = [];
    private bool mChanged = true;

    public int ListenerCount => mListeners.Count;

    public void AddListener(Action listener)
    {
        mListeners.Add(listener);
        mChanged = true;
    }

    public void RemoveListener(Action listener) => mChanged |= mListeners.Remove(listener);

    public void RemoveAllListeners()
    {
        mListeners.Clear();
        mChanged = true;
    }

    public void Invoke()
    {
        InvokePersistent(null, false);
        if (mChanged)
        {
            mSnapshot = [.. mListeners];
            mChanged = false;
        }
        var snapshot = mSnapshot;
        for (var i = 0; i < snapshot.Length; i++)
        {
            try
            {
                snapshot[i]();
            }
            catch (Exception e)
            {
                Report(e, snapshot[i].Method.Name);
            }
        }
    }
}
