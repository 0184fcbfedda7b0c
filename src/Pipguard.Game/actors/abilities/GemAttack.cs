using Pipguard.Game.Data;

namespace Pipguard.Game.Actors;

/// <summary>One gem skill a hit carries, with the gem's value at its rarity.</summary>
public sealed class GemAttack(EGemSkillType rGemSkillType, float rAdditionValue)
{
    public EGemSkillType gemSkillType = rGemSkillType;
    public float additionValue = rAdditionValue;
}
