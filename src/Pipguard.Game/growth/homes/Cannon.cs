/*
 * Fire keeps the aim point and triggers the clip, or launches directly when there is no animator.
 * LaunchBomb then spawns a bomb and tweens it to that point, and the end of the flight damages the
 * monsters within BombRadius. Init belongs before Fire: damage is read from the kept info only at
 * the burst, and counts as 0 without it.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Animation;
using Pipguard.Engine.Tweening;
using Pipguard.Game.Data;

namespace Pipguard.Game.Progression;

/// <summary>One cannon of the galleon: its "Fire" clip releases a seed bomb that lands on the kept point and bursts.</summary>
public sealed class Cannon : Component
{
    public const string FireTrigger = "Fire";

    [Setting]
    public GameObject? BombPrefab;

    [Setting]
    public Transform? BombPos;

    [Setting]
    public float BombSpeed = 12f;

    [Setting]
    public float BombRadius = 2f;

    [Setting]
    public Animator? animator;

    public WorkHomeInfo? m_WorkHomeInfo;
    public Vector3 MonsterPosition;
    public GameObject? Currbomb;

    public void Init(WorkHomeInfo rInfo) => m_WorkHomeInfo = rInfo;

    public void Fire(Vector3 rTarget)
    {
        MonsterPosition = rTarget;
        if (animator is null)
            LaunchBomb();
        else
            animator.SetTrigger(FireTrigger);
    }

    /// <summary>The fire clip's event.</summary>
    public void LaunchBomb()
    {
        if (BombPrefab is null)
            return;
        var from = BombPos ?? Transform;
        var bomb = Instantiate(BombPrefab);
        bomb.Transform.Position = from.Position;
        bomb.Transform.Rotation = from.Rotation;
        Currbomb = bomb;
        // Dividing by speed keeps the average pace equal at any range: 6 units at the default 12
        // take 0.5 s.
        var time = Vector3.Distance(from.Position, MonsterPosition) / BombSpeed;
        // The callback holds this very bomb, because Currbomb may already point to a later shot
        // when it lands.
        bomb.Transform.Move(MonsterPosition, time)
            .SetEase(Ease.OutSine)
            .SetTarget(bomb)
            .OnComplete(() => Explosion(bomb));
    }

    public void Explosion() => Explosion(Currbomb);

    private void Explosion(GameObject? rBomb)
    {
        // Covers a call before any launch, or for a bomb that is already gone.
        if (!rBomb.Exists())
            return;
        var at = rBomb!.Transform.Position;
        foreach (var monster in BaseWorkHome.MonstersNear(at, BombRadius))
            monster.BeAttacked(BaseWorkHome.HitRecord(m_WorkHomeInfo?.Damage ?? 0));
        Destroy(rBomb);
        EffectManager.Instance?.PlayEffectByPool(Foundation.EffectType.GhostDead, at, Quaternion.Identity);
    }
}
