namespace Pipguard.Game.Actors;

/// <summary>A record of an equipment's stat and skill ids as text lists.</summary>
public sealed class EquipmentField
{
    public List<string> allStatsFieldList = [];
    public List<string> allSkillsList = [];
}
