using System.Numerics;

namespace Pipguard.Engine.Rendering;

/// <summary>
/// Sparks, puffs and streaks: particles emitted one by one, in bursts, over time or over distance moved, living a
/// while under gravity and drag, drawn as quads that grow, shrink and fade over their life. Particles live by value
/// in a pool made once for the maximum count, so a running system allocates nothing. Randomness comes from the
/// cosmetic stream only, so effects never change a battle.
/// </summary>
public sealed partial class ParticleSystem : Renderer
{
    [Setting]
    private float mDuration = 1f;

    [Setting]
    private bool mLoop = true;

    [Setting]
    private bool mPlayOnEnable = true;

    [Setting]
    private int mMaxParticles = 64;

    [Setting]
    private float mSimulationSpeed = 1f;

    [Setting]
    private ParticleSpace mSpace = ParticleSpace.World;

    [Setting]
    private bool mUnscaledTime;

    [Setting]
    private bool mDestroyWhenDone;

    /// <summary>Seconds of one emission cycle; bursts are timed inside it.</summary>
    public float Duration
    {
        get => mDuration;
        set => mDuration = Math.Max(0.01f, value);
    }

    public bool Loop
    {
        get => mLoop;
        set => mLoop = value;
    }

    public bool PlayOnEnable
    {
        get => mPlayOnEnable;
        set => mPlayOnEnable = value;
    }

    /// <summary>The pool size; emission past it is dropped.</summary>
    public int MaxParticles
    {
        get => mMaxParticles;
        set
        {
            mMaxParticles = Math.Max(1, value);
            if (mPool.Length > mMaxParticles)
                mCount = Math.Min(mCount, mMaxParticles);
        }
    }

    /// <summary>How fast the whole effect runs: 2 plays it in half the time.</summary>
    public float SimulationSpeed
    {
        get => mSimulationSpeed;
        set => mSimulationSpeed = Math.Max(0f, value);
    }

    public ParticleSpace SimulationSpace
    {
        get => mSpace;
        set => mSpace = value;
    }

    /// <summary>Keeps running in a paused game (reward screens).</summary>
    public bool UnscaledTime
    {
        get => mUnscaledTime;
        set => mUnscaledTime = value;
    }

    /// <summary>Destroys the object once a non-looping effect has emitted and every particle has died.</summary>
    public bool DestroyWhenDone
    {
        get => mDestroyWhenDone;
        set => mDestroyWhenDone = value;
    }

    /// <summary>Draws with additive blending (glows, sparks) instead of alpha.</summary>
    public bool Additive
    {
        get => MaterialOrDefault.Blend == BlendMode.Additive;
        set => SharedMaterial = value ? Material.Additive : null;
    }

    // ---- state ----

    private Particle[] mPool = [];
    private int mCount;
    private float mTime;
    private bool mPlaying;
    private bool mEmitting;
    private bool mFreshCycle;
    private float mRateCarry;
    private float mDistanceCarry;
    private Vector2 mLastEmitterPosition;

    public int ParticleCount => mCount;

    /// <summary>The live particles, for inspection.</summary>
    public ReadOnlySpan<Particle> Particles => mPool.AsSpan(0, mCount);

    /// <summary>Playing: emitting, or waiting for its particles to die.</summary>
    public bool IsPlaying => mPlaying;

    public bool IsEmitting => mEmitting;

    /// <summary>Emitting or with particles still alive.</summary>
    public bool IsAlive => mEmitting || mCount > 0;

    /// <summary>Seconds into the current emission cycle.</summary>
    public float CycleTime => mTime;

    /// <summary>Starts emitting from the top of the cycle; a system already emitting carries on.</summary>
    public void Play()
    {
        if (mEmitting)
            return;
        mPlaying = true;
        mEmitting = true;
        mTime = 0f;
        mFreshCycle = true;
        mRateCarry = 0f;
        mDistanceCarry = 0f;
        mLastEmitterPosition = EmitterPosition;
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        mEmitting = false;
        if (clear)
            Clear();
    }

    /// <summary>Removes every live particle at once.</summary>
    public void Clear() => mCount = 0;

    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (mPlayOnEnable)
            Play();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        mEmitting = false;
        mPlaying = false;
        mCount = 0;
    }

    protected internal override void OnLateUpdate()
    {
        var dt = (mUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime) * mSimulationSpeed;
        Simulate(dt);
    }

    /// <summary>Runs the effect forward by <paramref name="seconds"/> of its own time: ages, moves, emits.</summary>
    public void Simulate(float seconds)
    {
        if (seconds <= 0f)
            return;
        Age(seconds);
        if (mEmitting)
            RunEmission(seconds);
        if (mPlaying && !mEmitting && mCount == 0)
        {
            mPlaying = false;
            if (mDestroyWhenDone)
                EngineObject.Destroy(GameObject);
        }
    }

    private Vector2 EmitterPosition
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
    }
}
