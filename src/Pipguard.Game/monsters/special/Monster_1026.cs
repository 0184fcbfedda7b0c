/*
 * Uses FallingMonster's fall and landing unchanged, adding nothing of its own.
 */
namespace Pipguard.Game.Monsters;

public class Monster_1026 : FallingMonster { }
