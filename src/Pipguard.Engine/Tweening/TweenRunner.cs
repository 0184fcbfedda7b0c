namespace Pipguard.Engine.Tweening;

/// <summary>
/// The world's tweens. Each frame, after routines, every free tween advances in creation order, so of two
/// tweens on one property the newer is applied last and wins. Finished tweens leave the list in place, so a
/// steady frame allocates nothing.
/// </summary>
public sealed class TweenRunner
{
    private readonly World mWorld;
    private readonly List<Tween> mTweens = [];

    private TweenRunner(World world) => mWorld = world;

    /// <summary>Installs the runner into <paramref name="world"/>; installing twice returns the first.</summary>
    public static TweenRunner Install(World world)
    {
        if (world.GetService<TweenRunner>() is { } existing)
            return existing;
        var runner = new TweenRunner(world);
        world.SetService(runner);
        world.AddFrameSystem(runner.Update);
        return runner;
    }

    /// <summary>The running world's runner, installed on first use.</summary>
    internal static TweenRunner Current
    {
        get
        {
            var world = World.Current ?? throw new InvalidOperationException("No world is running.");
            return world.GetService<TweenRunner>() ?? Install(world);
        }
    }

    /// <summary>Tweens alive and not inside a sequence.</summary>
    public int ActiveCount
    {
        get
        {
            var n = 0;
            foreach (var t in mTweens)
            {
                if (IsFree(t))
                    n++;
            }
            return n;
        }
    }

    internal void Add(Tween tween)
    {
        mTweens.Add(tween);
        tween.Listed = true;
    }

    private static bool IsFree(Tween t) => t.IsActive && t.Parent is null;

    private void Update()
    {
        var time = mWorld.Time;
        var realDelta = time.UnscaledDeltaTime;
        var gameDelta = time.DeltaTime;
        // Tweens made by callbacks during this pass wait for the next frame. They are only ever added at the
        // end, and a list that grows for them copies into a new array, so this view of the ones already here
        // stays true through the pass.
        var tweens = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(mTweens);
        for (var i = 0; i < tweens.Length; i++)
        {
            var tween = tweens[i];
            if (!IsFree(tween))
                continue;
            try
            {
                tween.Tick(realDelta, gameDelta);
            }
            catch (Exception e)
            {
                // A tween whose getter or setter throws would throw every frame; it ends instead.
                mWorld.ReportException(e, "tween");
                tween.Die();
            }
        }
        Compact();
    }

    private void Compact()
    {
        // Through a span, and only from the first tween that left: a frame where every tween plays on writes
        // nothing back.
        var tweens = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(mTweens);
        var write = 0;
        while (write < tweens.Length && IsFree(tweens[write]))
            write++;
        for (var read = write; read < tweens.Length; read++)
        {
            var t = tweens[read];
            if (IsFree(t))
                tweens[write++] = t;
            else
                t.Listed = false;
        }
        if (write < tweens.Length)
            mTweens.RemoveRange(write, tweens.Length - write);
    }

    /// <summary>
    /// Kills the free tweens whose target is <paramref name="targetOrId"/> (or a component of that game object)
    /// or whose id equals it. Returns how many.
    /// </summary>
    public int Kill(object targetOrId, bool complete = false)
    {
        var killed = 0;
        // Completion callbacks may start new tweens; those are not part of this kill.
        var count = mTweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = mTweens[i];
            if (IsFree(t) && Matches(t, targetOrId))
            {
                t.Kill(complete);
                killed++;
            }
        }
        return killed;
    }

    public int KillAll(bool complete = false)
    {
        var killed = 0;
        var count = mTweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = mTweens[i];
            if (IsFree(t))
            {
                t.Kill(complete);
                killed++;
            }
        }
        return killed;
    }

    private static bool Matches(Tween t, object key) =>
        ReferenceEquals(t.Target, key)
        || t.Target is Component c && ReferenceEquals(c.GameObjectOrNull, key)
        || t.Id is not null && t.Id.Equals(key);
}
