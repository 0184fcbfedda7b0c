using System.Numerics;

namespace Pipguard.Engine.UI;

/// <summary>
/// Turns the pointer into interface events once a frame, after the game's frame hooks: finds what lies under
/// it (topmost first), and sends press, release, click, hover, drag and scroll events up the tree to the first
/// object that handles them. One per world; install it with <see cref="Install"/>.
/// </summary>
public sealed partial class EventSystem
{
    /// <summary>Canvas pixels the pointer must travel while pressed before a drag begins.</summary>
    public const float DefaultDragThreshold = 10f;

    /// <summary>Seconds between two clicks on one object that make a double click.</summary>
    public const float MultiClickTime = 0.3f;

    private readonly World mWorld;
    private readonly PointerEventData mData = new();
    private readonly List<UiHit> mHits = [];
    private readonly List<GameObject> mHovered = [];
    private readonly List<GameObject> mNewHovered = [];
    private bool mWasDown;
    private bool mHasPosition;
    private GameObject? mSelected;

    private EventSystem(World world) => mWorld = world;

    public static EventSystem Install(World world)
    {
        var system = new EventSystem(world);
        world.SetService(system);
        world.AddFrameSystem(system.Process);
        return system;
    }

    /// <summary>The running world's event system, if it has one.</summary>
    public static EventSystem? Current => World.Current?.GetService<EventSystem>();

    public IPointerSource? Pointer { get; set; }

    public ITextInputSource? TextInput { get; set; }

    /// <summary>Asked for a world object when no interface element is under the pointer.</summary>
    public IWorldPointerTarget? WorldTarget { get; set; }

    public float DragThreshold { get; set; } = DefaultDragThreshold;

    /// <summary>Layers whose graphics the pointer can hit.</summary>
    public int UiLayerMask { get; set; } = Layers.All;

    /// <summary>False ignores the pointer entirely (tutorial locks, scene changes).</summary>
    public bool Enabled { get; set; } = true;

    public PointerEventData PointerData => mData;

    /// <summary>Whether an interface element was under the pointer this frame.</summary>
    public bool IsPointerOverUi { get; private set; }

    /// <summary>The object holding keyboard focus, a text field while it is edited.</summary>
    public GameObject? Selected => mSelected.Exists() ? mSelected : null;

