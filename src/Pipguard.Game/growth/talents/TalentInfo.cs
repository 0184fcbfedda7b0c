using Pipguard.Game.Data;

namespace Pipguard.Game.Progression;

/// <summary>One talent's row: its texts, icon and one value per level (percents are whole numbers, 10 = 10 %).</summary>
public sealed class TalentInfo
{
    /// <summary>Levels per talent; the sheet spreads them over the columns V0, V1 ...</summary>
    public const int LevelCount = 25;

    public int Id { get; set; }
    public string Name { get; set; } = "";

    /// <summary>Holds "[]" where the value goes.</summary>
    public string Description { get; set; } = "";
    public float[] Values { get; set; } = [];

    /// <summary>Sprite name.</summary>
    public string Icon { get; set; } = "";

    internal static TalentInfo Read(TableRowReader r) =>
        new()
        {
            Id = r.Key("Id"),
            Name = r.Text("Name"),
            Description = r.Text("Description"),
            Icon = r.Text("Icon"),
            Values = r.Spread("V", LevelCount),
        };
}
