using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Engine.UI;

namespace Pipguard.DevTools.Prototype;

/// <summary>
/// What the character's two drivers share: the character beside them, the drag's last reading, and the rule that
/// a frame whose pointer is over the interface moves nothing (the mouse stands in for the first touch).
/// </summary>
public abstract class DragDriver : Component
{
    protected System.Numerics.Vector2 mTouchStartPos;
    protected System.Numerics.Vector2 mOffsetPos;
    protected Character? mCharacter;

    public System.Numerics.Vector2 OffsetPos => mOffsetPos;

    protected override void OnStart() => mCharacter = GetComponent<Character>();

    protected override void OnUpdate()
    {
        if (!mCharacter.Exists())
            return;
        if (Input.PointerPresent && (EventSystem.Current?.IsPointerOver(Input.PointerPosition) ?? false))
            return;
        Drive(mCharacter);
    }

    protected abstract void Drive(Character rCharacter);
}
