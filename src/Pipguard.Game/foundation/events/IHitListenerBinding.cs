namespace Pipguard.Game.Foundation;

/// <summary>
/// Adds and removes the equipment skills' listener of the hit event. The skill system installs it as a world
/// service; the panel-event handler calls it so that listener lives exactly as long as the handler is enabled.
/// </summary>
public interface IHitListenerBinding
{
    void AddHitListener();

    void RemoveHitListener();
}
