using System.Numerics;
using Pipguard.Engine;

namespace Pipguard.Game.Foundation;

/// <summary>
/// Moves its first child to and fro between two points at a steady speed, turning back once within
/// <see cref="TurnDistance"/> of the point it heads for.
/// </summary>
public sealed class AutoMove : Component
{
    private const float TurnDistance = 0.1f;

    /// <summary>Below this the two points count as one and the child stands still.</summary>
    private const float SamePointDistance = 0.00001f;

    [Setting]
    public Transform? oriPos;

    [Setting]
    public Transform? desPos;

    [Setting]
    public float moveSpeed = 1f;

    private bool mMoveToDes = true;
    private Transform? mTarget;
    private Vector3 mDir;

    protected override void OnStart()
    {
        mTarget = Transform.ChildCount > 0 ? Transform.GetChild(0) : null;
        if (oriPos is null || desPos is null)
            return;
        var span = desPos.Position - oriPos.Position;
        mDir = span.Length() < SamePointDistance ? Vector3.Zero : Vector3.Normalize(span);
    }

    protected override void OnUpdate()
    {
        if (mTarget is null || oriPos is null || desPos is null)
            return;
        var step = mDir * (moveSpeed * Time.DeltaTime);
        mTarget.Position += mMoveToDes ? step : -step;
        var heading = mMoveToDes ? desPos : oriPos;
        if (Vector3.Distance(mTarget.Position, heading.Position) < TurnDistance)
            mMoveToDes = !mMoveToDes;
    }
}
