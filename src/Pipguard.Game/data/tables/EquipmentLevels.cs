namespace Pipguard.Game.Data;

/// <summary>Equipment levels run 0..20, so stat and skill rows hold 21 values in the columns L0..L20.</summary>
public static class EquipmentLevels
{
    public const int MaxLevel = 20;
    public const int ValueCount = MaxLevel + 1;
    public const string ColumnPrefix = "L";
}
