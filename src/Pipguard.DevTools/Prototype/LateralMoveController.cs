using System.Numerics;
using Pipguard.Engine.Platform;

namespace Pipguard.DevTools.Prototype;

/// <summary>Slides the character sideways by the pointer's movement, 200 pointer pixels to a world unit.</summary>
public sealed class LateralMoveController : DragDriver
{
    public const float PixelsPerUnit = 200f;

    protected override void Drive(Character rCharacter)
    {
        if (Input.PointerDown && !Input.PointerPressed)
        {
            mOffsetPos = Input.PointerPosition - mTouchStartPos;
            rCharacter.LateralMove(new Vector3(mOffsetPos.X / PixelsPerUnit, 0f, 0f));
        }
        if (Input.PointerDown)
            mTouchStartPos = Input.PointerPosition;
    }
}
