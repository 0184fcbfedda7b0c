/*
 * Deals repeated area damage from a moving ball. Init must run first, since it takes the damage
 * record and the direction; after that OnStep drives everything: move, mirror at the side, strike
 * through CreatDamage when the cooldown runs out, and finish through End. Subclasses can change
 * the launch, the reaction to the mirror and the ending.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Collisions;
using Pipguard.Game.Actors;

namespace Pipguard.Game.Bullets;

/// <summary>
/// The fire ball of a super attack: flies along its direction hurting what it overlaps every 0.3 s (first at
/// once), mirrors once off a side, and is destroyed after 20 units.
/// </summary>
public class FireBall : BaseBullet
{
    public const float SideX = 4.3f;
    public const float Range = 20f;

    [Setting]
    public float Speed = 6f;

    [Setting]
    public float IntervalTime = 0.3f;

    [Setting]
    public Collider? DamageCollider;

    protected float MoveDistnace;
    protected float DanageCd;
    protected AttackAbility? mAttackAbility;
    protected Vector3 Direction;
    protected bool HasChangeDir;
    private readonly List<Collider> mScratch = [];
    private readonly List<IActorTarget> mHits = [];

    public bool Mirrored => HasChangeDir;

    public virtual void Init(BaseActor actor, Vector3 dir)
    {
        mActor = actor;
        mAttackAbility = FiveShot.Snapshot(actor, true);
        Direction = FiveShot.Unit(dir with { Z = 0f });
    }

    protected override void OnStep()
    {
        var dt = Time.DeltaTime;
        // Distance is counted from speed, not from the position, so a ball with a zero direction
        // still ends: 20 units at speed 6 take about 3.3 s.
        MoveDistnace += dt * Speed;
        Transform.Position += Direction * dt * Speed;
        // The flag matters as well as the position: one step after the turn the ball may still be
        // beyond 4.3, and a second flip would send it outward again.
        if (MathF.Abs(Transform.Position.X) > SideX && !HasChangeDir)
        {
            HasChangeDir = true;
            Direction = new Vector3(-Direction.X, Direction.Y, 0f);
            OnMirrored();
        }
        DanageCd -= dt;
        if (DanageCd <= 0f)
        {
            CreatDamage();
            DanageCd = IntervalTime;
        }
        if (MoveDistnace >= Range)
            End();
    }

    protected virtual void OnMirrored() { }

    protected virtual void End() => EngineObject.Destroy(GameObject);

    public void CreatDamage()
    {
        if (mAttackAbility is null)
            return;
        FiveShot.Overlaps(DamageCollider ?? Collider, mScratch, mHits);
        foreach (var m in mHits)
            FiveShot.Hit(m, mAttackAbility, mActor);
        mHits.Clear();
    }
}
