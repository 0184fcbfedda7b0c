using System.Collections.Concurrent;
using System.Reflection;

namespace Pipguard.Engine;

/// <summary>Finds and calls methods by name, the way animation events, messages and delayed calls reach code.</summary>
internal static class MethodCache
{
    private static readonly ConcurrentDictionary<(Type, string, bool), MethodInfo?> sMethods = new();

    private const BindingFlags Flags =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;

    /// <summary>Calls the method with no parameters, or with one when an argument fits; false when there is none.</summary>
    public static bool TryCall(object target, string name, object? argument)
    {
        var method = Find(target.GetType(), name, argument is not null);
        if (method is null)
            return false;
        var parameters = method.GetParameters();
        try
        {
            if (parameters.Length == 0)
                method.Invoke(target, null);
            else
                method.Invoke(target, [ConvertArgument(argument, parameters[0].ParameterType)]);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
        }
        return true;
    }

    /// <summary>
    /// The method of that name taking nothing or one value, nearest the type first; of two overloads the one that
    /// fits the call (a value or none) wins.
    /// </summary>
    private static MethodInfo? Find(Type type, string name, bool withArgument) =>
        sMethods.GetOrAdd(
            (type, name, withArgument),
            static key =>
            {
                var wanted = key.Item3 ? 1 : 0;
                MethodInfo? other = null;
                for (var t = key.Item1; t is not null; t = t.BaseType)
                {
                    foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
                    {
                        if (m.Name != key.Item2 || m.IsGenericMethod)
                            continue;
                        var count = m.GetParameters().Length;
                        if (count == wanted)
                            return m;
                        if (count <= 1)
                            other ??= m;
                    }
                }
                return other;
            }
        );

    private static object? ConvertArgument(object? argument, Type type)
    {
        if (argument is null)
            return type.IsValueType ? Activator.CreateInstance(type) : null;
        if (type.IsInstanceOfType(argument))
            return argument;
        return Convert.ChangeType(argument, type, System.Globalization.CultureInfo.InvariantCulture);
    }
}
