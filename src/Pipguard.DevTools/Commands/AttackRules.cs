using Pipguard.Engine.Content;
using Pipguard.Game.Actors;
using Pipguard.Game.Bullets;

namespace Pipguard.DevTools.Commands;

/// <summary>
/// What the attacks need of their templates: a trap makes one kind of thing and carries the template of that kind;
/// a beam actor carries its beam set, a stream actor an emitter.
/// </summary>
internal static class AttackRules
{
    /// <summary>The class of what each making attribute throws, fires or opens.</summary>
    private static readonly Dictionary<ETrapBulletAttribute, Type> sMade = new()
    {
        [ETrapBulletAttribute.SplitGrapeBomb] = typeof(SplitThrowBullet),
        [ETrapBulletAttribute.GatherPitayaBullet] = typeof(FlyBullet),
        [ETrapBulletAttribute.SplitBananaAttack] = typeof(SplitFlyBullet),
        [ETrapBulletAttribute.GatherPitayaLaser] = typeof(GatherBullet),
        [ETrapBulletAttribute.SplitGrapeLaser] = typeof(SplitLaserBullet),
    };

    public static IEnumerable<string> Check(AssetCatalog catalog)
    {
        foreach (var name in catalog.TemplateNames)
        {
            var template = catalog.Template(name);
            if (template?.GetComponent<TrapBullet>() is { } trap)
            {
                var makers = trap.allAttackAttribute.Where(sMade.ContainsKey).Distinct().ToList();
                if (makers.Count > 1)
                    yield return $"template {name}: a trap makes one kind of thing, not {string.Join(" and ", makers)}";
                else if (makers.Count == 1 && trap.splitBulletPrefab?.GetType() != sMade[makers[0]])
                    yield return $"template {name}: {makers[0]} needs a {sMade[makers[0]].Name} to make";
            }
            if (template?.GetComponent<LaserAttack>() is not null && template.GetComponent<LaserWeapon>() is null)
                yield return $"template {name}: a beam attack needs a LaserWeapon beside it";
            if (
                template?.GetComponent<LaserAttack_Particle>() is { } stream
                && stream.ParticleLaunchTemplates?.GetComponent<ParticleLaunch>() is null
            )
                yield return $"template {name}: a stream attack needs an emitter template with a ParticleLaunch";
        }
    }
}
