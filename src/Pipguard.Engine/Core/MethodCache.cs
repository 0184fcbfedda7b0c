using System.Collections.Concurrent;
using System.Reflection;

namespace Pipguard.Engine;

/// <summary>Finds and calls methods by name, the way animation events, messages and delayed calls reach code.</summary>
internal static class MethodCache
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> sMethods = new();

    private const BindingFlags Flags =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;

    /// <summary>Calls the method with no parameters, or with one when an argument fits; false when there is none.</summary>
    public static bool TryCall(object target, string name, object? argument)
    {
        var method = Find(target.GetType(), name);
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

    public static bool Has(Type type, string name) => Find(type, name) is not null;

    private static MethodInfo? Find(Type type, string name) =>
        sMethods.GetOrAdd(
            (type, name),
            key =>
            {
                for (var t = key.Item1; t is not null; t = t.BaseType)
                {
                    foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
                    {
                        if (m.Name == key.Item2 && m.GetParameters().Length <= 1 && !m.IsGenericMethod)
                            return m;
                    }
                }
                return null;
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
