using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Collisions;

namespace Pipguard.Game.Actors;

/// <summary>
/// The monsters a beam attack holds, one slot a beam: an empty slot takes the nearest monster in reach that no
/// other slot holds; a held monster stays held while it lives, even out of reach.
/// </summary>
internal sealed class LaserSlots
{
    /// <summary>Only monsters nearer than this count as found.</summary>
    public const float SearchLimit = 100f;

    private readonly List<Collider> mFound = [];

    public IActorTarget?[] Targets { get; private set; } = [];

    public void Reset(int rCount) => Targets = new IActorTarget?[rCount];

    public static bool IsEmpty(IActorTarget? rTarget) => rTarget is null || !rTarget.GameObject.Exists();

    public bool IsAlreadyAim(GameObject rObject)
    {
        foreach (var t in Targets)
        {
            if (!IsEmpty(t) && ReferenceEquals(t!.GameObject, rObject))
                return true;
        }
        return false;
    }

    /// <summary>The nearest monster in reach of the point not held by a slot; the first of equal distances wins.</summary>
    public IActorTarget? DetectAllMonster(Vector3 rFrom, float rRadius)
    {
        Physics.OverlapCircleAll(new Vector2(rFrom.X, rFrom.Y), rRadius, mFound, Layers.MaskOf(Layers.Monster));
        IActorTarget? best = null;
        var bestDistance = SearchLimit;
        foreach (var collider in mFound)
        {
            if (IsAlreadyAim(collider.GameObject) || ActorField.TargetOf(collider.GameObject) is not { } target)
                continue;
            var d = BaseActor.Distance2D(rFrom, collider.Transform.Position);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = target;
            }
        }
        mFound.Clear();
        return best;
    }

    /// <summary>Each empty slot, or one whose monster is gone, takes a fresh monster or stays empty.</summary>
    public void Fill(Vector3 rFrom, float rRadius)
    {
        for (var i = 0; i < Targets.Length; i++)
        {
            if (IsEmpty(Targets[i]))
                Targets[i] = DetectAllMonster(rFrom, rRadius);
        }
    }
}
