using System.Numerics;
using Pipguard.Engine;
using Pipguard.Game.Actors;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Battle;

/// <summary>
/// The battle's skill spawner: the chain lightning over several monsters, the single strike, and the beam pool the
/// laser weapons borrow from. It lives on its own object of the battle scene, made from its template.
/// </summary>
public sealed class AbilityManager : SingletonComponent<AbilityManager>
{
    public const string TemplateName = "AbilityManager";

    /// <summary>The link copied for each strike of a prepared lightning hit; its first child stretches.</summary>
    [Setting]
    public GameObject? lightningEffect;

    /// <summary>Registers itself as the battle's beam pool when it is made.</summary>
    [Setting]
    public LaserPool? laserPool;

    public void AOELightning(Vector3 rOriPos, GameObject rOriObj, float rRadius, int rLinkAmount, BaseActor rActor) =>
        ActorField.Effects?.AOELightning(rOriPos, rOriObj, rRadius, rLinkAmount, rActor);

    public void TriggerAOELightning(
        Vector3 rOriPos,
        GameObject rOriObj,
        float rRadius,
        int rLinkAmount,
        BaseActor? rActor,
        AttackAbility rAttackAbility,
        int rMultipleAttackAmount
    ) =>
        ActorField.Effects?.TriggerAOELightning(
            rOriPos,
            rOriObj,
            rRadius,
            rLinkAmount,
            rActor,
            rAttackAbility,
            rMultipleAttackAmount
        );

    public void DirectLightningOnce(Vector3 rOriPos, IActorTarget rMonster, BaseActor rActor) =>
        ActorField.Effects?.DirectLightningOnce(rOriPos, rMonster, rActor);
}
