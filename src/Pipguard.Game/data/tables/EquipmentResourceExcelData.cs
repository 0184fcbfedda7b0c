namespace Pipguard.Game.Data;

public sealed class EquipmentResourceExcelData
{
    public EquipmentResourceInfo[] allEquipmentResource { get; init; } = [];

    /// <summary>Indexed by the current equipment level.</summary>
    public EquipmentUpgradeInfo[] allEquipmentUpgradeInfos { get; init; } = [];
}
