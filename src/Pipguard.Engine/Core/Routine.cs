using System.Collections;

namespace Pipguard.Engine;

/// <summary>A running routine: an iterator stepped by the world until it ends, is stopped, or its owner goes.</summary>
public sealed class Routine : IWaitable
{
    internal Routine(Component? owner, IEnumerator body) => Begin(owner, body);

    public Component? Owner { get; private set; }

    /// <summary>The owner's object when the routine began, which the scheduler counts its routines by.</summary>
    internal GameObject? OwnerObject { get; private set; }

    /// <summary>
    /// The iterator method's name. Only stopping by name and reporting a fault ask for it, while a crowded battle
    /// starts thousands of routines a second, so it is read on the first asking.
    /// </summary>
    public string Name => mName ??= NameOf(Body);

    internal IEnumerator Body { get; private set; }
    private string? mName;
    private object? mWaiting;

    /// <summary>What the routine waits on; it also settles which of the frame's passes may resume it.</summary>
    internal object? Waiting
    {
        get => mWaiting;
        set
        {
            mWaiting = value;
            // Sorted once here, as every pass would otherwise test the wait's type again for every routine it passes.
            (WaitsOn, ResumesIn, WaitingFor, Due) = value switch
            {
                null => (RoutineWait.Frame, RoutinePass.Frame, null, NotTimed),
                Routine => (RoutineWait.Routine, RoutinePass.Frame, null, NotTimed),
                Wait.StepMarker => (RoutineWait.Step, RoutinePass.Step, null, NotTimed),
                Wait.EndMarker => (RoutineWait.EndOfFrame, RoutinePass.EndOfFrame, null, NotTimed),
                IGameTimeWait t => (RoutineWait.Waitable, RoutinePass.Frame, t, t.Until),
                IWaitable w => (RoutineWait.Waitable, RoutinePass.Frame, w, NotTimed),
                _ => (RoutineWait.Frame, RoutinePass.Frame, (IWaitable?)null, NotTimed),
            };
        }
    }

    /// <summary>The <see cref="Due"/> of a routine whose wait is not on the game clock: it may be ready at any time.</summary>
    internal const float NotTimed = float.NegativeInfinity;

    /// <summary>For a wait on the game clock, the game time it ends at, read when the routine yielded.</summary>
    internal float Due { get; private set; }

    internal RoutinePass ResumesIn { get; private set; }
    internal RoutineWait WaitsOn { get; private set; }

    /// <summary>The wait as a waitable, when it is one that is neither a routine nor a marker.</summary>
    internal IWaitable? WaitingFor { get; private set; }

    /// <summary>The scheduler whose list holds the routine, and its place there, while it is in the list.</summary>
    internal RoutineScheduler? Scheduler;

    internal int Place;

    internal int YieldFrame;
    internal int YieldStep;
    internal Routine? Parent;
    internal bool Running;

    /// <summary>Made from an iterator its parent yielded, so it is part of the parent's work.</summary>
    internal bool IsNested;

    /// <summary>
    /// Started for an owner that keeps no handle to it, so once it has ended and left the scheduler nothing can ask
    /// after it and its record may serve the next such start.
    /// </summary>
    internal bool Unheld;

    /// <summary>Another routine names this one its parent, so its record is never handed out again.</summary>
    internal bool IsParent;

    public bool IsDone { get; internal set; }

    bool IWaitable.KeepWaiting => !IsDone;

    /// <summary>
    /// Stops the routine; a routine may stop itself, ending after its current step. The nested routine it
    /// waits on ends with it; a routine started on its own and only waited for goes on.
    /// </summary>
    public void Stop()
    {
        IsDone = true;
        Scheduler?.Ended(this);
        if (Waiting is Routine { IsNested: true } child && child.Parent == this)
            child.Stop();
    }

    /// <summary>Sets the record up for a routine beginning, whether it is new or served an earlier one.</summary>
    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(Body))]
    internal void Begin(Component? owner, IEnumerator body)
    {
        Owner = owner;
        OwnerObject = owner?.GameObjectOrNull;
        Body = body;
        mName = null;
        Waiting = null;
        YieldFrame = 0;
        YieldStep = 0;
        Parent = null;
        Running = false;
        IsNested = false;
        Unheld = false;
        IsParent = false;
        IsDone = false;
    }

    /// <summary>Lets go of the owner and the body of an ended routine kept for reuse, so they can be collected.</summary>
    internal void Forget()
    {
        Owner = null;
        OwnerObject = null;
        Body = sNothing;
        mName = null;
        Waiting = null;
    }

    private static readonly IEnumerator sNothing = Array.Empty<object>().GetEnumerator();

    internal static Routine Finished() => new(null, sNothing) { IsDone = true, mName = "" };

    /// <summary>The iterator method's name, read from the compiler-made type ("&lt;Blink&gt;d__3" is "Blink").</summary>
    internal static string NameOf(IEnumerator body) => sNames.GetOrAdd(body.GetType(), ReadName);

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
