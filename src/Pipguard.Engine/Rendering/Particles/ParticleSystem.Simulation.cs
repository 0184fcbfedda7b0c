using System.Numerics;

namespace Pipguard.Engine.Rendering;

// How particles move and change over their lives.
public sealed partial class ParticleSystem
{
    [Setting]
    private Vector2 mGravity;

    [Setting]
    private float mDrag;

    [Setting]
    private Vector2 mVelocityOverLife;

    [Setting]
    private Curve? mSizeOverLife;

    [Setting]
    private Gradient? mColorOverLife;

    /// <summary>World units a second squared, applied to every particle.</summary>
    public Vector2 Gravity
    {
        get => mGravity;
        set => mGravity = value;
    }

    /// <summary>The share of speed lost each second (0 none, 1 all within about a second).</summary>
    public float Drag
    {
        get => mDrag;
        set => mDrag = Math.Max(0f, value);
    }

    /// <summary>A steady drift added to every particle's own velocity (smoke rising, leaves blown aside).</summary>
    public Vector2 VelocityOverLife
    {
        get => mVelocityOverLife;
        set => mVelocityOverLife = value;
    }

    /// <summary>Multiplies the start size over 0..1 of life; null keeps it.</summary>
    public Curve? SizeOverLife
    {
        get => mSizeOverLife;
        set => mSizeOverLife = value;
    }

    /// <summary>Multiplies the start colour over 0..1 of life; null keeps it.</summary>
    public Gradient? ColorOverLife
    {
        get => mColorOverLife;
        set => mColorOverLife = value;
    }

    private void Age(float dt)
    {
        var keep = Math.Max(0f, 1f - mDrag * dt);
        var gravity = mGravity * dt;
        var i = 0;
        while (i < mCount)
        {
            ref var p = ref mPool[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Order does not matter for particles, so the last one fills the hole.
                mPool[i] = mPool[--mCount];
                continue;
            }
            p.Velocity = (p.Velocity + gravity) * keep;
            p.Position += (p.Velocity + mVelocityOverLife) * dt;
            p.Rotation += p.AngularVelocity * dt;
            i++;
        }
    }
}