    public void SetSelected(GameObject? go)
    {
        if (ReferenceEquals(go, mSelected))
            return;
        var old = mSelected;
        mSelected = go;
        if (old.Exists())
        {
            var components = old.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is IDeselectHandler d && components[i].IsActiveAndEnabled)
                    d.OnDeselect();
            }
        }
    }

    /// <summary>Runs one frame of pointer handling; the world calls it after the frame hooks.</summary>
    public void Process()
    {
        if (mSelected is not null && (!mSelected.Exists() || !mSelected.ActiveInHierarchy))
            SetSelected(null);
        var source = Pointer;
        if (!Enabled || source is null)
        {
            // Nothing may look hovered or pressed while the pointer is ignored (a tutorial lock, a scene change).
            if (mData.IsPressed)
                Cancel();
            UpdateHover(null);
            IsPointerOverUi = false;
            // A press made meanwhile is not taken up when the pointer counts again.
            mWasDown = source?.Down ?? false;
            return;
        }
        var position = source.Position;
        mData.Delta = mHasPosition ? position - mData.Position : Vector2.Zero;
        mData.Position = position;
        mData.WorldPosition = UiRoot.ScreenToWorld(position);
        mHasPosition = true;

        // A pointer outside the window is over nothing, unless it is dragging something out there.
        if (source.Present || mData.IsPressed)
            RaycastAll(position, mHits);
        else
            mHits.Clear();
        IsPointerOverUi = mHits.Count > 0;
        var target =
            IsPointerOverUi ? mHits[0].GameObject
            : source.Present || mData.IsPressed ? WorldTarget?.FindAt(position)
            : null;
        mData.PointerEnter = target;

        if (source.Cancelled)
        {
            Cancel();
            UpdateHover(null);
            mWasDown = false;
            return;
        }
        UpdateHover(target);
        var down = source.Down;
        if (down && !mWasDown)
            Press(target);
        else if (down && mData.IsPressed)
            Move();
        if (!down && mWasDown && mData.IsPressed)
            Release(target);
        if (source.Wheel != 0f && target is not null)
        {
            mData.ScrollDelta = new Vector2(0f, source.Wheel);
            UiEvents.ExecuteHierarchy<IScrollHandler>(target, mData, static (h, d) => h.OnScroll(d));
            mData.ScrollDelta = Vector2.Zero;
        }
        mWasDown = down;
    }

    private void Press(GameObject? target)
    {
        var d = mData;
        d.IsPressed = true;
        d.PressPosition = d.Position;
        d.EligibleForClick = true;
        d.Dragging = false;
        d.RawPointerPress = target;
        if (mSelected is not null && (target is null || !target.Transform.IsChildOf(mSelected.Transform)))
            SetSelected(null);
        var pressed = UiEvents.ExecuteHierarchy<IPointerDownHandler>(target, d, static (h, e) => h.OnPointerDown(e));
        pressed ??= UiEvents.GetHandler<IPointerClickHandler>(target);
        var now = mWorld.Time.RealTime;
        if (pressed is not null && ReferenceEquals(pressed, d.PointerPress) && now - d.ClickTime < MultiClickTime)
            d.ClickCount++;
        else
            d.ClickCount = 1;
        d.ClickTime = now;
        d.PointerPress = pressed;
        d.PointerDrag = UiEvents.GetHandler<IDragHandler>(target);
        if (d.PointerDrag is not null)
            UiEvents.Execute<IInitializePotentialDragHandler>(
                d.PointerDrag,
                d,
                static (h, e) => h.OnInitializePotentialDrag(e)
            );
    }

    private void Move()
    {
        var d = mData;
        if (d.PointerDrag is null)
            return;
        if (!d.Dragging && Vector2.Distance(d.Position, d.PressPosition) >= DragThreshold)
        {
            d.Dragging = true;
            d.EligibleForClick = false;
            UiEvents.Execute<IBeginDragHandler>(d.PointerDrag, d, static (h, e) => h.OnBeginDrag(e));
        }
        // A begin-drag handler may have handed the drag on; the new holder gets the moves.
        if (d.Dragging && d.PointerDrag is not null && d.Delta != Vector2.Zero)
            UiEvents.Execute<IDragHandler>(d.PointerDrag, d, static (h, e) => h.OnDrag(e));
    }

    private void Release(GameObject? target)
    {
        var d = mData;
        UiEvents.Execute<IPointerUpHandler>(d.PointerPress, d, static (h, e) => h.OnPointerUp(e));
        var clickTarget = UiEvents.GetHandler<IPointerClickHandler>(target);
        if (d.EligibleForClick && clickTarget is not null && ReferenceEquals(clickTarget, d.PointerPress))
            UiEvents.Execute<IPointerClickHandler>(clickTarget, d, static (h, e) => h.OnPointerClick(e));
        if (d.Dragging && d.PointerDrag is not null)
            UiEvents.Execute<IEndDragHandler>(d.PointerDrag, d, static (h, e) => h.OnEndDrag(e));
        ClearPress();
    }

    /// <summary>The pointer was lost: the pressed object hears the release and the drag ends, but nothing is clicked.</summary>
    private void Cancel()
    {
        var d = mData;
        if (!d.IsPressed)
            return;
        UiEvents.Execute<IPointerUpHandler>(d.PointerPress, d, static (h, e) => h.OnPointerUp(e));
        if (d.Dragging && d.PointerDrag is not null)
            UiEvents.Execute<IEndDragHandler>(d.PointerDrag, d, static (h, e) => h.OnEndDrag(e));
        ClearPress();
    }

    private void ClearPress()
    {
        var d = mData;
        d.IsPressed = false;
        d.Dragging = false;
        d.EligibleForClick = false;
        d.RawPointerPress = null;
        d.PointerDrag = null;
        // PointerPress stays until the next press so a quick second press can count as a double click.
    }

    /// <summary>Objects the pointer entered get enter events, those it left get exit events, innermost first.</summary>
    private void UpdateHover(GameObject? target)
    {
        mNewHovered.Clear();
        for (var t = target.Exists() ? target.Transform : null; t is not null; t = t.Parent)
            mNewHovered.Add(t.GameObject);
        for (var i = 0; i < mHovered.Count; i++)
        {
            var old = mHovered[i];
            if (!mNewHovered.Contains(old))
                UiEvents.Execute<IPointerExitHandler>(old, mData, static (h, e) => h.OnPointerExit(e));
        }
        for (var i = mNewHovered.Count - 1; i >= 0; i--)
        {
            var now = mNewHovered[i];
            if (!mHovered.Contains(now))
                UiEvents.Execute<IPointerEnterHandler>(now, mData, static (h, e) => h.OnPointerEnter(e));
        }
        mHovered.Clear();
        mHovered.AddRange(mNewHovered);
    }
}
