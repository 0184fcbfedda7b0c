namespace Pipguard.Game.Data;

/// <summary>Row 0 holds the five daily chests (each entry "type,type" with amounts "n,n"); row L + 1 level index L.</summary>
public sealed class LevelQuestValue
{
    public int Level { get; set; }
    public string[] Id { get; set; } = [];
    public float[] Requiretimes { get; set; } = [];
    public string[] AwarType { get; set; } = [];
    public string[] AwardAmount { get; set; } = [];

    internal static LevelQuestValue Read(TableRowReader r) =>
        new()
        {
            Level = r.Int("Level"),
            Id = r.Texts("Id"),
            Requiretimes = r.Floats("Requiretimes"),
            AwarType = r.Texts("AwarType"),
            AwardAmount = r.Texts("AwardAmount"),
        };
}
