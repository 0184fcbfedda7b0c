namespace Pipguard.Game.Rewards;

/// <summary>
/// The quest events. They travel as the member name ("Event_5"), so the names are the stored contract; what each
/// counts is listed by its senders.
/// </summary>
public enum EventType
{
    Event_1,
    Event_2,
    Event_3,
    Event_4,
    Event_5,
    Event_6,
    Event_7,
    Event_8,
    Event_9,
    Event_10,
    Event_11,
    Event_12,
    Event_13,
    Event_14,
    Event_15,
    Event_16,
    Event_17,
    Event_18,
    Event_19,
    Event_20,
    Event_21,
    Event_22,
    Event_23,
    Event_24,
    Event_25,
    Event_26,
    Event_27,
    Event_28,
    Event_29,
}
