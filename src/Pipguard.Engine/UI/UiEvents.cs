namespace Pipguard.Engine.UI;

/// <summary>
/// Sends an event to the handlers on one object, or to the first object up the tree that has one; a child that
/// does not want a drag uses these to pass it to the scroll view it sits in.
/// </summary>
public static class UiEvents
{
    /// <summary>Calls every enabled <typeparamref name="T"/> on the object; false when there was none.</summary>
    public static bool Execute<T>(GameObject? go, PointerEventData data, Action<T, PointerEventData> action)
        where T : class, IEventHandler
    {
        if (!go.Exists() || !go.ActiveInHierarchy)
            return false;
        var found = false;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler || !components[i].IsActiveAndEnabled)
                continue;
            found = true;
            try
            {
                action(handler, data);
            }
            catch (Exception e)
            {
                (go.World ?? World.Current)?.ReportException(e, $"{typeof(T).Name} on {go.Name}");
            }
            if (!go.Exists() || !go.ActiveInHierarchy)
                break;
        }
        return found;
    }

    /// <summary>Sends to the first object from <paramref name="go"/> upwards that handles it; returns that object.</summary>
    public static GameObject? ExecuteHierarchy<T>(
        GameObject? go,
        PointerEventData data,
        Action<T, PointerEventData> action
    )
        where T : class, IEventHandler
    {
        var target = GetHandler<T>(go);
        if (target is not null)
            Execute(target, data, action);
        return target;
    }

    /// <summary>The first object from <paramref name="go"/> upwards with an enabled <typeparamref name="T"/>.</summary>
    public static GameObject? GetHandler<T>(GameObject? go)
        where T : class, IEventHandler
    {
        if (!go.Exists())
            return null;
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            if (CanHandle<T>(t.GameObject))
                return t.GameObject;
        }
        return null;
    }

    public static bool CanHandle<T>(GameObject go)
        where T : class, IEventHandler
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T && components[i].IsActiveAndEnabled)
                return true;
        }
        return false;
    }
}
