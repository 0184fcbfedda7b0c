/*
 * Sets the copy count of 2 for its base, SplitOnDeathMonster.
 */
namespace Pipguard.Game.Monsters;

public class Monster_1017 : SplitOnDeathMonster
{
    protected override int CopyCount => 2;
}
