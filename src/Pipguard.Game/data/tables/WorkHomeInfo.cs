/*
 * Holds one row of the work-home table and reads it from the sheet. Read fills a new object column
 * by column and reports a malformed colour to the row reader instead of throwing, so loading goes
 * on. Battles work on a Copy, which leaves the loaded row unchanged.
 */
namespace Pipguard.Game.Data;

public sealed class WorkHomeInfo
{
    public string PrefabPath { get; set; } = "";
    public string Name { get; set; } = "";
    public string Description { get; set; } = "";
    public string ShortIconPath { get; set; } = "";
    public string FullIconPath { get; set; } = "";
    /// <summary>
    /// Stays white when the Color column doesn't hold exactly four numbers.
    /// </summary>
    public Color Color { get; set; } = Color.White;
    public int Cost { get; set; }
    public int HP { get; set; }
    public int Damage { get; set; }
    public float CD { get; set; }
    public float DurationTime { get; set; }
    public float TickIntervalTime { get; set; }

    /// <summary>A copy for one battle, so gem bonuses never reach the shared row.</summary>
    public WorkHomeInfo Copy() => (WorkHomeInfo)MemberwiseClone();

    /// <summary>
    /// The names passed to the reader are the sheet's column names, so renaming a property must not
    /// change them.
    /// </summary>
    internal static WorkHomeInfo Read(TableRowReader r)
    {
        var row = new WorkHomeInfo
        {
            PrefabPath = r.Text("PrefabPath"),
            Name = r.Text("Name"),
            Description = r.Text("Description"),
            ShortIconPath = r.Text("ShortIconPath"),
            FullIconPath = r.Text("FullIconPath"),
            Cost = r.Int("Cost"),
            HP = r.Int("HP"),
            Damage = r.Int("Damage"),
            CD = r.Float("CD"),
            DurationTime = r.Float("DurationTime"),
            TickIntervalTime = r.Float("TickIntervalTime"),
        };
        // Read after the other columns because the count must be checked before indexing:
        // "1|0.5|0|1" gives four parts, while three parts are reported as a problem.
        var c = r.Floats("Color");
        if (c.Length == 4)
            row.Color = new Color(c[0], c[1], c[2], c[3]);
        else
            r.Problem("Color needs four numbers r|g|b|a");
        return row;
    }
}
