using Pipguard.Game.Data;

namespace Pipguard.Game.Monsters;

/// <summary>Which defence of a monster's row meets which element.</summary>
public static class ElementDefense
{
    public const int Fire = 0;
    public const int Ice = 1;
    public const int Toxic = 2;
    public const int Light = 3;
    public const int Electric = 4;

    /// <summary>The row's defence against an element, or none for a kind no row knows.</summary>
    public static float? Of(MonsterInfo rRow, int rElementKind) =>
        rElementKind switch
        {
            Fire => rRow.FireDefense,
            Ice => rRow.IceDefense,
            Toxic => rRow.VirusDefense,
            Light => rRow.LightDefense,
            Electric => rRow.LightningDefense,
            _ => null,
        };
}
