namespace Pipguard.Engine.Animation;

/// <summary>
/// Advances every enabled animator and clip player once a frame, after routines and before the end of the frame,
/// so poses reflect what game code did this frame and trails and particles see the final pose.
/// </summary>
public sealed class AnimationSystem
{
    private readonly World mWorld;
    private readonly List<IAnimated?> mItems = [];
    private int mHoles;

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
        mItems.Add(item);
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
        mItems[slot] = null;
        mHoles++;
    }

    private void Run()
    {
        var time = mWorld.Time;
        // Items added during the run start next frame.
        var count = mItems.Count;
        for (var i = 0; i < count; i++)
        {
            var item = mItems[i];
            if (item is null)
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
            var item = mItems[r];
            if (item is null)
                continue;
            item.AnimationSlot = w;
            mItems[w++] = item;
        }
        mItems.RemoveRange(w, mItems.Count - w);
        mHoles = 0;
    }
}
