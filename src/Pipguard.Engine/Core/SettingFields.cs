using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Pipguard.Engine;

/// <summary>Reflection over <see cref="SettingAttribute"/> fields: listing and copying them.</summary>
public static class SettingFields
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> sFields = new();

    /// <summary>Every setting field of the type and its bases, base fields first.</summary>
    public static FieldInfo[] Of(Type type) => sFields.GetOrAdd(type, Collect);

    public static void Copy(object source, object target, CloneMap map)
    {
        foreach (var field in Of(source.GetType()))
            field.SetValue(target, CopyValue(field.GetValue(source), map));
    }

    /// <summary>Values are copied so a copy never shares a mutable list with its original.</summary>
    private static object? CopyValue(object? value, CloneMap map)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject:
                return map.RemapObject(value);
            case string:
                return value;
            case Array array:
            {
                var copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                for (var i = 0; i < array.Length; i++)
                    copy.SetValue(CopyValue(array.GetValue(i), map), i);
                return copy;
            }
            case IList list when value.GetType().IsGenericType:
            {
                var copy = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list)
                    copy.Add(CopyValue(item, map));
                return copy;
            }
            // A row of settings inside a component (an entry of a list of animated items, say) is copied with
            // its references remapped, so the copy's entries point at the copy's objects and not the template's.
            case not ValueType when Of(value.GetType()).Length > 0:
            {
                var copy = Activator.CreateInstance(value.GetType())!;
                Copy(value, copy, map);
                return copy;
            }
            default:
                return value;
        }
    }

    private static FieldInfo[] Collect(Type type)
    {
        var chain = new List<Type>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            chain.Add(t);
        chain.Reverse();
        var result = new List<FieldInfo>();
        const BindingFlags flags =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var t in chain)
        {
            foreach (var f in t.GetFields(flags))
            {
                if (f.IsDefined(typeof(SettingAttribute), false))
                    result.Add(f);
            }
        }
        return [.. result];
    }
}
