/*
 * Turns a parsed template tree into a GameObject tree, setting component fields by reflection.
 * Build walks the nodes recursively: BuildNode makes an object or copies a base template, and
 * BuildOver changes a child that already exists. Plain values are converted and set during the
 * walk, while references to objects wait in a list until the tree is complete, since they may
 * point to nodes not yet built. File, root, last line and waiting references are instance state
 * that Build does not clear at its end, so one loader serves one template.
 */
using System.Numerics;
using System.Reflection;
using System.Text.Json;

namespace Pipguard.Engine.Content;

/// <summary>
/// Builds an object template from its baked tree. A template names its layer, tag, transform or rectangle,
/// components with their settings, and children; it may extend another template, and a child may use one.
/// Settings are the <see cref="SettingAttribute"/> fields of a component, written without the "m" prefix.
/// The loader is strict: an unknown key, class, field, sprite or reference is an error with file and line.
/// <code>
/// extends: Panel            # optional base template
/// layer: UI
/// rect: { anchorMin: [0, 0], anchorMax: [1, 1], sizeDelta: [0, 0] }
/// components:
///   Image: { sprite: panel_cream, type: Sliced }
///   Button: { target: ./Icon }          # "./path" points into this template; a bare name is a template
/// children:
///   - name: Icon
///     use: IconCoin                     # a child copied from another template
/// </code>
/// </summary>
public sealed class TemplateLoader(AssetCatalog catalog)
{
    /// <summary>
    /// BuildNode checks against this set, while BuildOver has its own switch, which takes neither
    /// "extends" nor "use". A new key has to be added to both, and to the error text in BuildNode.
    /// </summary>
    private static readonly HashSet<string> sNodeKeys =
    [
        "name",
        "extends",
        "use",
        "layer",
        "tag",
        "active",
        "rect",
        "transform",
        "components",
        "children",
        "@line",
        "@file",
    ];

    /// <summary>
    /// Assignments of references, run in the order they were met once the whole tree stands.
    /// </summary>
    private readonly List<Action> mDeferred = [];
    private string mFile = "";
    /// <summary>
    /// Set only after the top BuildNode call returns, so "." and "./path" can be resolved from the
    /// deferred actions but not during the walk.
    /// </summary>
    private GameObject mRoot = null!;

    // The line of the last object read, so a value of the wrong form deep inside it is reported there.
    private int mLine;

    public GameObject Build(TextAsset source)
    {
        using var doc = source.Parse();
        var root = doc.RootElement;
        mFile = root.TryGetProperty("@file", out var f) ? f.GetString() ?? source.Path : source.Path;
        var name = AssetCatalog.TemplateName(source.Path);
        try
        {
            mRoot = BuildNode(root, null, name, isRoot: true);
            // An action must not add to the list, because changing a List while it is enumerated
            // throws.
            foreach (var resolve in mDeferred)
                resolve();
        }
        catch (InvalidOperationException e)
        {
            // Only the reader's complaints about a value's form are the template's fault.
            if (e.TargetSite?.DeclaringType?.Assembly != typeof(JsonElement).Assembly)
                throw;
            // For example, a list given as "layer" makes GetString throw inside the JSON library,
            // and the error then names the line of the last object read.
            throw Error(mLine, $"a value has the wrong form: {e.Message}");
        }
        return mRoot;
    }

