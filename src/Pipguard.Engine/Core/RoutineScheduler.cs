using System.Collections;
using Pipguard.Engine;

namespace Pipguard.Engine;

/// <summary>
/// Steps routines. A routine runs at once to its first wait when started; a yielded routine or iterator is
/// waited on, and the waiting routine resumes in the very pass its child ends.
/// </summary>
public sealed class RoutineScheduler(World world)
{
    private readonly List<Routine> mActive = [];

    /// <summary>
    /// Beside each routine of the list, at its place, what the passes need to pass it over: the pass that resumes
    /// it, the game time its wait on the clock ends at, and whether it has ended. A storm keeps a couple of thousand
    /// routines waiting on the clock, and the passes read this plain array rather than every routine and its wait.
    /// </summary>
    private Slot[] mSlots = new Slot[16];

    private struct Slot
    {
        public RoutinePass Pass;
        public float Due;
        public bool Ended;
    }

    /// <summary>Records of ended routines nobody holds, for the next unheld start.</summary>
    private readonly Stack<Routine> mFree = new();

    // Passes under way; only the outermost closes the gaps, so a pass's places in the list never move under it.
    private int mPasses;

    // The routines in the list that resume after a step or at the end of a frame. Most of a crowded field wait on
    // frames, and a pass with none of its own to resume need not read the whole list.
    private int mStepWaiters;
    private int mEndWaiters;

    public int Count => mActive.Count;

    public Routine Start(Component owner, IEnumerator body)
    {
        if (Refuses(owner))
            return Routine.Finished();
        var routine = new Routine(owner, body);
        Track(routine);
        Advance(routine);
        return routine;
    }

    /// <summary>
    /// As <see cref="Start"/> for a routine its owner keeps no handle to. The records of such routines go back to
    /// the scheduler once they have ended, so a field that starts them by the thousand a second makes no garbage.
    /// </summary>
    public void StartUnheld(Component owner, IEnumerator body)
    {
        if (Refuses(owner))
            return;
        Routine routine;
        if (mFree.Count > 0)
        {
            routine = mFree.Pop();
            routine.Begin(owner, body);
        }
        else
            routine = new Routine(owner, body);
        routine.Unheld = true;
        Track(routine);
        Advance(routine);
    }

    private static bool Refuses(Component owner) =>
        owner.IsDestroyed || owner.IsDestroyPending || !owner.GameObject.ActiveInHierarchy;

    public void StopByName(Component owner, string name)
    {
        foreach (var r in mActive)
        {
            if (r.Owner == owner && r.Name == name)
                r.Stop();
        }
    }

    public void StopAll(Component owner)
    {
        foreach (var r in mActive)
        {
            if (r.Owner == owner)
                r.Stop();
        }
    }

    /// <summary>Called when an object is switched off or destroyed: its routines end for good.</summary>
    internal void StopAllOf(GameObject gameObject)
    {
        if (gameObject.RoutineCount == 0)
            return;
        foreach (var r in mActive)
        {
            if (r.Owner is { } o && o.GameObjectOrNull == gameObject)
                r.Stop();
        }
    }

    internal void RunFrame() => Run(RoutinePass.Frame);

    internal void RunAfterStep() => Run(RoutinePass.Step);

    internal void RunEndOfFrame() => Run(RoutinePass.EndOfFrame);

    /// <summary>
    /// Routines started during the pass join the end of the list and wait for the next one, so the pass walks only
    /// as far as the list reached when it began; nothing leaves the list until the pass is over.
    /// </summary>
    private void Run(RoutinePass kind)
    {
        var count = mActive.Count;
        if (
            count == 0
            || kind == RoutinePass.Step && mStepWaiters == 0
            || kind == RoutinePass.EndOfFrame && mEndWaiters == 0
        )
            return;
        mPasses++;
        var now = world.Time.GameTime;
        try
        {
            for (var i = 0; i < count; i++)
            {
                // Most routines of a crowded field wait on frames or on the clock, so a pass passes by those of
                // other passes, and those whose wait on the clock is not up, at a glance.
                var slot = mSlots[i];
                if (slot.Pass != kind || now < slot.Due || slot.Ended)
                    continue;
                var r = mActive[i];
                if (r.ResumesIn == kind && !r.IsDone && !r.Running && Ready(r, kind))
                    Advance(r);
            }
        }
        finally
        {
            mPasses--;
        }
        if (mPasses == 0)
            RemoveEnded();
    }

