using System.Numerics;

namespace Pipguard.Engine.UI;

/// <summary>Makes interface objects: a rectangle transform on the UI layer, optionally with a component.</summary>
public static class UiFactory
{
    /// <summary>A new interface object under <paramref name="parent"/> (a template when the parent is one).</summary>
    public static GameObject Create(string name, Transform? parent = null)
    {
        var go = GameObject.Create<RectTransform>(name, parent);
        go.Layer = Layers.UI;
        return go;
    }

    /// <summary>A new object of the given size, centred on its parent, with a component added.</summary>
    public static T Create<T>(string name, Transform? parent, Vector2 size)
        where T : Component, new()
    {
        var go = Create(name, parent);
        Rect(go).SizeDelta = size;
        return go.AddComponent<T>();
    }

    /// <summary>The rectangle of an interface object.</summary>
    public static RectTransform Rect(GameObject go) =>
        go.Transform as RectTransform
        ?? throw new InvalidOperationException($"'{go.Name}' has no rectangle; make it with UiFactory.Create.");

    public static RectTransform Rect(Component c) => Rect(c.GameObject);
}
