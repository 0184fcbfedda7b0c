namespace Pipguard.Engine.UI;

/// <summary>A widget event with a value (a toggle's state, a slider's value, a field's text).</summary>
public sealed class UiEvent<T> : UiEventBase
{
    private readonly List<Action<T>> mListeners = [];
    private Action<T>[] mSnapshot = [];
    private bool mChanged = true;

    public int ListenerCount => mListeners.Count;

    public void AddListener(Action<T> listener)
    {
        mListeners.Add(listener);
        mChanged = true;
    }

    public void RemoveListener(Action<T> listener) => mChanged |= mListeners.Remove(listener);

    public void RemoveAllListeners()
    {
        mListeners.Clear();
        mChanged = true;
    }

    public void Invoke(T value)
    {
        InvokePersistent(value, true);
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
                snapshot[i](value);
            }
            catch (Exception e)
            {
                Report(e, snapshot[i].Method.Name);
            }
        }
    }
}