    private void RemoveEnded()
    {
        var kept = 0;
        for (var i = 0; i < mActive.Count; i++)
        {
            var r = mActive[i];
            if (!mSlots[i].Ended)
            {
                if (kept != i)
                {
                    mActive[kept] = r;
                    mSlots[kept] = mSlots[i];
                    r.Place = kept;
                }
                kept++;
            }
            else
            {
                Tally(r.ResumesIn, -1);
                r.Scheduler = null;
                if (r.OwnerObject is { } go)
                    go.RoutineCount--;
                // A routine another names its parent may still be asked after by that one, so it is not reused.
                if (r.Unheld && !r.IsParent)
                {
                    r.Forget();
                    mFree.Push(r);
                }
            }
        }
        mActive.RemoveRange(kept, mActive.Count - kept);
    }

    /// <summary>Sets what a routine in the list waits on, keeping the count of each pass's own routines.</summary>
    private void WaitOn(Routine r, object? wait)
    {
        Tally(r.ResumesIn, -1);
        r.Waiting = wait;
        Tally(r.ResumesIn, 1);
        mSlots[r.Place] = SlotOf(r);
    }

    /// <summary>Marks the slot of a routine in the list that has been stopped.</summary>
    internal void Ended(Routine r) => mSlots[r.Place].Ended = true;

    private static Slot SlotOf(Routine r) =>
        new()
        {
            Pass = r.ResumesIn,
            Due = r.Due,
            Ended = r.IsDone,
        };

    private void Tally(RoutinePass pass, int by)
    {
        if (pass == RoutinePass.Step)
            mStepWaiters += by;
        else if (pass == RoutinePass.EndOfFrame)
            mEndWaiters += by;
    }

    private void Track(Routine r)
    {
        var at = mActive.Count;
        mActive.Add(r);
        if (at == mSlots.Length)
            Array.Resize(ref mSlots, at * 2);
        r.Scheduler = this;
        r.Place = at;
        mSlots[at] = SlotOf(r);
        if (r.OwnerObject is { } go)
            go.RoutineCount++;
    }

    private bool Ready(Routine r, RoutinePass kind)
    {
        var time = world.Time;
        return r.WaitsOn switch
        {
            RoutineWait.Routine => kind == RoutinePass.Frame && ((Routine)r.Waiting!).IsDone,
            RoutineWait.Step => kind == RoutinePass.Step && time.StepCount > r.YieldStep,
            RoutineWait.EndOfFrame => kind == RoutinePass.EndOfFrame,
            RoutineWait.Waitable => kind == RoutinePass.Frame
                && time.FrameCount > r.YieldFrame
                && !r.WaitingFor!.KeepWaiting,
            _ => kind == RoutinePass.Frame && time.FrameCount > r.YieldFrame,
        };
    }

    /// <summary>Runs the routine to its next wait. Ending wakes the routine that waits on it.</summary>
    private void Advance(Routine r)
    {
        while (!r.IsDone)
        {
            if (r.Owner is { } owner && (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy))
            {
                r.IsDone = true;
                break;
            }
            bool more;
            r.Running = true;
            try
            {
                more = r.Body.MoveNext();
            }
            catch (Exception e)
            {
                r.IsDone = true;
                world.ReportException(e, $"routine {r.Name} of {r.Owner}");
                break;
            }
            finally
            {
                r.Running = false;
            }
            if (!more || r.IsDone)
            {
                r.IsDone = true;
                break;
            }
            var yielded = r.Body.Current;
            r.YieldFrame = world.Time.FrameCount;
            r.YieldStep = world.Time.StepCount;
            if (yielded is IEnumerator nested)
            {
                // A yielded iterator runs as a child routine of the same owner; when it ends at once it
                // has already resumed this routine.
                var child = new Routine(r.Owner, nested) { Parent = r, IsNested = true };
                r.IsParent = true;
                WaitOn(r, child);
                Track(child);
                Advance(child);
                return;
            }
            if (yielded is Routine other)
            {
                if (other.IsDone)
                    continue;
                WaitOn(r, other);
                if (other.Parent is null)
                {
                    other.Parent = r;
                    r.IsParent = true;
                }
                return;
            }
            WaitOn(r, yielded);
            return;
        }
        WaitOn(r, null);
        if (r.Parent is { IsDone: false, Running: false } parent && parent.Waiting == r)
        {
            // The parent goes on in the same pass its child ended.
            WaitOn(parent, null);
            Advance(parent);
        }
    }
}
