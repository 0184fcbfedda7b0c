using System.Collections;

namespace Pipguard.Engine;

/// <summary>A running routine: an iterator stepped by the world until it ends, is stopped, or its owner goes.</summary>
public sealed class Routine : IWaitable
{
    internal Routine(Component? owner, IEnumerator body, string name)
    {
        Owner = owner;
        OwnerObject = owner?.GameObjectOrNull;
        Body = body;
        Name = name;
    }

    public Component? Owner { get; }

    /// <summary>The owner's object when the routine began, which the scheduler counts its routines by.</summary>
    internal GameObject? OwnerObject { get; }
    public string Name { get; }
    internal IEnumerator Body { get; }
    private object? mWaiting;

    /// <summary>What the routine waits on; it also settles which of the frame's passes may resume it.</summary>
    internal object? Waiting
    {
        get => mWaiting;
        set
        {
            mWaiting = value;
            ResumesIn = value switch
            {
                Wait.StepMarker => RoutinePass.Step,
                Wait.EndMarker => RoutinePass.EndOfFrame,
                _ => RoutinePass.Frame,
            };
        }
    }

    internal RoutinePass ResumesIn { get; private set; }
    internal int YieldFrame;
    internal int YieldStep;
    internal Routine? Parent;
    internal bool Running;

    /// <summary>Made from an iterator its parent yielded, so it is part of the parent's work.</summary>
    internal bool IsNested;

    public bool IsDone { get; internal set; }

    bool IWaitable.KeepWaiting => !IsDone;

    /// <summary>
    /// Stops the routine; a routine may stop itself, ending after its current step. The nested routine it
    /// waits on ends with it; a routine started on its own and only waited for goes on.
    /// </summary>
    public void Stop()
    {
        IsDone = true;
        if (Waiting is Routine { IsNested: true } child && child.Parent == this)
            child.Stop();
    }

    internal static Routine Finished() => new(null, Array.Empty<object>().GetEnumerator(), "") { IsDone = true };

    /// <summary>The iterator method's name, read from the compiler-made type ("&lt;Blink&gt;d__3" is "Blink").</summary>
    internal static string NameOf(IEnumerator body) => sNames.GetOrAdd(body.GetType(), ReadName);

    // Names are asked for every routine started, and a crowded battle starts thousands a second.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, string> sNames = new();

    private static string ReadName(Type type)
    {
        var typeName = type.Name;
        if (typeName.Length > 1 && typeName[0] == '<')
        {
            var end = typeName.IndexOf('>');
            if (end > 1)
                return typeName[1..end];
        }
        return typeName;
    }
}
