using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Collisions;
using Pipguard.Game.Battle;
using Pipguard.Game.Monsters;

namespace Pipguard.Game.Actors;

/// <summary>
/// Base of the objects an actor's elements put on the field. Each takes the actor's numbers when it is set up and
/// its hits carry only its own element at the actor's level, with no bonus, equipment or gems.
/// </summary>
public abstract class ElementObjBase : Component
{
    protected ActorAbility mActorAbility;
    protected List<ElementAttack> mElementAttacks = [];
    private Collider? mCollider;
    private readonly List<Collider> mQuery = [];

    public Collider? Collider => mCollider.Exists() ? mCollider : mCollider = GetComponent<Collider>();

    public ActorAbility Ability => mActorAbility;

    public IReadOnlyList<ElementAttack> ElementAttacks => mElementAttacks;

    /// <summary>The element the pool hands this object out for.</summary>
    public abstract EElementType Element { get; }

    public abstract void Init(BaseActor rActor, int rElementLevel, Vector3 rTargetPos);

    /// <summary>The actor's own attack of this object's element, with its bonus dropped.</summary>
    protected void TakeElement(BaseActor rActor)
    {
        mElementAttacks = [];
        if (rActor.ElementBackpack is ElementBackpack backpack && backpack.GetTargetElementAttack(Element) is { } e)
            mElementAttacks.Add(e);
    }

    protected AttackAbility Hit() =>
        new(mActorAbility.ATK, mActorAbility.Crit, mActorAbility.CritDamage, mElementAttacks, [], [], []);

    protected void Recycle() => ElementManager.Instance?.RecycleObj(Element, GameObject);

    /// <summary>The monsters whose colliders overlap a horizontal capsule of this size centred on the object.</summary>
    protected BaseMonster[] MonstersInCapsule(Vector2 rSize)
    {
        var p = Transform.Position;
        Physics.OverlapCapsuleAll(
            new Vector2(p.X, p.Y),
            rSize,
            CapsuleDirection.Horizontal,
            0f,
            mQuery,
            Layers.MaskOf(Layers.Monster)
        );
        return Monsters();
    }

    protected BaseMonster[] MonstersInCircle(Vector3 rAt, float rRadius)
    {
        Physics.OverlapCircleAll(new Vector2(rAt.X, rAt.Y), rRadius, mQuery, Layers.MaskOf(Layers.Monster));
        return Monsters();
    }

    private BaseMonster[] Monsters()
    {
        var found = mQuery.Select(c => c.GameObject.GetComponent<BaseMonster>()).OfType<BaseMonster>().ToArray();
        mQuery.Clear();
        return found;
    }
}
