namespace Pipguard.Game.Data;

/// <summary>A hero: the single fruit of the same index, its level table and its texts.</summary>
public sealed class HeroInfo
{
    /// <summary>One entry per stored hero level, from 0.</summary>
    public AbilityInfo[] AllInfos { get; set; } = [];
    public int ID { get; set; }

    /// <summary>Sprite names of the portrait and of the fragment icon.</summary>
    public string Portrait { get; set; } = "";
    public string Fragment { get; set; } = "";
    public string HeroShortName { get; set; } = "";
    public string HeroFullName { get; set; } = "";
    public string[] HeroDescriptions { get; set; } = [];

    internal int Index { get; set; }

    internal static HeroInfo Read(TableRowReader r) =>
        new()
        {
            Index = r.Key("Index"),
            ID = r.Key("ID"),
            HeroShortName = r.Text("HeroShortName"),
            HeroFullName = r.Text("HeroFullName"),
            HeroDescriptions = r.Texts("HeroDescriptions"),
            Portrait = r.Text("Portrait"),
            Fragment = r.Text("Fragment"),
        };
}
