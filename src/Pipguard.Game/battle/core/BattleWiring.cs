using Pipguard.Engine;
using Pipguard.Game.Actors;
using Pipguard.Game.Bullets;
using Pipguard.Game.Foundation;
using Pipguard.Game.Monsters;

namespace Pipguard.Game.Battle;

/// <summary>
/// Joins monsters, actors and bullets to the battle of the game scene: the bullet pool they borrow from and the
/// world services through which they and the result screens read the battle. Made with the scene, so every battle starts afresh.
/// </summary>
public static class BattleWiring
{
    public static void Build(World rWorld)
    {
        new GameObject("BulletManager").AddComponent<BulletManager>();
        Install(rWorld);
    }

    /// <summary>The services alone, for a battle whose managers are built by hand.</summary>
    public static void Install(World rWorld)
    {
        MonsterBattle.Install(rWorld, new FieldMonsterBattle());
        rWorld.SetService<IActorBattle>(new FieldActorBattle());
        rWorld.SetService<IActorEffects>(new FieldActorEffects());
        rWorld.SetService<IBattleResults>(new FieldBattleResults());
        rWorld.SetService<IEquipmentFieldValues>(new EquipmentFieldValues());
        rWorld.SetService<IHitListenerBinding>(SkillManager.Instance);
    }
}
