namespace Pipguard.Engine;

public sealed partial class World
{
    private readonly List<Action> mBeforeSteps = [];
    private readonly List<Action> mAfterEachStep = [];
    private readonly List<Action> mFrameSystems = [];
    private readonly List<Action> mLateSystems = [];
    private readonly List<Action> mEndOfFrame = [];

    /// <summary>Work at the start of a frame, before any step: input, queued main-thread actions.</summary>
    public void AddBeforeSteps(Action system) => mBeforeSteps.Add(system);

    /// <summary>Work after the step hooks of every fixed step: physics contacts.</summary>
    public void AddAfterEachStep(Action system) => mAfterEachStep.Add(system);

    /// <summary>Work after the frame hooks, delayed calls and routines: tweens, animation, particles.</summary>
    public void AddFrameSystem(Action system) => mFrameSystems.Add(system);

    /// <summary>Work after the end-of-frame hooks: layout of the interface.</summary>
    public void AddLateSystem(Action system) => mLateSystems.Add(system);

    /// <summary>Work at the very end of a frame, after destruction and before a scene load.</summary>
    public void AddEndOfFrame(Action system) => mEndOfFrame.Add(system);

    /// <summary>
    /// Advances the world by one frame of <paramref name="realDelta"/> seconds: input, fixed steps, frame
    /// hooks, delayed calls, routines, frame systems, end-of-frame hooks, layout, destruction, scene loads.
    /// </summary>
    public void RunFrame(float realDelta)
    {
        Current = this;
        var t = Time;
        var dt = Math.Clamp(realDelta, 0f, TimeState.MaxFrameDelta);
        t.FrameCount++;
        t.UnscaledDeltaTime = dt;
        t.RealTime += dt;

        RunSystems(mBeforeSteps);
        RunSteps(dt);

        t.DeltaTime = dt * t.TimeScale;
        t.GameTime += t.DeltaTime;
        Lifecycle.FlushStarts();
        Lifecycle.Updaters.Run(this, static c => c.OnUpdate());
        DelayedCalls.Run();
        Routines.RunFrame();
        RunSystems(mFrameSystems);
        Lifecycle.FlushStarts();
        Lifecycle.LateUpdaters.Run(this, static c => c.OnLateUpdate());
        RunSystems(mLateSystems);
        Routines.RunEndOfFrame();
        RunDestroys();
        RunSystems(mEndOfFrame);
        Scenes.ApplyPendingLoad();
    }

    private void RunSteps(float dt)
    {
        var t = Time;
        if (t.TimeScale <= 0f)
            return;
        t.StepAccumulator += dt * t.TimeScale;
        // A hair of tolerance so that 0.02 + 0.02 + ... in single precision does not drop a step.
        const float tolerance = 1e-5f;
        while (t.StepAccumulator + tolerance >= Engine.Time.FixedDeltaTime && t.TimeScale > 0f)
        {
            t.StepAccumulator = Math.Max(0f, t.StepAccumulator - Engine.Time.FixedDeltaTime);
            t.StepCount++;
            t.FixedTime += Engine.Time.FixedDeltaTime;
            t.InFixedStep = true;
            var savedTime = t.GameTime;
            t.DeltaTime = Engine.Time.FixedDeltaTime;
            t.GameTime = Math.Max(t.GameTime, t.FixedTime);
            try
            {
                Lifecycle.FlushStarts();
                Lifecycle.Steppers.Run(this, static c => c.OnStep());
                RunSystems(mAfterEachStep);
                Routines.RunAfterStep();
            }
            finally
            {
                t.InFixedStep = false;
                t.GameTime = savedTime;
            }
        }
        if (t.TimeScale <= 0f)
            t.StepAccumulator = 0f;
    }

    private void RunSystems(List<Action> systems)
    {
        for (var i = 0; i < systems.Count; i++)
        {
            try
            {
                systems[i]();
            }
            catch (Exception e)
            {
                ReportException(e, "engine system");
            }
        }
    }
}
