using Pipguard.Engine.Collisions;

namespace Pipguard.Engine;

public partial class Transform
{
    /// <summary>
    /// The colliders on this object, told of every change of the pose so that physics rebuilds only what moved.
    /// Most parts of a rig carry none and pay one test of this field when their walker moves.
    /// </summary>
    private Collider? mFirstCollider;

    internal void AddCollider(Collider collider)
    {
        collider.NextOnTransform = mFirstCollider;
        mFirstCollider = collider;
    }

    internal void RemoveCollider(Collider collider)
    {
        if (mFirstCollider == collider)
        {
            mFirstCollider = collider.NextOnTransform;
            collider.NextOnTransform = null;
            return;
        }
        for (var c = mFirstCollider; c is not null; c = c.NextOnTransform)
        {
            if (c.NextOnTransform == collider)
            {
                c.NextOnTransform = collider.NextOnTransform;
                collider.NextOnTransform = null;
                return;
            }
        }
    }

    private void TellCollidersMoved()
    {
        for (var c = mFirstCollider; c is not null; c = c.NextOnTransform)
            c.MarkChanged();
    }
}
