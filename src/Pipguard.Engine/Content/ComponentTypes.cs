using System.Reflection;

namespace Pipguard.Engine.Content;

/// <summary>Finds component types by their class name, across the engine and the assemblies registered with it.</summary>
public static class ComponentTypes
{
    private static readonly Dictionary<string, List<Type>> sByName = [];
    private static readonly HashSet<Assembly> sScanned = [];

    static ComponentTypes() => Register(typeof(Component).Assembly);

    /// <summary>Makes an assembly's component classes known to templates (the game registers itself).</summary>
    public static void Register(Assembly assembly)
    {
        lock (sByName)
        {
            if (!sScanned.Add(assembly))
                return;
            foreach (var t in assembly.GetTypes())
            {
                if (t.IsAbstract || !typeof(Component).IsAssignableFrom(t) || t.ContainsGenericParameters)
                    continue;
                if (!sByName.TryGetValue(t.Name, out var list))
                    sByName[t.Name] = list = [];
                list.Add(t);
            }
        }
    }

    /// <summary>The one component class of this name; null when there is none, an error when several share it.</summary>
    public static Type? Find(string name, out string? problem)
    {
        problem = null;
        lock (sByName)
        {
            if (!sByName.TryGetValue(name, out var list))
                return null;
            if (list.Count > 1)
            {
                problem = $"several component classes are named '{name}'";
                return null;
            }
            return list[0];
        }
    }
}
