using System.Collections;
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Animation;
using Pipguard.Game.Bullets;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Actors;

/// <summary>
/// An attack strategy of an actor of one to four fruits, on the actor's own object. The actor asks it once per
/// step of its Normal state; true means one attack is done and the actor reloads.
/// </summary>
public class BaseAttack : Component
{
    public const string AttackTrigger = "Attack";

    /// <summary>The beam strategies hold this flag while a beam or stream is out.</summary>
    public const string AttackStartFlag = "AttackStart";

    /// <summary>The spaced shots of one attack all leave within this many seconds.</summary>
    public const float VolleySpan = 0.5f;

    private const int SoundPriority = 1;

    [Setting]
    public EAudioType attackAudioType = EAudioType.BananaAttack;

    protected IGatherEffect? mGatherEffect;
    protected Animator? mAnimator;
    protected BaseActor? mActor;

    public BaseActor Actor => mActor!;

    public Animator? Animator => mAnimator ??= GetComponentInChildren<Animator>(includeInactive: true);

    public IGatherEffect? GatherEffect => mGatherEffect;

    public virtual void Init(BaseActor rActor)
    {
        mActor = rActor;
        if (mGatherEffect is not null)
            return;
        foreach (var kind in rActor.ownTypes)
        {
            if (kind != EFruitType.Pitaya || ActorField.Effects?.GatherEffectTemplate is not { } template)
                continue;
            var copy = EngineObject.Instantiate(template, Transform);
            mGatherEffect = ActorField.Find<IGatherEffect>(copy);
        }
    }

    public virtual bool AttackLogic() => true;

    public virtual void RefreshData() { }

    /// <summary>The actor is held or reloading: whatever the strategy keeps on the field goes out.</summary>
    public virtual void StopShootLogical() { }

    protected void PlayShotSound() => AudioManager.Instance?.PlayAudio(attackAudioType, SoundPriority);

    protected void AttackTriggerOn()
    {
        var animator = Animator;
        if (animator is not null && animator.HasParameter(AttackTrigger))
            animator.SetTrigger(AttackTrigger);
    }

    protected void SetAttackStart(bool rOn)
    {
        var animator = Animator;
        if (animator is not null && animator.HasParameter(AttackStartFlag))
            animator.SetBool(AttackStartFlag, rOn);
    }

    /// <summary>The per-attack equipment call: the worn effects run and the extra shots are set.</summary>
    protected void PerAttackEquipment() => mActor!.EquipmentBackpack?.PerAttackTriggerSpecialEffect(mActor);

    /// <summary>A bullet of the actor's template at its muzzle, shown and working; null without a pool or template.</summary>
    protected BaseBullet? TakeBullet()
    {
        if (mActor!.bulletTemplate is not { } template || BulletManager.Instance is not { } manager)
            return null;
        var bullet = manager.CreateBullet(template);
        bullet.Transform.Position = mActor.bulletPos?.Position ?? Transform.Position;
        return bullet;
    }

    /// <summary>One flying bullet along a direction, from the strategy's own position.</summary>
    protected void FireFlyBullet(Vector2 rDir)
    {
        if (TakeBullet() is FlyBullet bullet)
            bullet.Init(Transform.Position, rDir, mActor!);
    }

    /// <summary>
    /// As many shots as the actor's shots per attack, spread over <see cref="VolleySpan"/>, the first at once and an
    /// attack trigger before each. The count is read again before each shot; the spacing is fixed at the start.
    /// </summary>
    protected void StartSpacedShots(Action rShot) => StartRoutine(SpacedShots(rShot));

    private IEnumerator SpacedShots(Action rShot)
    {
        var gap = VolleySpan / mActor!.AttackAmount;
        for (var i = 0; i < mActor.AttackAmount; i++)
        {
            AttackTriggerOn();
            rShot();
            yield return Wait.Seconds(gap);
        }
    }
}
