/*
 * Strikes the actor's current target in the same step that AttackLogic finds one, handing first
 * the direct bolt and then the chain to ActorField.Effects.
 */
using Pipguard.Engine;

namespace Pipguard.Game.Actors;

/// <summary>A direct strike on the target and a chain around it; no charge, no shot sound.</summary>
public sealed class LightningAttack : BaseAttack
{
    private int mLightningLinkAmount = 3;

    [Setting]
    public float mRadius = 2f;

    public override void Init(BaseActor rActor)
    {
        base.Init(rActor);
        mLightningLinkAmount = rActor.LightningLinkAmount;
    }

    public override bool AttackLogic()
    {
        // False without a target, before the equipment effects or the attack trigger have run.
        if (Actor.CurTargetMonster is not { } target)
            return false;
        PerAttackEquipment();
        AttackTriggerOn();
        var effects = ActorField.Effects;
        // The bolt starts at the muzzle, or at the strategy's own position when the actor has
        // none.
        effects?.DirectLightningOnce(Actor.bulletPos?.Position ?? Transform.Position, target, Actor);
        effects?.AOELightning(target.Center.Position, target.GameObject, mRadius, mLightningLinkAmount, Actor);
        return true;
    }
}
