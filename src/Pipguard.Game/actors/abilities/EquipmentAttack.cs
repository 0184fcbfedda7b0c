using Pipguard.Game.Data;

namespace Pipguard.Game.Actors;

/// <summary>One equipment skill a hit carries, with its value at the equipment's level.</summary>
public sealed class EquipmentAttack(EEquipmentSkillType rSkillType, float rAdditionValue)
{
    public EEquipmentSkillType skillType = rSkillType;
    public float additionValue = rAdditionValue;
}
