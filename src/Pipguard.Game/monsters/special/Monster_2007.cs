/*
 * Splits at death into four copies, each with a quarter of its maximum HP, rounded, through
 * DeadSkill in the base class.
 */
namespace Pipguard.Game.Monsters;

public class Monster_2007 : SplitOnDeathMonster
{
    protected override int CopyCount => 4;
}
