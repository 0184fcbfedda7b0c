namespace Pipguard.Game.Data;

/// <summary>Base of the platform's notification makers; the base does nothing.</summary>
public class NotifyGenerator
{
    public int NotifyNumber { get; protected set; }

    public virtual void GenerateCalendarNotify() { }

    public virtual void ClearAllNotify() { }

    public virtual void ClearAllDisplayed() { }
}
