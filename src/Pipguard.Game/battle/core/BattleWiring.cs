using Pipguard.Engine;
using Pipguard.Game.Actors;
using Pipguard.Game.Bullets;
using Pipguard.Game.Monsters;

namespace Pipguard.Game.Battle;

/// <summary>
/// Joins monsters, actors and bullets to the battle of the game scene: the managers they borrow from (bullets,
/// effects, damage numbers) and the world services through which they read the battle. Made with the scene, so
/// every battle starts with fresh pools.
/// </summary>
public static class BattleWiring
{
    public const string EffectTemplateName = "BattleEffects";

    public static void Build(World rWorld)
    {
        new GameObject("BulletManager").AddComponent<BulletManager>();
        var effects = GameContent.Catalog.Template(EffectTemplateName);
        if (effects is not null)
            EngineObject.Instantiate(effects).Name = EffectTemplateName;
        else
            new GameObject(EffectTemplateName).AddComponent<EffectManager>();
        Install(rWorld);
    }

    /// <summary>The services alone, for a battle whose managers are built by hand.</summary>
    public static void Install(World rWorld)
    {
        MonsterBattle.Install(rWorld, new FieldMonsterBattle());
        rWorld.SetService<IActorBattle>(new FieldActorBattle());
        rWorld.SetService<IActorEffects>(new FieldActorEffects());
    }
}
