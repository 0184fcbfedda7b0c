namespace Pipguard.Game.Battle;

/// <summary>The talents that act on the home, by their number in the talent table.</summary>
public static class HomeTalents
{
    public const int FusionHpMax = 8;
    public const int KillRecover = 9;
    public const int HpMax = 10;
    public const int HpRegen = 11;
    public const int ResistAttack = 13;
}
