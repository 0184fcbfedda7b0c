using Pipguard.Engine;
using Pipguard.Engine.UI;

namespace Pipguard.Game.Data;

/// <summary>
/// Tells the settings screen when a volume slider is pressed, dragged and let go. Any release ends a drag, also
/// a plain click on the track: a mouse click moves the value without a drag, and the music must follow it.
/// </summary>
public sealed class SliderPressRelay
    : Component,
        IPointerDownHandler,
        IBeginDragHandler,
        IDragHandler,
        IPointerUpHandler,
        IPointerClickHandler
{
    private bool mDragged;

    public event Action? Dragging;

    /// <summary>The press ended; true when the pointer moved the knob by dragging.</summary>
    public event Action<bool>? Released;

    /// <summary>A press and release without a drag.</summary>
    public event Action? Clicked;

    public void OnPointerDown(PointerEventData data) => mDragged = false;

    public void OnBeginDrag(PointerEventData data)
    {
        mDragged = true;
        Dragging?.Invoke();
    }

    public void OnDrag(PointerEventData data) => Dragging?.Invoke();

    public void OnPointerUp(PointerEventData data) => Released?.Invoke(mDragged);

    public void OnPointerClick(PointerEventData data)
    {
        if (!mDragged)
            Clicked?.Invoke();
    }
}
