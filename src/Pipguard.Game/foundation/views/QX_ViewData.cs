namespace Pipguard.Game.Foundation;

/// <summary>One named argument list handed to a view when it opens; modules read the values by index.</summary>
public sealed class QX_ViewData
{
    private readonly object?[] mValues;

    public QX_ViewData(string code, params object?[]? values)
    {
        this.code = code;
        mValues = values is null ? [] : (object?[])values.Clone();
    }

    public string code { get; }

    public IReadOnlyList<object?> values => mValues;

    /// <summary>The value at the index; an index outside the list is the caller's error and throws.</summary>
    public object? GetValue(int index) => mValues[index];

    /// <summary>
    /// The value at the index as <typeparamref name="T"/>. A plain value must be of exactly that type, a reference
    /// of another type is a cast error, and null stays null; the module that asked is given the error.
    /// </summary>
    public T GetValue<T>(int index)
    {
        var value = mValues[index];
        // Unboxing is exact already: a stored int read as a long is a cast error, as it must be.
        return value is null ? default! : (T)value;
    }
}
