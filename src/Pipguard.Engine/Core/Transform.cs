using System.Numerics;
using System.Runtime.Intrinsics;

namespace Pipguard.Engine;

/// <summary>
/// Position, rotation and scale of a game object relative to its parent. Positions carry z, which the
/// renderer uses as depth; rotations are full 3D so a half turn about y mirrors an object and its children.
/// </summary>
public partial class Transform : Component
{
    private Vector3 mLocalPosition;
    private Quaternion mLocalRotation = Quaternion.Identity;
    private Vector3 mLocalScale = Vector3.One;
    private Transform? mParent;
    private readonly List<Transform> mChildren = [];
    private Matrix4x4 mLocalToWorld = Matrix4x4.Identity;
    private bool mWorldDirty = true;

    // The inverse of the world matrix, kept until the world matrix is computed again: every child placed by a
    // world position (a damage number rising under its pool, a shot aimed in world space) inverts its parent,
    // and the parent seldom moves between those placings. Held apart, made on first use: few transforms are
    // ever inverted, and every part of every rig would otherwise carry a matrix for it.
    private InverseWorld? mInverse;
    private bool mInverseStale = true;

    private sealed class InverseWorld
    {
        public Matrix4x4 Matrix;
    }

    // The local pose as a matrix, kept until the pose itself changes: when a walker moves, every part of its rig is
    // computed again under it, and most parts have not moved against the walker.
    private Matrix4x4 mLocalMatrix;
    private bool mLocalMatrixStale = true;

    /// <summary>
    /// The pose binding that drives this part, told which of its channels to look at again when anything changes
    /// the local pose; a crowd holding its poses then need not look at every part every frame to find that
    /// nothing did.
    /// </summary>
    internal Animation.PoseBinding? PoseWatcher;
    internal ulong PoseChannels;

    /// <summary>
    /// Bumped on every change of this transform, and of an ancestor after this pose was last read; cheap "has it
    /// moved since I looked" checks.
    /// </summary>
    public int Version { get; private set; }

    public Transform? Parent => mParent;
    public int ChildCount => mChildren.Count;

    public Transform GetChild(int index) => mChildren[index];

    /// <summary>The children in sibling order, which is also draw order (last drawn on top).</summary>
    public IReadOnlyList<Transform> Children => mChildren;

    public Vector3 LocalPosition
    {
        get => mLocalPosition;
        set
        {
            NoteStepMove(mLocalPosition);
            // A tween or a script writing back the place already held changes no matrix: the mark, and the
            // walk below it, would only make every child, collider and renderer look again at nothing new.
            if (SameBits(value, mLocalPosition))
                return;
            mLocalPosition = value;
            LocalPoseChanged();
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => mLocalRotation;
        set
        {
            var q = Quaternion.Normalize(value);
            if (SameBits(q, mLocalRotation))
                return;
            mLocalRotation = q;
            LocalPoseChanged();
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => mLocalScale;
        set
        {
            if (SameBits(value, mLocalScale))
                return;
            mLocalScale = value;
            LocalPoseChanged();
            MarkDirty();
        }
    }

    /// <summary>Euler angles in degrees, applied z first, then x, then y.</summary>
    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(mLocalRotation);
        set => LocalRotation = Rotations.Euler(value);
    }

    public Matrix4x4 LocalToWorld => CurrentWorld;

    public Matrix4x4 WorldToLocal => CurrentInverseWorld;

    public Vector3 Position
    {
        // Only the translation is wanted: it is read from the kept matrix, not from a copy of all of it.
        get => CurrentWorld.Translation;
        set
        {
            if (mParent is null)
                LocalPosition = value;
            else
                LocalPosition = Vector3.Transform(value, mParent.CurrentInverseWorld);
        }
    }

    /// <summary>The world matrix, computed first if anything above or here moved since it was.</summary>
    private ref readonly Matrix4x4 CurrentWorld
    {
        get
        {
            if (mWorldDirty)
                Recompute();
            return ref mLocalToWorld;
        }
    }

    /// <summary>The inverse of <see cref="CurrentWorld"/>; a singular matrix gives what inverting it gives.</summary>
    private ref readonly Matrix4x4 CurrentInverseWorld
    {
        get
        {
            if (mWorldDirty)
                Recompute();
            var inverse = mInverse ??= new InverseWorld();
            if (mInverseStale)
            {
                Matrix4x4.Invert(mLocalToWorld, out inverse.Matrix);
                mInverseStale = false;
            }
            return ref inverse.Matrix;
        }
    }

    public Quaternion Rotation
    {
        get => mParent is null ? mLocalRotation : mParent.Rotation * mLocalRotation;
        set => LocalRotation = mParent is null ? value : Quaternion.Inverse(mParent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>The product of the scales up the tree; exact while no ancestor is rotated off its axes.</summary>
    public Vector3 LossyScale => mParent is null ? mLocalScale : mParent.LossyScale * mLocalScale;

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up
    {
        get => Vector3.Transform(Vector3.UnitY, Rotation);
        set
        {
            // A zero vector has no direction; keep the current rotation.
            if (value.LengthSquared() < 1e-12f)
                return;
            Rotation = Rotations.FromToRotation(Vector3.UnitY, value);
        }
    }
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, CurrentWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, CurrentInverseWorld);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public void Translate(Vector3 delta) => Position += delta;

    /// <summary>Turns about the world z axis by degrees, the everyday turn of a 2D game.</summary>
    public void RotateZ(float degrees) => Rotation = Rotations.Euler(0, 0, degrees) * Rotation;

    public void Rotate(Vector3 eulerDegrees) => LocalRotation = mLocalRotation * Rotations.Euler(eulerDegrees);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == mParent)
            return;
        for (var p = parent; p is not null; p = p.mParent)
        {
            if (p == this)
                throw new InvalidOperationException($"Cannot make '{Name}' a child of its own descendant.");
        }
        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;
        mParent?.mChildren.Remove(this);
        mParent = parent;
        parent?.mChildren.Add(this);
        if (keepWorldPose)
        {
            var parentScale = parent?.LossyScale ?? Vector3.One;
            mLocalScale = SafeDivide(worldScale, parentScale);
            mLocalRotation = parent is null ? worldRot : Quaternion.Inverse(parent.Rotation) * worldRot;
            LocalPoseChanged();
            MarkDirty();
            Position = worldPos;
        }
        MarkDirty();
        GameObject.OnParentChanged();
    }

