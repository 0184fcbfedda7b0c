using Pipguard.Engine;
using Pipguard.Engine.Collisions;
using Pipguard.Engine.Tweening;
using Pipguard.Game.Actors;

namespace Pipguard.Game.Bullets;

/// <summary>
/// Base of every projectile, trap and beam an actor puts on the field. It carries what a shot takes along when it
/// is fired: the actor, its kinds, one fire-moment record per kind and the amounts the player's levels give. The
/// start of a contact with a monster becomes <see cref="TouchMonster"/>.
/// </summary>
public class BaseBullet : Component, IContactHandler
{
    /// <summary>The number of fruit kinds, one stored record each.</summary>
    public const int KindCount = 7;

    /// <summary>The Lemon chain of every bullet reaches this far.</summary>
    public const float ChainRadius = 2f;

    /// <summary>Pool key: the same on a template and every copy of it.</summary>
    [Setting]
    public int ID;

    protected Collider? mCollider;
    protected BaseActor? mActor;

    /// <summary>The actor's own queue this spent bullet waits in, if any; kept by the queue itself.</summary>
    internal object? SpentIn;

    public EFruitType[] OwnFruits { get; set; } = [];
    public AttackAbility[] FruitAttackAbilities { get; set; } = [];
    public float BulletSpeed { get; set; }
    public int AttackAmount { get; set; }
    public int PierceAmount { get; set; }
    public float LaserIntervalTime { get; set; }
    public int LightningLinkAmount { get; set; }
    public float LightningIntervalTime { get; set; }
    public int SplitAmount { get; set; }
    public int GatherPitayaAmount { get; set; }
    public int MultipleAttackCoefficient { get; set; }

    public Collider? Collider => mCollider ??= GetComponent<Collider>();

    public BaseActor? Actor => mActor;

    public virtual void FixedUpdateData() { }

    public virtual void TouchMonster(IActorTarget rMonster) { }

    /// <summary>The bullet's area damage; a trap's clip also calls it through its fire event.</summary>
    public virtual void CreateDamage() { }

    /// <summary>Resets the bullet when the manager takes it back.</summary>
    public virtual void Clear() { }

    /// <summary>
    /// A fresh record for one hit: its own ATK, crit and factor, the stored record's lists themselves, so a change to
    /// the ATK stays with this hit while a list entry stays with the shot.
    /// </summary>
    public AttackAbility GetAttackAbility(EFruitType rFruitType)
    {
        var stored = StoredAttackAbility(rFruitType);
        return new AttackAbility(
            stored.ATK,
            stored.Crit,
            stored.CritDamage,
            stored.ElementAttacks,
            stored.EquipmentAttacks,
            stored.GemAttacks,
            stored.SpecialStates
        );
    }

    /// <summary>The stored fire-moment record of the kind itself, which every hit of the shot reads.</summary>
    public AttackAbility StoredAttackAbility(EFruitType rFruitType) =>
        FruitAttackAbilities[(int)rFruitType]
        ?? throw new InvalidOperationException($"{GetType().Name} carries no {rFruitType} record.");

    /// <summary>The fire-moment records of every kind, the actor, its kinds and the amounts it gives.</summary>
    protected void TakeFromActor(BaseActor rActor)
    {
        mActor = rActor;
        OwnFruits = rActor.ownTypes;
        var records = new AttackAbility[KindCount];
        FruitAbilityCalculate.CalculateFireMomentAbilities(rActor, records);
        FruitAttackAbilities = records;
        TakeAmounts(rActor);
    }

    private void TakeAmounts(BaseActor rActor)
    {
        BulletSpeed = rActor.FruitResourceInfo?.BulletSpeed ?? 0f;
        PierceAmount = rActor.PierceAmount;
        LightningLinkAmount = rActor.LightningLinkAmount;
        SplitAmount = rActor.SplitAmount;
        MultipleAttackCoefficient = rActor.MultipleAttackCount;
    }

    /// <summary>
    /// As <see cref="TakeFromActor(BaseActor)"/> for a shot that only ever hits with one kind's record: the other
    /// kinds' records are left out (their chance marks are drawn all the same), and asking for one is a fault.
    /// A shot whose table of records no other shot ever shares may keep it with <paramref name="rOwnTable"/>: the
    /// table of its last life, and that life's record of the kind, are written again instead of made new.
    /// </summary>
    protected void TakeFromActor(BaseActor rActor, EFruitType rFruitType, bool rOwnTable = false)
    {
        mActor = rActor;
        OwnFruits = rActor.ownTypes;
        var records = FruitAttackAbilities;
        var own = rOwnTable && records.Length == KindCount;
        var record = FruitAbilityCalculate.CalculateFireMomentAbilityOfAll(
            rActor,
            rFruitType,
            own ? records[(int)rFruitType] : null
        );
        if (own)
            Array.Clear(records);
        else
            records = new AttackAbility[KindCount];
        records[(int)rFruitType] = record;
        FruitAttackAbilities = records;
        TakeAmounts(rActor);
    }

    /// <summary>Shares a parent bullet's actor, kinds and records (the same objects) and its amounts.</summary>
    protected void TakeFromBullet(BaseBullet rParent)
    {
        mActor = rParent.mActor;
        OwnFruits = rParent.OwnFruits;
        FruitAttackAbilities = rParent.FruitAttackAbilities;
        BulletSpeed = rParent.BulletSpeed;
        PierceAmount = rParent.PierceAmount;
        LightningLinkAmount = rParent.LightningLinkAmount;
        SplitAmount = rParent.SplitAmount;
        MultipleAttackCoefficient = rParent.MultipleAttackCoefficient;
    }

    protected bool Owns(EFruitType rFruitType) => Array.IndexOf(OwnFruits, rFruitType) >= 0;

    /// <summary>
    /// Grows from nothing to full size with its collider off until it is grown. A pooled bullet may come back while
    /// a tween of its last use still runs, so those are killed first: none may finish on the new use.
    /// </summary>
    protected void GrowIn(float rSeconds, Action? rGrown = null)
    {
        Tweens.Kill(Transform);
        if (Collider is { } collider)
            collider.Enabled = false;
        Transform.LocalScale = System.Numerics.Vector3.Zero;
        Transform
            .Scale(1f, rSeconds)
            .SetEase(Ease.Linear)
            .OnComplete(() =>
            {
                if (Collider is { } grown)
                    grown.Enabled = true;
                rGrown?.Invoke();
            });
    }

    /// <summary>Puts the bullet in the manager's bin; it is taken back at the end of the frame.</summary>
    protected void Recycle() => BulletManager.Instance?.AddToRecycleBin(this);

    void IContactHandler.OnContactBegin(Collider other)
    {
        if (ActorField.TargetOf(other.GameObject) is { } monster)
            TouchMonster(monster);
    }

    void IContactHandler.OnContactEnd(Collider other) { }
}
