using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Engine.Rendering;
using Pipguard.Game.Battle;

namespace Pipguard.Game.Menu;

/// <summary>
/// The album's board in the world: one card per fruit row, in table order, dragged anywhere on the screen within
/// a small reach, so every card can be brought into view.
/// </summary>
public sealed class ShowActorControl : Component
{
    /// <summary>How far the board moves from the origin each way.</summary>
    public const float DragLimit = 2.5f;

    /// <summary>The pointer's depth in front of the camera when read as a world point.</summary>
    public const float PointerDepth = 10f;

    /// <summary>A press that moves further than this on the canvas is a drag, not a tap.</summary>
    public const float TapSlop = 12f;

    [Setting]
    public Transform? root;

    public Vector3 _startPos;
    public Vector3 _curPos;
    public Vector3 _rootStartPos;
    private Vector2 mPressScreen;
    private ActorShowBase? mPressed;
    private bool mDragged;

    protected override void OnStart() => ActorShowBaseInit();

    public IEnumerable<ActorShowBase> Cards =>
        root is null
            ? []
            : root.Children.Select(c => c.GameObject.GetComponent<ActorShowBase>()).OfType<ActorShowBase>();

    public void ActorShowBaseInit()
    {
        var actors = LevelManager.Instance?.AllActors;
        if (actors is null || root is null)
            return;
        for (var i = 0; i < actors.Count && i < root.ChildCount; i++)
            root.GetChild(i).GameObject.GetComponent<ActorShowBase>()?.Init(actors[i].ID);
    }

    protected override void OnUpdate() => DragMove();

    public void DragMove()
    {
        if (Camera.Main is not { } cam)
            return;
        var pointer = Input.PointerPosition;
        var world = cam.ScreenToWorldPoint(pointer);
        if (Input.PointerPressed)
        {
            _startPos = world;
            _rootStartPos = Transform.Position;
            mPressScreen = pointer;
            mDragged = false;
            // A press on the album's buttons is theirs, though the board still follows the drag.
            var overInterface = Engine.UI.EventSystem.Current?.IsPointerOver(pointer) ?? false;
            mPressed = overInterface ? null : Cards.FirstOrDefault(c => c.Contains(world));
            mPressed?.OnPress();
        }
        if (Input.PointerDown)
        {
            _curPos = world;
            var to = _rootStartPos + (_curPos - _startPos);
            Transform.Position = new Vector3(
                Math.Clamp(to.X, -DragLimit, DragLimit),
                Math.Clamp(to.Y, -DragLimit, DragLimit),
                0f
            );
            if (Vector2.Distance(pointer, mPressScreen) > TapSlop)
                mDragged = true;
        }
        if (Input.PointerReleased && mPressed is { } card)
        {
            mPressed = null;
            if (card.Contains(world))
                card.OnClick(mDragged);
        }
    }

    public void FilterShow(int rLevel, bool rIsShow)
    {
        foreach (var card in Cards)
            card.ChangeShow(rLevel, rIsShow);
    }
}
