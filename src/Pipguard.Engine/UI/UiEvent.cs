namespace Pipguard.Engine.UI;

/// <summary>A widget event without a value (a click). Listeners may add or remove listeners while it runs.</summary>
public sealed class UiEvent : UiEventBase
{
    private readonly ListenerList<Action> mListeners = new();

    public int ListenerCount => mListeners.Count;

    public void AddListener(Action listener) => mListeners.Add(listener);

    public void RemoveListener(Action listener) => mListeners.Remove(listener);

    public void RemoveAllListeners() => mListeners.Clear();

    public void Invoke()
    {
        InvokePersistent(null, false);
        foreach (var listener in mListeners.Snapshot())
        {
            try
            {
                listener();
            }
            catch (Exception e)
            {
                Report(e, listener.Method.Name);
            }
        }
    }
}
