/*
 * Decides how many particles are due and fills in their starting state. RunEmission moves the
 * cycle clock mTime on by a time step, adds up bursts, rate over time and rate over distance, and
 * hands the total to Emit. Emit sizes the pool and calls Spawn for each particle, which asks
 * SampleShape for a place and a direction. Fractions of a particle wait in mRateCarry and
 * mDistanceCarry for the next step.
 */
using System.Numerics;

namespace Pipguard.Engine.Rendering;

// What is emitted, where, and when.
public sealed partial class ParticleSystem
{
    /// <summary>
    /// Measured in particles: a carry of 0.9995 already counts as one.
    /// </summary>
    private const float CarrySlack = 1e-3f;

    [Setting]
    private float mRateOverTime;

    [Setting]
    private float mRateOverDistance;

    [Setting]
    private ParticleBurst[] mBursts = [];

    [Setting]
    private FloatRange mStartLifetime = 1f;

    [Setting]
    private FloatRange mStartSpeed = 2f;

    [Setting]
    private FloatRange mStartSize = 0.3f;

    [Setting]
    private FloatRange mStartRotation = 0f;

    [Setting]
    private FloatRange mAngularVelocity = 0f;

    [Setting]
    private Color mStartColor = Color.White;

    [Setting]
    private Color mStartColorAlt = Color.White;

    [Setting]
    private ParticleShape mShape = ParticleShape.Point;

    [Setting]
    private float mRadius = 0.5f;

    [Setting]
    private float mConeAngle = 25f;

    [Setting]
    private float mDirection = 90f;

    [Setting]
    private Vector2 mBoxSize = Vector2.One;

    /// <summary>Particles a second while emitting.</summary>
    public float RateOverTime
    {
        get => mRateOverTime;
        set => mRateOverTime = Math.Max(0f, value);
    }

    /// <summary>Particles per world unit the system moves while emitting.</summary>
    public float RateOverDistance
    {
        get => mRateOverDistance;
        set => mRateOverDistance = Math.Max(0f, value);
    }

    public ParticleBurst[] Bursts
    {
        get => mBursts;
        // Null becomes an empty array so BurstsBetween can loop without a check. The caller's
        // array is kept, not copied.
        set => mBursts = value ?? [];
    }

    /// <summary>Seconds.</summary>
    public FloatRange StartLifetime
    {
        get => mStartLifetime;
        set => mStartLifetime = value;
    }

    /// <summary>World units a second along the shape's direction.</summary>
    public FloatRange StartSpeed
    {
        get => mStartSpeed;
        set => mStartSpeed = value;
    }

    /// <summary>World units across.</summary>
    public FloatRange StartSize
    {
        get => mStartSize;
        set => mStartSize = value;
    }

    /// <summary>Degrees.</summary>
    public FloatRange StartRotation
    {
        get => mStartRotation;
        set => mStartRotation = value;
    }

    /// <summary>Degrees a second.</summary>
    public FloatRange AngularVelocity
    {
        get => mAngularVelocity;
        set => mAngularVelocity = value;
    }

    /// <summary>Each particle starts at a random blend between this and <see cref="StartColorAlt"/>.</summary>
    public Color StartColor
    {
        get => mStartColor;
        // Sets both ends, so one assignment gives a single colour. For a blend, set StartColorAlt
        // after this.
        set => mStartColor = mStartColorAlt = value;
    }

    public Color StartColorAlt
    {
        get => mStartColorAlt;
        set => mStartColorAlt = value;
    }

    public ParticleShape Shape
    {
        get => mShape;
        set => mShape = value;
    }

    /// <summary>Of the circle shape.</summary>
    public float Radius
    {
        get => mRadius;
        set => mRadius = Math.Max(0f, value);
    }

    /// <summary>Half-angle of the cone, degrees.</summary>
    public float ConeAngle
    {
        get => mConeAngle;
        set => mConeAngle = Math.Clamp(value, 0f, 180f);
    }

    /// <summary>The cone's axis in degrees from +x (90 = up), in the system's space.</summary>
    public float Direction
    {
        get => mDirection;
        set => mDirection = value;
    }

    public Vector2 BoxSize
    {
        get => mBoxSize;
        set => mBoxSize = Vector2.Max(value, Vector2.Zero);
    }

    /// <summary>Emits <paramref name="count"/> particles now, whether or not the system is playing.</summary>
    public void Emit(int count)
    {
        // Must come before Spawn, which writes to mPool without a bounds check of its own.
        // Particles beyond mMaxParticles are dropped, not held back for later.
        EnsurePool();
        if (count > 0)
            mPlaying = true;
        for (var i = 0; i < count && mCount < mMaxParticles; i++)
            Spawn();
    }

