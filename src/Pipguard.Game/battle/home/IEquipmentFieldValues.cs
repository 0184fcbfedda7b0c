namespace Pipguard.Game.Battle;

/// <summary>An equipment's stat and skill values at its stored level. A world service of the equipment tables.</summary>
public interface IEquipmentFieldValues
{
    IReadOnlyList<string> StatsIDs(int rEquipmentID);

    IReadOnlyList<string> SkillIDs(int rEquipmentID);

    float GetAddHPValue(int rEquipmentID, string rStatsID);

    float GerArmorValue(int rEquipmentID, string rStatsID);

    float GetHPRegenValue(int rEquipmentID, string rStatsID);

    float GetThistlesArmorValue(int rEquipmentID, string rSkillID);
}
