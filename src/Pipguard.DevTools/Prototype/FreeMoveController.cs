using System.Numerics;
using Pipguard.Engine.Platform;

namespace Pipguard.DevTools.Prototype;

/// <summary>Turns the character toward the drag, screen up being the world's depth, and runs it while dragged.</summary>
public sealed class FreeMoveController : DragDriver
{
    /// <summary>A drag shorter than this has no direction.</summary>
    public const float DeadLength = 1e-5f;

    protected override void Drive(Character rCharacter)
    {
        if (Input.PointerPressed)
        {
            mTouchStartPos = Input.PointerPosition;
            rCharacter.oriQua = Transform.Rotation;
            return;
        }
        if (!Input.PointerDown)
        {
            rCharacter.StopRun();
            return;
        }
        var offset = Input.PointerPosition - mTouchStartPos;
        mOffsetPos = offset.Length() > DeadLength ? Vector2.Normalize(offset) : Vector2.Zero;
        rCharacter.Turn(new Vector3(mOffsetPos.X, 0f, mOffsetPos.Y));
        rCharacter.Run();
    }
}
