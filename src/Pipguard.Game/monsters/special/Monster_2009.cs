/*
 * Starts with 20 one-hit shields, their look placed on the monster's own point by the base class's
 * OnStart.
 */
using System.Numerics;

namespace Pipguard.Game.Monsters;

public class Monster_2009 : ShieldedMonster
{
    protected override int Shields => 20;

    protected override Vector3 ShieldAt => Transform.Position;
}
