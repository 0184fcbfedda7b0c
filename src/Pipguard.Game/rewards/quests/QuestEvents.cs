using Pipguard.Game.Foundation;

namespace Pipguard.Game.Rewards;

/// <summary>Sends quest progress on the bus, the one channel the quest counter hears.</summary>
public static class QuestEvents
{
    public static void Send(EventType rEvent, int rAmount) => Send(rEvent.ToString(), rAmount);

    public static void Send(string rEventName, int rAmount) =>
        EventCenter.Broadcast(GameEventType.QuestHandle, rEventName, rAmount);
}
