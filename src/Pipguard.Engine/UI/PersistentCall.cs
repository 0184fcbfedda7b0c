namespace Pipguard.Engine.UI;

/// <summary>
/// A call stored in a template: a method by name on a component or object, with an optional fixed argument.
/// Without an argument the event's own value is passed when the method takes one.
/// </summary>
public sealed class PersistentCall
{
    [Setting]
    public EngineObject? Target;

    [Setting]
    public string Method = "";

    [Setting]
    public string? Argument;

    internal void Invoke(object? eventValue, bool hasValue)
    {
        var argument =
            Argument is not null ? Argument
            : hasValue ? eventValue
            : null;
        switch (Target)
        {
            case GameObject go when go.Exists():
                go.SendMessage(Method, argument);
                break;
            case Component c when c.Exists():
                if (!MethodCache.TryCall(c, Method, argument))
                    Log.Warning($"{c} has no method '{Method}' for an interface event.");
                break;
        }
    }
}
