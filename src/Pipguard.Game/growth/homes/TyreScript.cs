using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Animation;
using Pipguard.Engine.Collisions;
using Pipguard.Engine.Tweening;
using Pipguard.Game.Data;

namespace Pipguard.Game.Progression;

/// <summary>
/// The shark bus's tyre: it rolls along its own up axis, always climbing a little, turns back from the lane's
/// sides (one turn at a time, two seconds each) and bites what it covers once a tick, the first at once.
/// </summary>
public sealed class TyreScript : Component
{
    public const float MinClimb = 0.1f;
    public const float SideX = 4.2f;
    public const float EndY = 12f;
    public const float TurnTime = 2f;
    private const float TinyLength = 0.00001f;

    [Setting]
    public Transform? Tyre;

    [Setting]
    public float Speed = 5f;

    [Setting]
    public Collider? hitArea;

    [Setting]
    public Animator? animator;

    public float AttackInterval;
    public Vector3 Direction;
    public bool ChangeDir;
    public WorkHomeInfo? m_WorkHomeInfo;

    public void Init(Vector3 v, WorkHomeInfo rInfo)
    {
        var d = v.Length() <= TinyLength ? Vector3.Zero : Vector3.Normalize(v);
        Direction = d.Y < MinClimb ? new Vector3(d.X, MinClimb, 0f) : d;
        Transform.Rotation = Facing(Direction);
        m_WorkHomeInfo = rInfo;
        AttackInterval = rInfo.TickIntervalTime;
    }

    /// <summary>Turned about the screen axis so that its up axis runs along the direction.</summary>
    private static Quaternion Facing(Vector3 rDirection) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(rDirection.Y, rDirection.X) - MathF.PI / 2f);

    protected override void OnStep()
    {
        var up = Vector3.Transform(Vector3.UnitY, Transform.Rotation);
        Transform.Position += up * Speed * Time.DeltaTime;
        if (MathF.Abs(Transform.Position.Y) >= EndY)
        {
            Destroy(GameObject);
            return;
        }
        if (MathF.Abs(Transform.Position.X) >= SideX && !ChangeDir)
        {
            animator?.SetTrigger(Direction.X > 0f ? "Right" : "Left");
            ChangeDir = true;
            Direction = new Vector3(-Direction.X, Direction.Y, Direction.Z);
            Transform.Rotate(Facing(Direction), TurnTime).SetTarget(GameObject).OnComplete(() => ChangeDir = false);
        }
        AttackInterval += Time.DeltaTime;
        if (m_WorkHomeInfo is null || AttackInterval < m_WorkHomeInfo.TickIntervalTime)
            return;
        AttackInterval = 0f;
        CreatDamage();
    }

    public void CreatDamage()
    {
        foreach (var monster in BaseWorkHome.MonstersIn(hitArea ?? GetComponent<Collider>()))
        {
            monster.BeAttacked(BaseWorkHome.HitRecord(m_WorkHomeInfo?.Damage ?? 0));
            BaseWorkHome.ShowHit(monster.Transform.Position);
        }
    }
}