    /// <summary>
    /// Tells every component in this subtree that what lies above it changed: a new parent, or a grouping
    /// component (a canvas, a sorting group) gained or lost. Only the moved subtree hears it, so pooled shots
    /// changing parents in a battle leave the rest of the field's caches alone.
    /// </summary>
    internal void MarkPlacementChanged()
    {
        var components = GameObject.Components;
        for (var i = 0; i < components.Count; i++)
            components[i].OnPlacementChanged();
        for (var i = 0; i < mChildren.Count; i++)
            mChildren[i].MarkPlacementChanged();
    }

    public int GetSiblingIndex() => mParent is null ? 0 : mParent.mChildren.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (mParent is null)
            return;
        var list = mParent.mChildren;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        GameObject.World?.MarkHierarchyChanged();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public bool IsChildOf(Transform other)
    {
        for (var p = this; p is not null; p = p.mParent)
        {
            if (p == other)
                return true;
        }
        return false;
    }

    /// <summary>Finds a descendant by a "/"-separated path of names; inactive children count.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Transform? next = null;
            foreach (var child in current.mChildren)
            {
                if (child.GameObject.Name == part && !child.IsDestroyed)
                {
                    next = child;
                    break;
                }
            }
            if (next is null)
                return null;
            current = next;
        }
        return current;
    }

    /// <summary>Depth-first search of the whole subtree for the first object of this name.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var child in mChildren)
        {
            if (child.GameObject.Name == name && !child.IsDestroyed)
                return child;
            var found = child.FindDeep(name);
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>The world point a pointer aims at to touch this object: its origin, or its rectangle's centre.</summary>
    public virtual Vector3 VisualCenter => Position;

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.mParent is not null)
                t = t.mParent;
            return t;
        }
    }

    internal void DetachFromParentForDestroy()
    {
        mParent?.mChildren.Remove(this);
        mParent = null;
    }

    /// <summary>Copies the local pose; used by cloning.</summary>
    internal void CopyPoseFrom(Transform source)
    {
        mLocalPosition = source.mLocalPosition;
        mLocalRotation = source.mLocalRotation;
        mLocalScale = source.mLocalScale;
        LocalPoseChanged();
        MarkDirty();
    }

    protected internal override void CopySettingsTo(Component copy, CloneMap map)
    {
        ((Transform)copy).CopyPoseFrom(this);
        base.CopySettingsTo(copy, map);
    }

    protected virtual void OnTransformChanged() { }

    private void LocalPoseChanged()
    {
        mLocalMatrixStale = true;
        if (PoseWatcher is { } watcher)
            watcher.Touch(PoseChannels);
    }

    private void MarkDirty()
    {
        Version++;
        // Told of every bump, not only the first since the pose was read: one test, and the colliders' lists
        // need not rest on when someone last read this pose.
        if (mFirstCollider is not null)
            TellCollidersMoved();
        // A pose is computed after its parent's, so while this one waits to be computed so does every
        // descendant, and each has been bumped since its pose was last read: a walker moved again and again
        // in one step need not walk its rig every time.
        if (mWorldDirty)
        {
            OnTransformChanged();
            return;
        }
        mWorldDirty = true;
        OnTransformChanged();
        // Every step moves hundreds of walkers, each with a rig below it: the walk over the children is kept bare.
        var children = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(mChildren);
        for (var i = 0; i < children.Length; i++)
            children[i].MarkDirty();
    }

    private void Recompute()
    {
        mLocalToWorld = mParent is null ? LocalMatrix : LocalMatrix * mParent.CurrentWorld;
        mWorldDirty = false;
        mInverseStale = true;
    }

    private Matrix4x4 LocalMatrix
    {
        get
        {
            if (mLocalMatrixStale)
            {
                mLocalMatrix = LocalMatrixAt(mLocalPosition);
                mLocalMatrixStale = false;
            }
            return mLocalMatrix;
        }
    }

    /// <summary>Scale, then rotation, then the given place against the parent.</summary>
    private Matrix4x4 LocalMatrixAt(Vector3 position) =>
        Matrix4x4.CreateScale(mLocalScale)
        * Matrix4x4.CreateFromQuaternion(mLocalRotation)
        * Matrix4x4.CreateTranslation(position);

    // By the bits, not by value: a zero that changes sign is a new pose to show, the same NaN written again is not.
    private static bool SameBits(Vector3 a, Vector3 b) =>
        Vector128.AsInt32(a.AsVector128()) == Vector128.AsInt32(b.AsVector128());

    private static bool SameBits(Quaternion a, Quaternion b) =>
        Vector128.AsInt32(a.AsVector128()) == Vector128.AsInt32(b.AsVector128());

    private static Vector3 SafeDivide(Vector3 a, Vector3 b) =>
        new(b.X == 0 ? 0 : a.X / b.X, b.Y == 0 ? 0 : a.Y / b.Y, b.Z == 0 ? 0 : a.Z / b.Z);
}
