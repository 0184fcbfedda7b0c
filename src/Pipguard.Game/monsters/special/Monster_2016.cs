/*
 * Takes its whole behaviour from FallingMonster and overrides nothing.
 */
namespace Pipguard.Game.Monsters;

public class Monster_2016 : FallingMonster { }
