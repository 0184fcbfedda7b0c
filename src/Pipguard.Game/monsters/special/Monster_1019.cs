using System.Numerics;

namespace Pipguard.Game.Monsters;

/// <summary>Six shields at its middle; the small armadillo wears a smaller look.</summary>
public class Monster_1019 : ShieldedMonster
{
    public const int SmallShieldId = 1040;
    public const float SmallShieldScale = 0.55f;

    protected override int Shields => 6;

    protected override Vector3 ShieldAt => CenterPosition;

    protected override float ShieldScale => monsterId == SmallShieldId ? SmallShieldScale : 1f;
}
