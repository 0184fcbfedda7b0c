namespace Pipguard.Game.Rewards;

/// <summary>One quest row: a daily quest, an achievement or a level quest.</summary>
public sealed class QuestValue
{
    /// <summary>Also the stored key of its progress, so it must not collide with any other preference key.</summary>
    public string QuestId = "";

    /// <summary>A <see cref="Rewards.QuestType"/> member name.</summary>
    public string QuestType = "";
    public string Description = "";

    /// <summary>The quest event it counts, "Event_1" .. "Event_29".</summary>
    public string EventType = "";

    /// <summary>The target; an achievement's first target.</summary>
    public float RequireTimes;

    /// <summary>An <see cref="Rewards.AwardType"/> member name, also the reward icon's sprite.</summary>
    public string AwardType = "";
    public float AwardAmount;

    /// <summary>Repeatable: each claim raises the target by <see cref="QuestNumber"/>.</summary>
    public bool Canlteration;
    public float QuestNumber;
}