    /// <summary>
    /// Order matters here: the object is made first, then its own settings go over those of its
    /// base, and children come last so that they can take the finished layer and find the base's
    /// children.
    /// </summary>
    private GameObject BuildNode(JsonElement node, Transform? parent, string? defaultName, bool isRoot)
    {
        // A node that is not an object has no line, so Track falls back to the last one seen, and
        // the check below still reports a useful place.
        var line = Track(LineOf(node));
        if (node.ValueKind != JsonValueKind.Object)
            throw Error(line, "an object is a mapping of keys");
        foreach (var p in node.EnumerateObject())
        {
            if (!sNodeKeys.Contains(p.Name))
                throw Error(
                    line,
                    $"unknown key '{p.Name}' (known: name, extends, use, layer, tag, active, rect, transform, components, children)"
                );
        }
        // The top and the children spell the same idea differently, and the wrong spelling is
        // refused instead of ignored.
        var baseKey = isRoot ? "extends" : "use";
        if (node.TryGetProperty(isRoot ? "use" : "extends", out _))
            throw Error(
                line,
                isRoot
                    ? "a template extends another; 'use' is for children"
                    : "a child uses another template; 'extends' is for the top"
            );
        GameObject go;
        var name = node.TryGetProperty("name", out var n) ? n.GetString() : null;
        if (node.TryGetProperty(baseKey, out var baseName))
        {
            var baseTemplate =
                catalog.Template(baseName.GetString() ?? "")
                ?? throw Error(line, $"no template named '{baseName.GetString()}'");
            // The work goes on with an instance, so that the settings below change this object and
            // not the base template.
            go = EngineObject.InstantiateTemplate(baseTemplate);
            if (parent is not null)
                go.Transform.SetParent(parent, keepWorldPose: false);
            // Without a name, the top is called after its own file, but a child takes the base's
            // name: "use: IconCoin" alone gives the name of that template's top, not the "Child"
            // passed in.
            go.Name = name ?? (isRoot ? defaultName! : baseTemplate.Name);
        }
        else
        {
            // A child of an interface object becomes one too, even without "rect". The type is
            // compared by name because the class itself is looked up by name through
            // ComponentTypes.
            var wantsRect = node.TryGetProperty("rect", out _) || parent?.GetType().Name == "RectTransform";
            var transformType = wantsRect ? RectTransformType(line) : typeof(Transform);
            go = GameObject.NewTemplateOf(transformType, name ?? defaultName ?? "Object", parent);
        }
        // A stated layer wins. Without one, a newly made child takes its parent's layer, while a
        // child made with "use" keeps the layer its template gave it.
        if (node.TryGetProperty("layer", out var layer))
        {
            var index = Layers.FromName(layer.GetString() ?? "");
            if (index < 0)
                throw Error(line, $"unknown layer '{layer.GetString()}'");
            go.Layer = index;
        }
        else if (parent is not null && !node.TryGetProperty(baseKey, out _))
            go.Layer = parent.GameObject.Layer;
        if (node.TryGetProperty("tag", out var tag))
            go.Tag = tag.GetString() ?? "";
        if (node.TryGetProperty("active", out var active))
            go.SetActiveWithoutCallbacks(ParseBool(active, line));
        if (node.TryGetProperty("transform", out var transform))
            ApplyTransform(go.Transform, transform);
        if (node.TryGetProperty("rect", out var rect))
        {
            // This can fail only for an object that came from a base, since a new object with
            // "rect" was given a RectTransform above.
            if (go.Transform.GetType().Name != "RectTransform")
                throw Error(line, "'rect' needs an interface object; this one was made without it");
            ApplyFields(go.Transform, rect);
        }
        if (node.TryGetProperty("components", out var components))
            ApplyComponents(go, components);
        if (node.TryGetProperty("children", out var children))
        {
            if (children.ValueKind != JsonValueKind.Array)
                throw Error(line, "'children' is a list");
            foreach (var child in children.EnumerateArray())
            {
                var childName =
                    child.ValueKind == JsonValueKind.Object && child.TryGetProperty("name", out var cn)
                        ? cn.GetString()
                        : null;
                // Find sees whatever the object holds by now: children from the base and siblings
                // built earlier in this list. A match is changed in place, so a repeated name
                // alters the first one. A child with "use" is never merged and is added as a new
                // object.
                var existing =
                    childName is null || child.TryGetProperty("use", out _) ? null : go.Transform.Find(childName);
                if (existing is not null)
                    MergeInto(existing.GameObject, child);
                else
                    BuildNode(child, go.Transform, childName ?? "Child", isRoot: false);
            }
        }
        return go;
    }

    /// <summary>Changes a child that came from the base template, matched by name.</summary>
    private void MergeInto(GameObject go, JsonElement node) => BuildOver(go, node);

    /// <summary>
    /// Applies only the keys that are present, in file order, so whatever the child does not
    /// mention keeps its earlier value.
    /// </summary>
    private void BuildOver(GameObject go, JsonElement node)
    {
        var line = Track(LineOf(node));
        foreach (var p in node.EnumerateObject())
        {
            switch (p.Name)
            {
                // The name has already served to find this child, and the other two are
                // bookkeeping.
                case "name" or "@line" or "@file":
                    break;
                case "layer":
                    var index = Layers.FromName(p.Value.GetString() ?? "");
                    go.Layer = index >= 0 ? index : throw Error(line, $"unknown layer '{p.Value.GetString()}'");
                    break;
                case "tag":
                    go.Tag = p.Value.GetString() ?? "";
                    break;
                case "active":
                    go.SetActiveWithoutCallbacks(ParseBool(p.Value, line));
                    break;
                case "transform":
                    ApplyTransform(go.Transform, p.Value);
                    break;
                case "rect":
                    ApplyFields(go.Transform, p.Value);
                    break;
                case "components":
                    ApplyComponents(go, p.Value);
                    break;
                case "children":
                    // A value that is not a list, or an entry that is not an object, throws from
                    // the JSON library here, and Build turns that into an error with a line.
                    foreach (var child in p.Value.EnumerateArray())
                    {
                        var childName = child.TryGetProperty("name", out var cn) ? cn.GetString() : null;
                        // Matching follows the same rule as in BuildNode, which lets a template
                        // reach down several levels of its base by repeating the names.
                        var existing =
                            childName is null || child.TryGetProperty("use", out _)
                                ? null
                                : go.Transform.Find(childName);
                        if (existing is not null)
                            BuildOver(existing.GameObject, child);
                        else
                            BuildNode(child, go.Transform, childName ?? "Child", isRoot: false);
                    }
                    break;
                default:
                    throw Error(line, $"unknown key '{p.Name}' on a changed child");
            }
        }
    }

