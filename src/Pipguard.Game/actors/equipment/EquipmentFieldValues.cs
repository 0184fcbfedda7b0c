/*
 * Answers lookups by equipment id without state of its own: id lists come from the
 * EquipmentManager row, numbers from FieldManager, which is given the equipment id with the stat
 * or skill id. Both managers are fetched anew on each call, and an absent one gives an empty list
 * or 0.
 */
using Pipguard.Game.Battle;
using Pipguard.Game.Data;

namespace Pipguard.Game.Actors;

/// <summary>The home's view of the equipment tables: each equipment's ids and its values at its stored level.</summary>
public sealed class EquipmentFieldValues : IEquipmentFieldValues
{
    private static FieldManager? Fields => FieldManager.Instance;

    private static EquipmentResourceInfo? Row(int rEquipmentID) =>
        EquipmentManager.Instance?.GetEquipmentResourceInfo(rEquipmentID);

    /// <summary>
    /// A missing row gives an empty list, so the result can be looped over unchecked.
    /// </summary>
    public IReadOnlyList<string> StatsIDs(int rEquipmentID) => Row(rEquipmentID)?.StatsIDs ?? [];

    public IReadOnlyList<string> SkillIDs(int rEquipmentID) => Row(rEquipmentID)?.SkillIDs ?? [];

    public float GetAddHPValue(int rEquipmentID, string rStatsID) =>
        Fields?.GetAddHPValue(rEquipmentID, rStatsID) ?? 0f;

    public float GerArmorValue(int rEquipmentID, string rStatsID) =>
        Fields?.GerArmorValue(rEquipmentID, rStatsID) ?? 0f;

    public float GetHPRegenValue(int rEquipmentID, string rStatsID) =>
        Fields?.GetHPRegenValue(rEquipmentID, rStatsID) ?? 0f;

    public float GetThistlesArmorValue(int rEquipmentID, string rSkillID) =>
        Fields?.GetThistlesArmorValue(rEquipmentID, rSkillID) ?? 0f;
}
