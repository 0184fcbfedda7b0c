namespace Pipguard.Engine.Animation;

/// <summary>
/// Advances every enabled animator and clip player once a frame, after routines and before the end of the frame,
/// so poses reflect what game code did this frame and trails and particles see the final pose.
/// </summary>
public sealed class AnimationSystem
{
    private readonly World mWorld;
    private readonly List<Entry> mItems = [];
    private int mHoles;

    /// <summary>
    /// An item and whether it sleeps: an animator frozen in a pose nobody touches is passed over without being
    /// looked at, so a frozen crowd costs next to nothing. It is woken by anything that could change its pose.
    /// </summary>
    private struct Entry
    {
        public IAnimated? Item;
        public bool Asleep;
    }

    private AnimationSystem(World world) => mWorld = world;

    /// <summary>Installs the system into a world; a second call does nothing.</summary>
    public static void Install(World world)
    {
        if (world.GetService<AnimationSystem>() is not null)
            return;
        var system = new AnimationSystem(world);
        world.SetService(system);
        world.AddFrameSystem(system.Run);
    }

    /// <summary>The world's system; installed on first use when the host did not install it.</summary>
    internal static AnimationSystem Of(World world)
    {
        Install(world);
        return world.Service<AnimationSystem>();
    }

    public int Count => mItems.Count - mHoles;

    internal void Add(IAnimated item)
    {
        if (item.AnimationSlot >= 0)
            return;
        item.AnimationSlot = mItems.Count;
        mItems.Add(new Entry { Item = item });
    }

    internal void Remove(IAnimated item)
    {
        var slot = item.AnimationSlot;
        if (slot < 0)
            return;
        item.AnimationSlot = -1;
        // Leave a hole, closed by the next run: the loop neither skips nor repeats anyone, and a status look
        // switched off on one monster of a crowd does not shift every animator after it. Newcomers join at the
        // end either way, so the order is the one closing at once would give.
        mItems[slot] = default;
        mHoles++;
    }

    /// <summary>Passes over an item from the next frame on, or no longer does.</summary>
    internal void SetAsleep(IAnimated item, bool asleep)
    {
        var slot = item.AnimationSlot;
        if (slot >= 0)
            System.Runtime.InteropServices.CollectionsMarshal.AsSpan(mItems)[slot].Asleep = asleep;
    }

    private void Run()
    {
        var time = mWorld.Time;
        // A sleeper stands still only while a still clock times a finite step as none.
        var finite = float.IsFinite(time.DeltaTime) && float.IsFinite(time.UnscaledDeltaTime);
        // Items added during the run start next frame.
        var count = mItems.Count;
        for (var i = 0; i < count; i++)
        {
            // Read afresh each time: an item earlier in the run may wake or add others.
            var entry = mItems[i];
            if (entry.Item is not { } item || (entry.Asleep && finite))
                continue;
            try
            {
                item.Advance(time.DeltaTime, time.UnscaledDeltaTime);
            }
            catch (Exception e)
            {
                mWorld.ReportException(e, $"animating {item}");
            }
        }
        if (mHoles > 0)
            Compact();
    }

    private void Compact()
    {
        var w = 0;
        for (var r = 0; r < mItems.Count; r++)
        {
            var entry = mItems[r];
            if (entry.Item is null)
                continue;
            entry.Item.AnimationSlot = w;
            mItems[w++] = entry;
        }
        mItems.RemoveRange(w, mItems.Count - w);
        mHoles = 0;
    }
}
