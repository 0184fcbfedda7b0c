using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.Tweening;
using Pipguard.Engine.UI;

namespace Pipguard.Game.Battle;

// Dragging the strip: a press away from the interface zooms out to the whole strip, holding moves the strip
// with the pointer and keeps the nearest marker in focus, letting go settles the camera on that marker.
public sealed partial class LevelChooseManager
{
    private readonly List<UiHit> mHits = [];

    protected override void OnUpdate()
    {
        var cam = Cam;
        if (!cam.Exists())
            return;
        var pointer = Input.PointerPosition;
        if (Input.PointerPressed)
        {
            if (IsOverInterface(pointer))
                return;
            canControl = true;
            _startPos = cam.ScreenToWorldPoint(pointer);
            _curStartPos = Transform.Position;
            MoveCamera(cam, Vector2.Zero, OverviewSize, true);
        }
        if (Input.PointerDown && canControl)
        {
            _currentPos = cam.ScreenToWorldPoint(pointer);
            var camY = cam.Transform.Position.Y;
            var y = Math.Clamp(
                _currentPos.Y - _startPos.Y + _curStartPos.Y,
                camY - DragBelowLimit,
                camY + DragAboveLimit
            );
            Transform.Position = new Vector3(_curStartPos.X, y, _curStartPos.Z);
            RefreshLevelChooseObj();
        }
        if (Input.PointerReleased && canControl)
        {
            _startPos = Vector3.Zero;
            _currentPos = Vector3.Zero;
            SetLook(true);
            canControl = false;
        }
    }

    /// <summary>Only elements on the interface layer stop a drag; world pictures under the pointer do not.</summary>
    private bool IsOverInterface(Vector2 rPointer)
    {
        var events = EventSystem.Current;
        if (events is null)
            return false;
        events.RaycastAll(rPointer, mHits);
        foreach (var hit in mHits)
        {
            if (hit.GameObject.Layer == Layers.UI)
                return true;
        }
        return false;
    }

    /// <summary>A new move replaces one under way, so a release right after a press does not fight the zoom-out.</summary>
    private static void MoveCamera(Camera rCam, Vector2 rTo, float rSize, bool rAnimate)
    {
        var t = rCam.Transform;
        var to = new Vector3(rTo.X, rTo.Y, t.Position.Z);
        Tweens.Kill(t);
        Tweens.Kill(rCam);
        if (!rAnimate)
        {
            t.Position = to;
            rCam.OrthographicSize = rSize;
            return;
        }
        t.Move(to, CameraMoveSeconds).SetTarget(t);
        Tween.To(() => rCam.OrthographicSize, s => rCam.OrthographicSize = s, rSize, CameraMoveSeconds).SetTarget(rCam);
    }
}
