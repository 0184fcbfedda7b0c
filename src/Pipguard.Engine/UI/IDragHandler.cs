namespace Pipguard.Engine.UI;

/// <summary>The pointer moved during a drag of this object.</summary>
public interface IDragHandler : IEventHandler
{
    void OnDrag(PointerEventData data);
}
