/*
 * Supplies the numbers for its heal-charge base: a 30 percent chance, a gain of 2 and a limit of 3
 * charges.
 */
namespace Pipguard.Game.Monsters;

public class Monster_2012 : HealChargeMonster
{
    protected override int ChancePercent => 30;
    protected override int Gain => 2;
    protected override int MaxCharges => 3;
}
