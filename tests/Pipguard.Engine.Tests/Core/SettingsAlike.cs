using System.Collections;

namespace Pipguard.Engine.Tests.Core;

/// <summary>
/// Two copies of one source's settings compared field by field: the same reference wherever the value is an
/// object of the tree or shared, equal values, and for arrays, lists and rows a fresh container of each copy's own
/// (never the source's nor the other copy's) holding alike values in the same order.
/// </summary>
internal static class SettingsAlike
{
    public static void Check(object source, object expected, object actual)
    {
        foreach (var field in SettingFields.Of(source.GetType()))
        {
            var where = $"{source.GetType().Name}.{field.Name}";
            Value(where, field.GetValue(source), field.GetValue(expected), field.GetValue(actual));
        }
    }

    private static void Value(string where, object? source, object? expected, object? actual)
    {
        if (expected is null || actual is null)
        {
            Assert.True(
                expected is null && actual is null,
                $"{where}: {expected ?? "null"} against {actual ?? "null"}"
            );
            return;
        }
        Assert.True(
            expected.GetType() == actual.GetType(),
            $"{where}: {expected.GetType()} against {actual.GetType()}"
        );
        switch (expected)
        {
            case EngineObject or string:
                Assert.True(ReferenceEquals(expected, actual), $"{where}: another object");
                return;
            case ValueType:
                Assert.True(expected.Equals(actual), $"{where}: {expected} against {actual}");
                return;
            case IList list when expected is Array || expected.GetType().IsGenericType:
            {
                Fresh(where, source, expected, actual);
                var other = (IList)actual;
                var from = (IList)source!;
                Assert.True(list.Count == other.Count, $"{where}: {list.Count} items against {other.Count}");
                for (var i = 0; i < list.Count; i++)
                    Value($"{where}[{i}]", from[i], list[i], other[i]);
                return;
            }
            case not null when SettingFields.Of(expected.GetType()).Length > 0:
                Fresh(where, source, expected, actual);
                Check(source!, expected, actual);
                return;
            default:
                Assert.True(ReferenceEquals(expected, actual), $"{where}: not the shared object");
                return;
        }
    }

    private static void Fresh(string where, object? source, object expected, object actual) =>
        Assert.True(
            !ReferenceEquals(expected, actual)
                && !ReferenceEquals(source, expected)
                && !ReferenceEquals(source, actual),
            $"{where}: a container shared with the source or the other copy"
        );
}
