/*
 * Supplies StandOffMonster with a stop distance of 4.2.
 */
namespace Pipguard.Game.Monsters;

public class Monster_1028 : StandOffMonster
{
    protected override float StopDistance => 4.2f;
}
