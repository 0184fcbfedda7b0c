namespace Pipguard.Engine.Rendering;

/// <summary>
/// The root of an interface tree, drawn over the world in hierarchy order (later siblings on top).
/// Root canvases and nested ones that override sorting draw in rising <see cref="SortOrder"/>.
/// Canvas units are canvas pixels: the root sits at the world origin scaled by 1/96, so the interface keeps
/// its size whatever the world camera does.
/// </summary>
public sealed class Canvas : Component
{
    [Setting]
    private int mSortOrder;

    [Setting]
    private bool mOverrideSorting;

    public int SortOrder
    {
        get => mSortOrder;
        set => mSortOrder = value;
    }

    /// <summary>A nested canvas with this set draws at its own sort order instead of inside its parent.</summary>
    public bool OverrideSorting
    {
        get => mOverrideSorting;
        set => mOverrideSorting = value;
    }

    /// <summary>Whether this canvas draws as a unit of its own.</summary>
    public bool IsSortRoot => mOverrideSorting || Transform.Parent?.GameObject.GetComponentInParent<Canvas>() is null;

    internal override bool GroupsDescendants => true;

    protected internal override void OnEnable() => RenderWorld.Of(GameObject.World)?.AddCanvas(this);

    protected internal override void OnDisable() => RenderWorld.Of(GameObject.World)?.RemoveCanvas(this);
}
