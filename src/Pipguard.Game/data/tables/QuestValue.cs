/*
 * Holds one quest row as plain values. QuestId is read as text and not as a key, so no bad cell
 * makes the parser drop a quest: a faulty number is reported and reads as 0.
 */
namespace Pipguard.Game.Data;

public sealed class QuestValue
{
    public string QuestId { get; set; } = "";
    public string QuestType { get; set; } = "";
    public string Description { get; set; } = "";
    public string EventType { get; set; } = "";
    public float RequireTimes { get; set; }
    public string AwardType { get; set; } = "";
    public float AwardAmount { get; set; }
    /// <summary>
    /// The sheet's header must have this same spelling, because Read looks the column up by it.
    /// </summary>
    public bool Canlteration { get; set; }
    public float QuestNumber { get; set; }

    internal static QuestValue Read(TableRowReader r) =>
        new()
        {
            QuestId = r.Text("QuestId"),
            QuestType = r.Text("QuestType"),
            Description = r.Text("Description"),
            EventType = r.Text("EventType"),
            RequireTimes = r.Float("RequireTimes"),
            AwardType = r.Text("AwardType"),
            AwardAmount = r.Float("AwardAmount"),
            Canlteration = r.Bool("Canlteration"),
            QuestNumber = r.Float("QuestNumber"),
        };
}
