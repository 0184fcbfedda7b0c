namespace Pipguard.Engine.Content;

/// <summary>An event list that templates can wire: each call names a target object and a method by name.</summary>
public interface IPersistentCalls
{
    void AddPersistentCall(EngineObject target, string method, string? argument);
}
