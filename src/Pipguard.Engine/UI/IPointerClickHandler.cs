namespace Pipguard.Engine.UI;

/// <summary>Pressed and released on this object without dragging in between.</summary>
public interface IPointerClickHandler : IEventHandler
{
    void OnPointerClick(PointerEventData data);
}
