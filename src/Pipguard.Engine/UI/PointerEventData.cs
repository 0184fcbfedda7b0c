using System.Numerics;

namespace Pipguard.Engine.UI;

/// <summary>
/// The pointer as the event system sees it: where it is and was pressed, which objects it pressed, drags and
/// hovers. Handlers may change <see cref="PointerDrag"/> to hand a drag to another object.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>Canvas pixels, origin at the bottom left.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last frame.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The pointer in world units of the canvas pass.</summary>
    public Vector3 WorldPosition { get; internal set; }

    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>The object that took the press (its down or click handler).</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object actually under the pointer at the press.</summary>
    public GameObject? RawPointerPress { get; internal set; }

    /// <summary>The object that gets drag events; a handler may hand the drag to another.</summary>
    public GameObject? PointerDrag { get; set; }

    /// <summary>The topmost object under the pointer now.</summary>
    public GameObject? PointerEnter { get; internal set; }

    public bool Dragging { get; internal set; }

    public bool IsPressed { get; internal set; }

    /// <summary>Cleared once a drag starts, so the release is no click.</summary>
    public bool EligibleForClick { get; set; }

    /// <summary>1 for a single click, 2 for a double click, and so on.</summary>
    public int ClickCount { get; internal set; }

    internal float ClickTime;

    public override string ToString() =>
        $"pointer at {Position} press {PointerPress?.Name} drag {PointerDrag?.Name} over {PointerEnter?.Name}";
}
