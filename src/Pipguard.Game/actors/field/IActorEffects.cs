using System.Numerics;
using Pipguard.Engine;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Actors;

/// <summary>
/// The battle's shared visuals and skill spawner as actors and bullets use them: pooled effects, the charge-up
/// effect's template and the lightning. The battle installs one as a world service.
/// </summary>
public interface IActorEffects
{
    void PlayEffectByPool(EffectType rEffectType, Vector3 rPos, Quaternion rRotation);

    /// <summary>A one-shot copy of the effect that removes itself after the effects' default life.</summary>
    void PlayEffect(EffectType rEffectType, Vector3 rPos);

    /// <summary>The charge-up effect copied onto actors that hold Pitaya; null when there is none.</summary>
    GameObject? GatherEffectTemplate { get; }

    void DirectLightningOnce(Vector3 rOriPos, IActorTarget rMonster, BaseActor rActor);

    void AOELightning(Vector3 rOriPos, GameObject rOriObj, float rRadius, int rLinkAmount, BaseActor rActor);

    void TriggerAOELightning(
        Vector3 rOriPos,
        GameObject rOriObj,
        float rRadius,
        int rLinkAmount,
        BaseActor? rActor,
        AttackAbility rAttackAbility,
        int rMultipleAttackAmount
    );
}
