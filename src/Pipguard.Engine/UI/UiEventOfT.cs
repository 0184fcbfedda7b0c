/*
 * Passes one value to the stored calls, then to a snapshot of the listeners added from code, each
 * guarded by its own catch.
 */
namespace Pipguard.Engine.UI;

/// <summary>A widget event with a value (a toggle's state, a slider's value, a field's text).</summary>
public sealed class UiEvent<T> : UiEventBase
{
    private readonly ListenerList<Action<T>> mListeners = new();

    public int ListenerCount => mListeners.Count;

    public void AddListener(Action<T> listener) => mListeners.Add(listener);

    public void RemoveListener(Action<T> listener) => mListeners.Remove(listener);

    public void RemoveAllListeners() => mListeners.Clear();

    public void Invoke(T value)
    {
        // True marks a value as supplied, even when it is null.
        InvokePersistent(value, true);
        foreach (var listener in mListeners.Snapshot())
        {
            try
            {
                listener(value);
            }
            catch (Exception e)
            {
                // With no current world, Report throws the exception on, so the remaining
                // listeners do not run.
                Report(e, listener.Method.Name);
            }
        }
    }
}
