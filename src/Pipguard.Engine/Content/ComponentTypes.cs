using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace Pipguard.Engine.Content;

/// <summary>
/// Finds component types by their class name, across the engine and the assemblies registered with it. Listing an
/// assembly's types through reflection loads every one of them, which for the game costs more than the rest of the
/// start's first steps together; so a registration reads only the names from the assembly's metadata, and a lookup
/// loads just the classes that go by the name asked for.
/// </summary>
public static class ComponentTypes
{
    /// <summary>Candidates by simple class name: where each is defined and its full name for the loader.</summary>
    private static readonly Dictionary<string, List<(Assembly Assembly, string FullName)>> sNames = [];
    private static readonly Dictionary<string, List<Type>> sResolved = [];
    private static readonly HashSet<Assembly> sScanned = [];

    static ComponentTypes() => Register(typeof(Component).Assembly);

    /// <summary>Makes an assembly's component classes known to templates (the game registers itself).</summary>
    public static void Register(Assembly assembly)
    {
        lock (sNames)
        {
            if (!sScanned.Add(assembly))
                return;
            if (!ReadNames(assembly))
                foreach (var t in assembly.GetTypes())
                    Add(t.Name, assembly, t.FullName!);
            sResolved.Clear();
        }
    }

    /// <summary>The one component class of this name; null when there is none, an error when several share it.</summary>
    public static Type? Find(string name, out string? problem)
    {
        problem = null;
        lock (sNames)
        {
            if (!sResolved.TryGetValue(name, out var found))
                sResolved[name] = found = Resolve(name);
            if (found.Count == 0)
                return null;
            if (found.Count > 1)
            {
                problem = $"several component classes are named '{name}'";
                return null;
            }
            return found[0];
        }
    }

    private static List<Type> Resolve(string rName)
    {
        var found = new List<Type>();
        if (!sNames.TryGetValue(rName, out var candidates))
            return found;
        foreach (var (assembly, fullName) in candidates)
        {
            var t = assembly.GetType(fullName, throwOnError: true)!;
            if (!t.IsAbstract && typeof(Component).IsAssignableFrom(t) && !t.ContainsGenericParameters)
                found.Add(t);
        }
        return found;
    }

    /// <summary>
    /// The names of the assembly's concrete classes from its file's metadata; false when it has no file to read
    /// (loaded from memory), and the caller lists its types instead.
    /// </summary>
    private static bool ReadNames(Assembly rAssembly)
    {
        if (string.IsNullOrEmpty(rAssembly.Location) || !File.Exists(rAssembly.Location))
            return false;
        using var pe = new PEReader(File.OpenRead(rAssembly.Location));
        var metadata = pe.GetMetadataReader();
        foreach (var handle in metadata.TypeDefinitions)
        {
            var definition = metadata.GetTypeDefinition(handle);
            if ((definition.Attributes & TypeAttributes.Abstract) != 0)
                continue;
            var name = metadata.GetString(definition.Name);
            Add(name, rAssembly, FullName(metadata, definition));
        }
        return true;
    }

    /// <summary>The name the loader takes: namespace and name, nested classes after their outer class and '+'.</summary>
    private static string FullName(MetadataReader rMetadata, TypeDefinition rDefinition)
    {
        var name = rMetadata.GetString(rDefinition.Name);
        var outer = rDefinition.GetDeclaringType();
        if (!outer.IsNil)
            return FullName(rMetadata, rMetadata.GetTypeDefinition(outer)) + "+" + name;
        var space = rMetadata.GetString(rDefinition.Namespace);
        return space.Length == 0 ? name : space + "." + name;
    }

    private static void Add(string rName, Assembly rAssembly, string rFullName)
    {
        if (!sNames.TryGetValue(rName, out var list))
            sNames[rName] = list = [];
        list.Add((rAssembly, rFullName));
    }
}
