/*
 * Steps down until the home is within 5 units below, then switches to attacking through the base
 * class's Move.
 */
namespace Pipguard.Game.Monsters;

public class Monster_2015 : StandOffMonster
{
    protected override float StopDistance => 5f;
}
