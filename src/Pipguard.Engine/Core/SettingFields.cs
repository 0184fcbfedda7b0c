using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Pipguard.Engine;

/// <summary>Reflection over <see cref="SettingAttribute"/> fields: listing and copying them.</summary>
public static class SettingFields
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> sFields = new();
    private static readonly ConcurrentDictionary<Type, Plan> sPlans = new();

    /// <summary>
    /// Copies of one type made by reflection before its copier is compiled. A compiled copy saves about a tenth of
    /// a microsecond a field, while compiling one costs a few hundred microseconds (the first in a run some 15 ms),
    /// and even off the main thread compiling during the start slows it: the busiest type of the start (the
    /// sprite) is copied some 1,700 times before the lobby stands, the effects of a battle by the thousand more.
    /// </summary>
    public const int CopiesBeforeCompiling = 2048;

    /// <summary>Every setting field of the type and its bases, base fields first.</summary>
    public static FieldInfo[] Of(Type type) => sFields.GetOrAdd(type, Collect);

    /// <summary>
    /// Copies the setting fields of <paramref name="source"/> onto <paramref name="target"/>, base fields first.
    /// A type copied often gets a compiled copier, built off the calling thread so no frame waits for it; until it
    /// is there, and for a type copied rarely, the fields are copied by reflection, with the same result.
    /// </summary>
    public static void Copy(object source, object target, CloneMap map)
    {
        var plan = sPlans.GetOrAdd(source.GetType(), static t => new Plan(t));
        if (plan.Compiled is { } compiled)
        {
            compiled(source, target, map);
            return;
        }
        // A copier that failed to build leaves the type on reflection, which is never wrong; the content's tests
        // build every one.
        if (Interlocked.Increment(ref plan.Copies) == CopiesBeforeCompiling)
            Task.Run(plan.Compile);
        CopyFields(plan.Fields, source, target, map, compiled: true);
    }

    /// <summary>The same copy through the type's compiled copier, compiled now if it is not yet.</summary>
    public static void CopyCompiled(object source, object target, CloneMap map)
    {
        var plan = sPlans.GetOrAdd(source.GetType(), static t => new Plan(t));
        if (plan.Compiled is null)
            plan.Compile();
        plan.Compiled!(source, target, map);
    }

    /// <summary>The same copy field by field through reflection, rows inside included: what the compiled copiers match.</summary>
    public static void CopyByReflection(object source, object target, CloneMap map) =>
        CopyFields(Of(source.GetType()), source, target, map, compiled: false);

    private static void CopyFields(FieldInfo[] fields, object source, object target, CloneMap map, bool compiled)
    {
        foreach (var field in fields)
            field.SetValue(target, CopyValue(field.GetValue(source), map, compiled));
    }

    /// <summary>
    /// Values are copied so a copy never shares a mutable list with its original. Rows of settings inside go
    /// through <see cref="Copy"/>, and so through their compiled copiers once those are built, unless
    /// <paramref name="compiled"/> is false.
    /// </summary>
    internal static object? CopyValue(object? value, CloneMap map, bool compiled)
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
                    copy.SetValue(CopyValue(array.GetValue(i), map, compiled), i);
                return copy;
            }
            case IList list when value.GetType().IsGenericType:
            {
                var copy = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list)
                    copy.Add(CopyValue(item, map, compiled));
                return copy;
            }
            // A row of settings inside a component (an entry of a list of animated items, say) is copied with
            // its references remapped, so the copy's entries point at the copy's objects and not the template's.
            case not ValueType when Of(value.GetType()).Length > 0:
            {
                var copy = Activator.CreateInstance(value.GetType())!;
                if (compiled)
                    Copy(value, copy, map);
                else
                    CopyByReflection(value, copy, map);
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

    private sealed class Plan(Type type)
    {
        public readonly Type Type = type;
        public readonly FieldInfo[] Fields = Of(type);
        public int Copies;

        /// <summary>Set once, from whichever thread compiled it; a type without settings needs none.</summary>
        public volatile SettingCopier.Copier? Compiled = Of(type).Length == 0 ? SettingCopier.Nothing : null;

        public void Compile() => Compiled = SettingCopier.Build(Type, Fields);
    }
}
