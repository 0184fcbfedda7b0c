/*
 * Supplies StandOffMonster with a stop distance of 5.
 */
namespace Pipguard.Game.Monsters;

public class Monster_1025 : StandOffMonster
{
    protected override float StopDistance => 5f;
}
