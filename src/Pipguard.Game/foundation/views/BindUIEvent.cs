namespace Pipguard.Game.Foundation;

/// <summary>Binds a module method taking one <see cref="EventArg"/> to a code of the controller's UI events.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class BindUIEvent(int eventCode) : Attribute
{
    public int EventCode { get; } = eventCode;
}
