namespace Pipguard.Engine.UI;

/// <summary>
/// What every widget event shares: calls set up in templates, invoked before listeners added from code.
/// An exception in one call is reported and the others still run.
/// </summary>
public abstract class UiEventBase : Content.IPersistentCalls
{
    private readonly List<PersistentCall> mPersistent = [];

    public IReadOnlyList<PersistentCall> PersistentCalls => mPersistent;

    public void AddPersistentCall(EngineObject target, string method, string? argument = null) =>
        mPersistent.Add(
            new PersistentCall
            {
                Target = target,
                Method = method,
                Argument = argument,
            }
        );

    public void RemovePersistentCalls() => mPersistent.Clear();

    protected void InvokePersistent(object? value, bool hasValue)
    {
        for (var i = 0; i < mPersistent.Count; i++)
        {
            try
            {
                mPersistent[i].Invoke(value, hasValue);
            }
            catch (Exception e)
            {
                Report(e, mPersistent[i].Method);
            }
        }
    }

    protected static void Report(Exception e, string what)
    {
        if (World.Current is { } world)
            world.ReportException(e, $"interface event {what}");
        else
            throw e;
    }

    /// <summary>Copies the stored calls for a copied widget, pointing targets inside the copied tree at their copies.</summary>
    internal void CopyPersistentTo(UiEventBase copy, CloneMap map)
    {
        copy.mPersistent.Clear();
        foreach (var call in mPersistent)
            copy.mPersistent.Add(
                new PersistentCall
                {
                    Target = map.Remap(call.Target),
                    Method = call.Method,
                    Argument = call.Argument,
                }
            );
    }
}
