namespace Pipguard.Game.Data;

public sealed class GemInfo
{
    /// <summary>Gem rarities are the five equipment rarities, so each kind has one value per rarity (V0..V4).</summary>
    public const int RarityCount = 5;

    public string GemID { get; set; } = "";
    public EGemSkillType GemSkillType { get; set; }

    /// <summary>The name shown on the gem screens.</summary>
    public string Name { get; set; } = "";
    public float[] Values { get; set; } = [];

    /// <summary>May hold "[]" (the value at the gem's rarity).</summary>
    public string Description { get; set; } = "";

    internal static GemInfo Read(TableRowReader r) =>
        new()
        {
            GemID = r.Text("GemID"),
            GemSkillType = r.Enum<EGemSkillType>("GemSkillType"),
            Name = r.Text("Name"),
            Values = r.Spread("V", RarityCount),
            Description = r.Text("Description"),
        };
}
