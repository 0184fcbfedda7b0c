using System.Collections;
using System.Linq.Expressions;
using System.Reflection;

namespace Pipguard.Engine;

/// <summary>
/// Builds, for one type, a delegate that copies its setting fields the way <see cref="SettingFields"/> copies them
/// by reflection: the same fields in the same order, each value decided by its type at run time (references into
/// the copied tree remapped, arrays and lists copied element by element, rows of settings copied afresh, anything
/// else shared). What the declared type settles is decided once here; what it leaves open is checked on each copy,
/// and a value of a type the fast paths do not know goes through the reflective copy of one value.
/// </summary>
internal static class SettingCopier
{
    public delegate void Copier(object source, object target, CloneMap map);

    /// <summary>The copier of a type without setting fields: copying writes nothing and checks nothing.</summary>
    public static readonly Copier Nothing = static (_, _, _) => { };

    private static readonly MethodInfo sRemap = typeof(CloneMap).GetMethod(
        nameof(CloneMap.RemapEngineObject),
        BindingFlags.Instance | BindingFlags.NonPublic
    )!;

    private static readonly MethodInfo sCopyValue = typeof(SettingFields).GetMethod(
        nameof(SettingFields.CopyValue),
        BindingFlags.Static | BindingFlags.NonPublic
    )!;

    private static readonly MethodInfo sCopyRow = typeof(SettingFields).GetMethod(nameof(SettingFields.Copy))!;

    private static readonly MethodInfo sGetType = typeof(object).GetMethod(nameof(GetType))!;

    private static readonly MethodInfo sClone = typeof(Array).GetMethod(nameof(Array.Clone))!;

    private static readonly MethodInfo sCreate = typeof(Activator).GetMethod(
        nameof(Activator.CreateInstance),
        [typeof(Type)]
    )!;

    public static Copier Build(Type type, FieldInfo[] fields)
    {
        if (fields.Length == 0)
            return Nothing;
        var source = Expression.Parameter(typeof(object), "source");
        var target = Expression.Parameter(typeof(object), "target");
        var map = Expression.Parameter(typeof(CloneMap), "map");
        var typed = Expression.Variable(type, "from");
        var variables = new List<ParameterExpression> { typed };
        var body = new List<Expression> { Expression.Assign(typed, Expression.Convert(source, type)) };
        // The target is taken as each field's declaring type in turn, base first, as a reflective write takes it:
        // a target of a sibling type still receives the base fields it shares before the first one it lacks.
        ParameterExpression? into = null;
        foreach (var field in fields)
        {
            if (into is null || into.Type != field.DeclaringType)
            {
                into = Expression.Variable(field.DeclaringType!, "into");
                variables.Add(into);
                body.Add(Expression.Assign(into, Expression.Convert(target, into.Type)));
            }
            body.Add(
                Expression.Assign(
                    Expression.Field(into, field),
                    CopyOf(field.FieldType, Expression.Field(typed, field), map)
                )
            );
        }
        var lambda = Expression.Lambda<Copier>(Expression.Block(variables, body), source, target, map);
        return lambda.Compile();
    }

    /// <summary>The copy of a value read as <paramref name="declared"/>, as an expression of that type.</summary>
    private static Expression CopyOf(Type declared, Expression read, ParameterExpression map)
    {
        if (IsShared(declared))
            return read;
        if (declared.IsValueType)
            return Expression.Convert(
                Expression.Call(sCopyValue, Expression.Convert(read, typeof(object)), map, Expression.Constant(true)),
                declared
            );
        if (typeof(EngineObject).IsAssignableFrom(declared))
            return Expression.Convert(Expression.Call(map, sRemap, read), declared);
        var value = Expression.Variable(declared, "value");
        var general = Expression.Convert(Expression.Call(sCopyValue, value, map, Expression.Constant(true)), declared);
        Expression copy;
        if (declared.IsInterface || declared.IsAbstract || declared == typeof(object))
            copy = general;
        else
        {
            var exact = Exact(declared, value, map);
            // Arrays of references are the one sealed kind whose values may be of another type (a covariant array).
            copy =
                declared.IsSealed && !declared.IsArray
                    ? exact
                    : Expression.Condition(
                        Expression.Equal(Expression.Call(value, sGetType), Expression.Constant(declared)),
                        exact,
                        general
                    );
        }
        return Expression.Block(
            [value],
            Expression.Assign(value, read),
            Expression.Condition(Expression.Equal(value, Expression.Constant(null)), Expression.Default(declared), copy)
        );
    }

