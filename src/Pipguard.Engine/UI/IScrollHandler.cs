namespace Pipguard.Engine.UI;

/// <summary>The wheel turned over this object; the amount is in the event's ScrollDelta.</summary>
public interface IScrollHandler : IEventHandler
{
    void OnScroll(PointerEventData data);
}