    private void RunEmission(float dt)
    {
        var from = mTime;
        var to = mTime + dt;
        // A burst exactly at the window's start counts only when the cycle is fresh. Otherwise the
        // previous step, whose window included its end, has already fired it.
        var inclusive = mFreshCycle;
        mFreshCycle = false;
        var emit = 0;
        // Bursts, cycle by cycle, so a long frame over a loop boundary fires both ends.
        while (true)
        {
            var end = Math.Min(to, mDuration);
            emit += BurstsBetween(from, end, inclusive);
            if (to < mDuration)
                break;
            if (!mLoop)
            {
                mEmitting = false;
                to = mDuration;
                break;
            }
            // With a duration of 1, a clock at 0.9 and a step of 0.3, the first pass covers 0.9 to
            // 1. The remainder is 0.2, so the second pass covers 0 to 0.2, its start included, and
            // the clock ends at 0.2.
            to -= mDuration;
            from = 0f;
            inclusive = true;
            // A duration of zero would never shrink the remainder, and the loop would not end.
            if (to < 0f || mDuration <= 0f)
                break;
        }
        mTime = Math.Min(to, mDuration);
        mRateCarry += mRateOverTime * dt;
        var position = EmitterPosition;
        mDistanceCarry += Vector2.Distance(position, mLastEmitterPosition) * mRateOverDistance;
        mLastEmitterPosition = position;
        // A hair of slack, so thirty a second for a second is thirty and not 29.99999 of them.
        var steady = (int)(mRateCarry + CarrySlack);
        // The slack can round up past what was carried, so the remainder is held at zero. At 30 a
        // second and steps of 1/60 the carry grows by 0.5, giving one particle every second step.
        mRateCarry = Math.Max(0f, mRateCarry - steady);
        var moved = (int)(mDistanceCarry + CarrySlack);
        mDistanceCarry = Math.Max(0f, mDistanceCarry - moved);
        Emit(emit + steady + moved);
    }

    /// <summary>
    /// Sums the counts of bursts due after from and up to to, with from itself included on request.
    /// A burst at 0.25 with 3 cycles and interval 0.25 is due at 0.25, 0.5 and 0.75, so the window
    /// from 0.25 to 0.5 counts it once, or twice when inclusive.
    /// </summary>
    private int BurstsBetween(float from, float to, bool inclusive)
    {
        var total = 0;
        foreach (var b in mBursts)
        {
            for (var c = 0; c < Math.Max(1, b.Cycles); c++)
            {
                var t = b.Time + c * b.Interval;
                if (t > to)
                    break;
                if (t > from || (inclusive && t >= from))
                    total += b.Count;
            }
        }
        return total;
    }

    private void EnsurePool()
    {
        // Shrinking keeps the particles in the lowest slots and cuts mCount to match, so the live
        // range stays inside the array.
        if (mPool.Length != mMaxParticles)
        {
            Array.Resize(ref mPool, mMaxParticles);
            mCount = Math.Min(mCount, mMaxParticles);
        }
    }

    private void Spawn()
    {
        var rng = Rng.Cosmetic;
        var (offset, direction) = SampleShape(rng);
        // The slot may still hold a dead particle's values, so every field has to be written
        // below.
        ref var p = ref mPool[mCount++];
        var speed = mStartSpeed.Pick(rng);
        // World particles are placed through the transform once, here, and then no longer follow
        // the object. Local ones stay in the system's space and get the transform when drawn.
        if (mSpace == ParticleSpace.World)
        {
            var world = Transform.TransformPoint(new Vector3(offset, 0f));
            var dir = Transform.TransformDirection(new Vector3(direction, 0f));
            p.Position = new Vector2(world.X, world.Y);
            direction = new Vector2(dir.X, dir.Y);
        }
        else
            p.Position = offset;
        p.Velocity = direction * speed;
        p.Age = 0f;
        p.Lifetime = Math.Max(0.001f, mStartLifetime.Pick(rng));
        p.StartSize = mStartSize.Pick(rng);
        p.Rotation = mStartRotation.Pick(rng);
        p.AngularVelocity = mAngularVelocity.Pick(rng);
        p.StartColor = mStartColor == mStartColorAlt ? mStartColor : Color.Lerp(mStartColor, mStartColorAlt, rng.Value);
    }

    private (Vector2 Offset, Vector2 Direction) SampleShape(Rng rng)
    {
        switch (mShape)
        {
            case ParticleShape.Circle:
            {
                var p = rng.InsideUnitCircle() * mRadius;
                // A point at the very centre has no outward direction, so it gets a random one.
                return (p, p.LengthSquared() > 1e-12f ? Vector2.Normalize(p) : AngleVector(rng.Range(0f, 360f)));
            }
            case ParticleShape.Cone:
                return (Vector2.Zero, AngleVector(mDirection + rng.Range(-mConeAngle, mConeAngle)));
            case ParticleShape.BoxEdge:
            {
                var half = mBoxSize * 0.5f;
                // One distance along the outline picks the spot, clockwise from the top left
                // corner; each failed test takes off the edge just passed. For a 2 by 1 box, 2.5
                // is past the top edge and 0.5 down the right one, giving (1, 0) and a flight to
                // the right.
                var along = rng.Range(0f, 2f * (mBoxSize.X + mBoxSize.Y));
                Vector2 p;
                if (along < mBoxSize.X)
                    p = new Vector2(-half.X + along, half.Y);
                else if ((along -= mBoxSize.X) < mBoxSize.Y)
                    p = new Vector2(half.X, half.Y - along);
                else if ((along -= mBoxSize.Y) < mBoxSize.X)
                    p = new Vector2(half.X - along, -half.Y);
                else
                    p = new Vector2(-half.X, -half.Y + (along - mBoxSize.X));
                return (p, p.LengthSquared() > 1e-12f ? Vector2.Normalize(p) : Vector2.UnitY);
            }
            default:
                return (Vector2.Zero, AngleVector(rng.Range(0f, 360f)));
        }
    }

    private static Vector2 AngleVector(float degrees)
    {
        var r = degrees * (MathF.PI / 180f);
        return new Vector2(MathF.Cos(r), MathF.Sin(r));
    }
}
