namespace Pipguard.Engine.UI;

/// <summary>A drag of this object ended with the release (or loss) of the pointer.</summary>
public interface IEndDragHandler : IEventHandler
{
    void OnEndDrag(PointerEventData data);
}
