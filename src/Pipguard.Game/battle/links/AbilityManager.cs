using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Collisions;
using Pipguard.Game.Actors;
using Pipguard.Game.Bullets;
using Pipguard.Game.Foundation;
using Pipguard.Game.Monsters;

namespace Pipguard.Game.Battle;

/// <summary>
/// The battle's skill spawner: the chain lightning over several monsters, the single strike, the beam pool the
/// laser weapons borrow from, and the skill objects of equipment and gem skills (what is made, where, aimed at
/// what and with which damage; the objects then fly, hit and end by themselves). It lives on its own object of the
/// battle scene, made from its template.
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

    public const float MeteoriteRadius = 15f;
    public const int MeteoriteCount = 3;

    [Setting]
    public GameObject? waterBombTemplate;

    [Setting]
    public GameObject? magicBombTemplate;

    [Setting]
    public GameObject? traceDaggerTemplate;

    [Setting]
    public GameObject? spinDaggerTemplate;

    [Setting]
    public GameObject? meteoriteTemplate;

    [Setting]
    public GameObject? starfishTemplate;

    [Setting]
    public GameObject? shortLaserTemplate;

    /// <summary>The aimed shots start at the actor and point at its target's aim point; no target, no shot.</summary>
    private static bool Aim(BaseActor rActor, out Vector3 rFrom, out Vector2 rDir)
    {
        rFrom = rActor.Transform.Position;
        rDir = Vector2.Zero;
        if (rActor.CurTargetMonster is not { } target)
            return false;
        var d = BaseActor.AimPoint(target) - rFrom;
        var length = d.Length();
        var unit = length <= FruitHits.ZeroDistance ? Vector3.Zero : d / length;
        rDir = new Vector2(unit.X, unit.Y);
        return true;
    }

    private static T? Make<T>(GameObject? rTemplate, Transform? rParent = null)
        where T : Component
    {
        if (rTemplate is null)
            return null;
        return Instantiate(rTemplate, rParent).GetComponent<T>();
    }

    public void LaunchWaterBomb(BaseActor rActor)
    {
        if (Aim(rActor, out var from, out var dir))
            Make<WaterBomb>(waterBombTemplate)?.Init(from, dir);
    }

    public void LaunchMagicBomb(BaseActor rActor)
    {
        if (Aim(rActor, out var from, out var dir))
            Make<MagicBomb>(magicBombTemplate)?.Init(from, dir);
    }

    public void ReleaseLaserSkill(BaseActor rActor, int rDamageValue)
    {
        if (Aim(rActor, out var from, out var dir))
            Make<ShortLaser>(shortLaserTemplate)?.Init(from, dir, rDamageValue);
    }

    public void CreateSpinDagger(BaseActor rActor, IActorTarget? rMonster, int rDamageValue)
    {
        if (rMonster is null)
            return;
        Make<SpinDagger>(spinDaggerTemplate)
            ?.Init(rActor.Transform.Position, rMonster.Transform.Position, rDamageValue);
    }

    public void CreateTraceDagger(BaseMonster? rMonster, int rATKValue)
    {
        if (rMonster is null)
            return;
        var at = rMonster.center.Exists() ? rMonster.center.Position : rMonster.Transform.Position;
        Make<TraceDagger>(traceDaggerTemplate)?.Init(at, rATKValue);
    }

    /// <summary>The starfish rides on the monster as its child; it goes with the monster if that dies first.</summary>
    public void CreateAdheresStarfish(BaseActor rActor, BaseMonster rMonster)
    {
        var starfish = Make<Starfish>(starfishTemplate, rMonster.Transform);
        if (starfish is null)
            return;
        starfish.Transform.LocalPosition = rMonster.center.Exists() ? rMonster.center.LocalPosition : Vector3.Zero;
        starfish.Init(FruitAbilityCalculate.GetTotalAbility(rActor).ATK);
    }

    /// <summary>Three meteorites on the monsters near the field's centre, at result slots 0, n/3 and 2(n/3).</summary>
    public void CreateMeteorite(float rValue)
    {
        var found = Physics.OverlapCircleAll(Vector2.Zero, MeteoriteRadius, Layers.MaskOf(Layers.Monster));
        if (found.Count == 0)
            return;
        var third = found.Count / MeteoriteCount;
        var damage = FruitAbilityCalculate.RoundHalfEven(rValue);
        for (var i = 0; i < MeteoriteCount; i++)
        {
            var meteorite = Make<Meteorite>(meteoriteTemplate);
            if (meteorite is null)
                return;
            meteorite.Transform.Position = found[i * third].Transform.Position;
            meteorite.Init(damage);
        }
    }
}
