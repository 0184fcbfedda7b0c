using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Collisions;
using Pipguard.Game.Actors;
using Pipguard.Game.Bullets;
using Pipguard.Game.Monsters;

namespace Pipguard.Game.Battle;

/// <summary>
/// Sits on the animated child of actors, monsters, bullets and new fruits; their clips call these methods by name
/// on the frame that shows a shot, a bite, a throw or a spit, so the blow lands exactly when it is seen.
/// </summary>
public sealed class AnimationEvent : Component
{
    public const string HeadName = "Head";

    /// <summary>The spitting monster's fire ball.</summary>
    public const int FireBallId = 4001;

    public const float FireBallHpShare = 0.1f;
    public const float LittleBallScale = 0.33f;

    /// <summary>Off the field, where a clip that is done sends its object.</summary>
    public static readonly Vector3 QuitPosition = new(-100f, 0f, 0f);

    private BaseActor? mBaseActor;
    private BaseMonster? mBaseMonster;
    private BaseBullet? mBaseBullet;

    private BaseActor? Actor => mBaseActor.Exists() ? mBaseActor : mBaseActor = GetComponentInParent<BaseActor>();

    private BaseMonster? Monster =>
        mBaseMonster.Exists() ? mBaseMonster : mBaseMonster = GetComponentInParent<BaseMonster>();

    private BaseBullet? Bullet => mBaseBullet.Exists() ? mBaseBullet : mBaseBullet = GetComponentInParent<BaseBullet>();

    public void FireEvent() => Actor?.PrepareToFire();

    public void MonsterAttackEvent() => Monster?.CreateDamage();

    /// <summary>Only a boss-driven actor answers its fire frame; other actors fire through their own work.</summary>
    public void BossFireEvent() => (Actor as BossController)?.Fire();

    public void TrapFireEvent() => Bullet?.CreateDamage();

    public void Shoot() => Monster?.Shoot();

    /// <summary>The new fruits' throwing hands; the fruit above that throws answers them.</summary>
    public void ThrowBombLeft() => Transform.Parent?.GameObject.SendMessage(nameof(ThrowBombLeft));

    public void ThrowBombRight() => Transform.Parent?.GameObject.SendMessage(nameof(ThrowBombRight));

    public void Quit()
    {
        if (Transform.Parent is { } parent)
            parent.Position = QuitPosition;
    }

    /// <summary>A fire ball with a tenth of the spitter's HP, hitting as hard as the spitter.</summary>
    public void FireBall()
    {
        if (Spit() is not { } ball || Monster is not { } spitter)
            return;
        var hp = (int)MathF.Round(spitter.mMaxHP * FireBallHpShare, MidpointRounding.ToEven);
        ball.Init(hp, true, 0);
        ball.CurrentAttack = spitter.CurrentAttack;
    }

    /// <summary>A small ball with its row's own HP that cannot be hit.</summary>
    public void FireLittleBall()
    {
        if (Spit() is not { } ball || Monster is not { } spitter)
            return;
        ball.Transform.LocalScale = new Vector3(LittleBallScale, LittleBallScale, LittleBallScale);
        ball.Init(0, true, 0);
        ball.CurrentAttack = spitter.CurrentAttack;
        if (ball.GetComponent<Collider>() is { } collider)
            collider.Enabled = false;
    }

    private BaseMonster? Spit()
    {
        var head = Transform.Find(HeadName);
        if (head is null)
            return null;
        var ball = MonsterManager.Instance?.CreateMonsterById(FireBallId) as BaseMonster;
        if (ball is null)
            return null;
        ball.Transform.Position = head.Position;
        return ball;
    }
}