    /// <summary>Values of this type are stored as they are: structs, text, and objects holding no settings.</summary>
    private static bool IsShared(Type type) =>
        type.IsValueType && !IsGenericList(type)
        || type == typeof(string)
        || type.IsSealed
            && !type.IsArray
            && !typeof(EngineObject).IsAssignableFrom(type)
            && !IsGenericList(type)
            && SettingFields.Of(type).Length == 0;

    private static bool IsGenericList(Type type) => type.IsGenericType && typeof(IList).IsAssignableFrom(type);

    /// <summary>The copy of a non-null value known to be exactly of <paramref name="type"/>.</summary>
    private static Expression Exact(Type type, ParameterExpression value, ParameterExpression map)
    {
        if (type.IsSZArray)
            return CopyArray(type, value, map);
        if (type.IsArray)
            return Expression.Convert(Expression.Call(sCopyValue, value, map, Expression.Constant(true)), type);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return CopyList(type, value, map);
        if (IsGenericList(type))
            return Expression.Convert(Expression.Call(sCopyValue, value, map, Expression.Constant(true)), type);
        if (SettingFields.Of(type).Length == 0)
            return value;
        var row = Expression.Variable(type, "row");
        Expression make = type.GetConstructor(Type.EmptyTypes) is not null
            ? Expression.New(type)
            : Expression.Convert(Expression.Call(sCreate, Expression.Constant(type)), type);
        return Expression.Block([row], Expression.Assign(row, make), Expression.Call(sCopyRow, value, row, map), row);
    }

    private static Expression CopyArray(Type type, ParameterExpression value, ParameterExpression map)
    {
        var element = type.GetElementType()!;
        if (IsShared(element))
            return Expression.Convert(Expression.Call(value, sClone), type);
        var copy = Expression.Variable(type, "copy");
        var length = Expression.Variable(typeof(int), "length");
        var i = Expression.Variable(typeof(int), "i");
        var done = Expression.Label("done");
        return Expression.Block(
            [copy, length, i],
            Expression.Assign(length, Expression.ArrayLength(value)),
            Expression.Assign(copy, Expression.NewArrayBounds(element, length)),
            Expression.Assign(i, Expression.Constant(0)),
            Expression.Loop(
                Expression.IfThenElse(
                    Expression.LessThan(i, length),
                    Expression.Block(
                        Expression.Assign(
                            Expression.ArrayAccess(copy, i),
                            CopyOf(element, Expression.ArrayIndex(value, i), map)
                        ),
                        Expression.PreIncrementAssign(i)
                    ),
                    Expression.Break(done)
                ),
                done
            ),
            copy
        );
    }

    private static Expression CopyList(Type type, ParameterExpression value, ParameterExpression map)
    {
        var element = type.GetGenericArguments()[0];
        var count = type.GetProperty("Count")!;
        if (IsShared(element))
            return Expression.New(type.GetConstructor([typeof(IEnumerable<>).MakeGenericType(element)])!, value);
        var item = type.GetProperty("Item")!;
        var add = type.GetMethod("Add")!;
        var copy = Expression.Variable(type, "copy");
        var i = Expression.Variable(typeof(int), "i");
        var done = Expression.Label("done");
        return Expression.Block(
            [copy, i],
            Expression.Assign(
                copy,
                Expression.New(type.GetConstructor([typeof(int)])!, Expression.Property(value, count))
            ),
            Expression.Assign(i, Expression.Constant(0)),
            Expression.Loop(
                Expression.IfThenElse(
                    Expression.LessThan(i, Expression.Property(value, count)),
                    Expression.Block(
                        Expression.Call(copy, add, CopyOf(element, Expression.Property(value, item, i), map)),
                        Expression.PreIncrementAssign(i)
                    ),
                    Expression.Break(done)
                ),
                done
            ),
            copy
        );
    }
}