    /// <summary>
    /// Sets local values only, and leaves out those not named: with just "pos" given, the rotation
    /// and scale of a base survive.
    /// </summary>
    private void ApplyTransform(Transform t, JsonElement node)
    {
        var line = Track(LineOf(node));
        foreach (var p in node.EnumerateObject())
        {
            switch (p.Name)
            {
                case "@line":
                    break;
                case "pos" or "position":
                    t.LocalPosition = (Vector3)Convert(typeof(Vector3), p.Value, line)!;
                    break;
                case "rot" or "rotation":
                    t.LocalRotation = (Quaternion)Convert(typeof(Quaternion), p.Value, line)!;
                    break;
                case "scale":
                    t.LocalScale = (Vector3)Convert(typeof(Vector3), p.Value, line)!;
                    break;
                default:
                    throw Error(line, $"unknown transform key '{p.Name}' (pos, rot, scale)");
            }
        }
    }

    /// <summary>
    /// The mapping form changes a component that is already there or adds it. The list form adds a
    /// new one for every entry, which is the way to put two of the same class on one object.
    /// </summary>
    private void ApplyComponents(GameObject go, JsonElement node)
    {
        var line = Track(LineOf(node));
        if (node.ValueKind == JsonValueKind.Object)
        {
            foreach (var p in node.EnumerateObject())
            {
                if (p.Name == "@line")
                    continue;
                ApplyComponent(go, p.Name, p.Value, line);
            }
            return;
        }
        if (node.ValueKind != JsonValueKind.Array)
            throw Error(line, "'components' is a mapping of class names to settings, or a list with 'type'");
        foreach (var item in node.EnumerateArray())
        {
            var itemLine = Track(LineOf(item));
            if (!item.TryGetProperty("type", out var type))
                throw Error(itemLine, "a component in a list needs 'type'");
            ApplyComponent(go, type.GetString() ?? "", item, itemLine, addNew: true);
        }
    }

    private void ApplyComponent(GameObject go, string typeName, JsonElement fields, int line, bool addNew = false)
    {
        var type =
            ComponentTypes.Find(typeName, out var problem)
            ?? throw Error(line, problem ?? $"no component class '{typeName}'");
        // The object got its transform when it was made, so Transform and its subclasses cannot be
        // added as components.
        if (typeof(Transform).IsAssignableFrom(type))
            throw Error(line, "set the transform with 'transform' or 'rect'");
        Component? component = null;
        if (!addNew)
        {
            foreach (var c in go.Components)
            {
                // The type must match exactly, so naming a base class does not pick up a component
                // of a derived class. The first match is used.
                if (c.GetType() == type)
                {
                    component = c;
                    break;
                }
            }
        }
        // Adding comes before the settings are looked at, so a component with null or empty text
        // as settings is still there with its defaults.
        component ??= go.AddComponent(type);
        // In the list form "type" names the class; in the mapping form it is a setting like any other (an
        // image's sliced or filled look).
        if (fields.ValueKind == JsonValueKind.Object)
            ApplyFields(component, fields, skip: addNew ? "type" : null);
        else if (
            fields.ValueKind != JsonValueKind.Null
            && !(fields.ValueKind == JsonValueKind.String && fields.GetString() == "")
        )
            throw Error(line, $"settings of {typeName} are a mapping");
    }

    /// <summary>
    /// Serves components, rectangles and any other target whose settings are fields. Keys not
    /// present leave their fields alone.
    /// </summary>
    private void ApplyFields(object target, JsonElement fields, string? skip = null)
    {
        var line = Track(LineOf(fields));
        foreach (var p in fields.EnumerateObject())
        {
            if (p.Name == "@line" || p.Name == skip)
                continue;
            var field =
                FindField(target.GetType(), p.Name)
                ?? throw Error(line, $"{target.GetType().Name} has no setting '{p.Name}'");
            SetField(target, field, p.Value, line);
        }
    }

