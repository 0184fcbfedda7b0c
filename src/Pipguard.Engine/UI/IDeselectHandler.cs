namespace Pipguard.Engine.UI;

/// <summary>The object lost the event system's selection (a text field losing focus).</summary>
public interface IDeselectHandler : IEventHandler
{
    void OnDeselect();
}
