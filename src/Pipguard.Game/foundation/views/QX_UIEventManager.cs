namespace Pipguard.Game.Foundation;

/// <summary>A controller's channel of coded UI events, heard by module methods bound at a view's making.</summary>
public sealed class QX_UIEventManager
{
    private readonly Dictionary<int, List<Action<EventArg>>> eventDict = [];

    /// <summary>Adds the callback to the code's list unless that list already holds it.</summary>
    public void BindEvent(int code, Action<EventArg> callback)
    {
        if (!eventDict.TryGetValue(code, out var list))
            eventDict[code] = list = [];
        if (!list.Contains(callback))
            list.Add(callback);
    }

    public void UnBindEvent(int code, Action<EventArg> callback)
    {
        if (eventDict.TryGetValue(code, out var list))
            list.Remove(callback);
    }

    public void SendEvent(int code, params object?[]? values) => SendEvent(code, new EventArg(values));

    /// <summary>Calls the code's callbacks in binding order; they must not bind or unbind that code meanwhile.</summary>
    public void SendEvent(int code, EventArg eventArg)
    {
        if (!eventDict.TryGetValue(code, out var list))
            return;
        foreach (var callback in list)
            callback(eventArg);
    }
}