    /// <summary>
    /// Settings are matched by name without the "m" prefix and without regard to case. Event lists count as settings
    /// too: their component copies the calls itself.
    /// </summary>
    public static FieldInfo? FindField(Type type, string key)
    {
        // Settings are searched before event lists, so a setting wins if both match the key.
        foreach (var f in SettingFields.Of(type))
        {
            if (string.Equals(Plain(f.Name), key, StringComparison.OrdinalIgnoreCase))
                return f;
        }
        // Reflection does not return the private fields of base classes, so the search climbs the
        // hierarchy one type at a time, most derived first.
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (
                var f in t.GetFields(
                    BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly
                )
            )
            {
                if (
                    typeof(IPersistentCalls).IsAssignableFrom(f.FieldType)
                    && string.Equals(Plain(f.Name), key, StringComparison.OrdinalIgnoreCase)
                )
                    return f;
            }
        }
        return null;
    }

    /// <summary>
    /// "mSprite" becomes "Sprite" and "_speed" becomes "speed", but "mesh" stays whole because its
    /// second letter is lower case.
    /// </summary>
    private static string Plain(string fieldName)
    {
        if (fieldName.Length > 1 && fieldName[0] == 'm' && char.IsUpper(fieldName[1]))
            return fieldName[1..];
        return fieldName.TrimStart('_');
    }

    /// <summary>
    /// Picks one of four ways by the field's type: a single reference, an event list, a collection
    /// of references, or a plain value. Only the plain value is finished on return; the others
    /// leave some or all of their work to the deferred list.
    /// </summary>
    private void SetField(object target, FieldInfo field, JsonElement value, int line)
    {
        var type = field.FieldType;
        if (typeof(EngineObject).IsAssignableFrom(type))
        {
            // The text is read now, and the line is captured with it, because mLine will have
            // moved on by the time the action runs.
            var text = value.GetString() ?? "";
            mDeferred.Add(() => field.SetValue(target, Reference(type, text, line)));
            return;
        }
        if (typeof(IPersistentCalls).IsAssignableFrom(type))
        {
            // An event list already in the field is kept and the new calls are added to it; one is
            // created only when the field is null.
            var calls = (IPersistentCalls)(field.GetValue(target) ?? Activator.CreateInstance(type)!);
            field.SetValue(target, calls);
            foreach (var call in value.EnumerateArray())
            {
                var callLine = Track(LineOf(call));
                // A call without a target goes to the template's top.
                var path = call.TryGetProperty("target", out var t) ? t.GetString() ?? "." : ".";
                var method = call.TryGetProperty("method", out var m)
                    ? m.GetString() ?? ""
                    : throw Error(callLine, "a call needs 'method'");
                var argument = call.TryGetProperty("arg", out var a) ? a.GetString() : null;
                mDeferred.Add(() =>
                {
                    // An empty target makes Reference return null, which is an error here although
                    // a plain field accepts it. Asking for EngineObject always yields the
                    // GameObject, not one of its components.
                    var targetObject =
                        Reference(typeof(EngineObject), path, callLine)
                        ?? throw Error(callLine, $"no object at '{path}'");
                    calls.AddPersistentCall(targetObject, method, argument);
                });
            }
            return;
        }
        if (ElementOf(type) is { } element && typeof(EngineObject).IsAssignableFrom(element))
        {
            var items = value.EnumerateArray().Select(v => v.GetString() ?? "").ToArray();
            mDeferred.Add(() =>
            {
                // The new collection replaces the field's old one whole. Order is kept, and an
                // empty text leaves a null in its place.
                var resolved = items.Select(i => Reference(element, i, line)).ToArray();
                field.SetValue(target, MakeCollection(type, element, resolved));
            });
            return;
        }
        field.SetValue(target, Convert(type, value, line));
    }

    /// <summary>"." is the template's top, "./a/b" an object inside it, a bare name another template.</summary>
    private EngineObject? Reference(Type type, string text, int line)
    {
        // Empty text means no object, which lets a template clear a reference set by its base.
        if (text.Length == 0)
            return null;
        GameObject? go;
        if (text == "." || text.StartsWith("./", StringComparison.Ordinal))
        {
            // "./Panel/Icon" drops its first two characters and looks for "Panel/Icon" below the
            // top.
            go = text == "." ? mRoot : mRoot.Transform.Find(text[2..])?.GameObject;
            if (go is null)
                throw Error(line, $"no object at '{text}' in this template");
        }
        else
            go = catalog.Template(text) ?? throw Error(line, $"no template named '{text}'");
        if (type == typeof(GameObject) || type == typeof(EngineObject))
            return go;
        if (typeof(Transform).IsAssignableFrom(type))
            return go.Transform;
        // For a component type the named object must carry such a component itself.
        return go.GetComponent(type) ?? throw Error(line, $"'{text}' has no {type.Name}");
    }

    private object? Convert(Type type, JsonElement value, int line)
    {
        try
        {
            return ValueParser.Parse(type, value, catalog, line, mFile, this);
        }
        catch (ContentError)
        {
            // This error already has its own place and wording, so it passes through without being
            // wrapped again.
            throw;
        }
        catch (Exception e)
            when (e is FormatException or InvalidOperationException or ArgumentException or OverflowException)
        {
            // Catching InvalidOperationException here, before Build does, allows the message to
            // show the value and the wanted type.
            throw Error(line, $"cannot read '{value}' as {type.Name}: {e.Message}");
        }
    }

    /// <summary>Fills a plain data object (a row of settings inside a component) from a mapping.</summary>
    internal object FillData(Type type, JsonElement node, int line)
    {
        // The type needs a constructor without parameters.
        var instance = Activator.CreateInstance(type) ?? throw Error(line, $"cannot make a {type.Name}");
        foreach (var p in node.EnumerateObject())
        {
            if (p.Name == "@line")
                continue;
            // Ordinary settings are tried first, then any public instance field, compared without
            // regard to case.
            var field =
                FindField(type, p.Name)
                ?? type.GetFields(BindingFlags.Instance | BindingFlags.Public)
                    .FirstOrDefault(f => string.Equals(f.Name, p.Name, StringComparison.OrdinalIgnoreCase))
                ?? throw Error(LineOf(node), $"{type.Name} has no field '{p.Name}'");
            // References inside the data are deferred as well, so the returned object may have
            // them unset until Build runs its waiting actions.
            SetField(instance, field, p.Value, LineOf(node));
        }
        return instance;
    }

    /// <summary>
    /// Null means "not a collection". Only arrays and List itself count, not its subclasses or
    /// interfaces.
    /// </summary>
    internal static Type? ElementOf(Type type)
    {
        if (type.IsArray)
            return type.GetElementType();
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return type.GetGenericArguments()[0];
        return null;
    }

    /// <summary>
    /// Expects a type that ElementOf accepts, with its element type. No items give an empty
    /// collection, not null.
    /// </summary>
    internal static object MakeCollection(Type type, Type element, IReadOnlyList<object?> items)
    {
        if (type.IsArray)
        {
            var array = Array.CreateInstance(element, items.Count);
            for (var i = 0; i < items.Count; i++)
                array.SetValue(items[i], i);
            return array;
        }
        var list = (System.Collections.IList)Activator.CreateInstance(type)!;
        foreach (var item in items)
            list.Add(item);
        return list;
    }

    /// <summary>
    /// Being static, this has no access to mFile, so the error carries a line but an empty file
    /// name.
    /// </summary>
    private static Type RectTransformType(int line) =>
        ComponentTypes.Find("RectTransform", out _)
        ?? throw new ContentError("", line, "interface objects are not available");

    /// <summary>
    /// Expects JSON text such as "true"; a bare JSON boolean makes GetString throw, and Build
    /// reports that as a wrong form.
    /// </summary>
    private bool ParseBool(JsonElement v, int line) =>
        Invariant.TryParseBool(v.GetString(), out var b) ? b : throw Error(line, $"'{v}' is not true or false");

    /// <summary>Remembers a known line (objects carry one, lists and plain values do not) and returns the latest.</summary>
    private int Track(int line)
    {
        // After Track(14), Track(0) leaves the mark alone and returns 14.
        if (line > 0)
            mLine = line;
        return mLine;
    }

    /// <summary>
    /// Zero stands for "no line known", which Track ignores.
    /// </summary>
    internal static int LineOf(JsonElement node) =>
        node.ValueKind == JsonValueKind.Object && node.TryGetProperty("@line", out var l) && l.TryGetInt32(out var i)
            ? i
            : 0;

    /// <summary>
    /// Returns the error instead of throwing it, so that callers can write "?? throw Error(...)"
    /// within an expression.
    /// </summary>
    internal ContentError Error(int line, string message) => new(mFile, line, message);
}
