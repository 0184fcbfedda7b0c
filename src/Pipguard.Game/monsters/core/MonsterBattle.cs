using Pipguard.Engine;

namespace Pipguard.Game.Monsters;

/// <summary>The battle of the running world, or none outside a battle.</summary>
public static class MonsterBattle
{
    public static IMonsterBattle? Current => World.Current?.GetService<IMonsterBattle>();

    public static void Install(World rWorld, IMonsterBattle rBattle) => rWorld.SetService(rBattle);
}
