/*
 * Supplies StandOffMonster with a stop distance of 3.
 */
namespace Pipguard.Game.Monsters;

public class Monster_1029 : StandOffMonster
{
    protected override float StopDistance => 3f;
}
