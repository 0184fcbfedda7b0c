namespace Pipguard.Game.Foundation;

/// <summary>The argument list of a UI event sent through a controller's event channel.</summary>
public sealed class EventArg
{
    private readonly object?[] mValues;

    public EventArg(params object?[]? values) => mValues = values is null ? [] : (object?[])values.Clone();

    public IReadOnlyList<object?> values => mValues;

    /// <summary>The value at the index as <typeparamref name="T"/>; outside the list, the type's empty value.</summary>
    public T? GetValue<T>(int index) => index >= 0 && index < mValues.Length ? (T?)mValues[index] : default;
}
