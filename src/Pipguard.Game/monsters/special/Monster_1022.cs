/*
 * A heavy hit has a 20% chance of one charge, two at most.
 */
namespace Pipguard.Game.Monsters;

public class Monster_1022 : HealChargeMonster
{
    protected override int ChancePercent => 20;
    protected override int Gain => 1;
    protected override int MaxCharges => 2;
}
