/*
 * Turns the live particles, which fill the first mCount slots of mPool, into quads for the render
 * context. Draw works out each one's size and colour from its age, then builds two half-extent
 * vectors, up and right, to suit the render mode. Place brings the four corners into world space.
 * The pool is only read here, so drawing again gives no particle a new state.
 */
using System.Numerics;

namespace Pipguard.Engine.Rendering;

// Each particle is one quad, a sprite or a plain square.
public sealed partial class ParticleSystem
{
    [Setting]
    private Sprite? mSprite;

    [Setting]
    private ParticleRenderMode mRenderMode;

    [Setting]
    private float mLengthScale = 1f;

    [Setting]
    private float mSpeedScale;

    /// <summary>The picture of each particle; null draws plain squares.</summary>
    public Sprite? Sprite
    {
        get => mSprite;
        set => mSprite = value;
    }

    public ParticleRenderMode RenderMode
    {
        get => mRenderMode;
        set => mRenderMode = value;
    }

    /// <summary>A stretched particle's length as a multiple of its size.</summary>
    public float LengthScale
    {
        get => mLengthScale;
        set => mLengthScale = Math.Max(0f, value);
    }

    /// <summary>Extra stretched length per unit of speed.</summary>
    public float SpeedScale
    {
        get => mSpeedScale;
        set => mSpeedScale = Math.Max(0f, value);
    }

    // Idle systems wait in pools and on every actor; they need no place in the draw order.
    internal override bool DrawsNothing => mCount == 0;

    public override void Draw(RenderContext context)
    {
        if (mCount == 0)
            return;
        var local = mSpace == ParticleSpace.Local;
        var model = local
            ? Transform.RenderMatrix(context.FrameCount, context.StepCount, context.StepAlpha)
            : Matrix4x4.Identity;
        var z = Transform.Position.Z;
        var texture = mSprite?.Texture;
        var uv = mSprite?.Uv ?? new Rect(0f, 0f, 1f, 1f);
        var material = MaterialOrDefault;
        for (var i = 0; i < mCount; i++)
        {
            ref readonly var p = ref mPool[i];
            var life = p.Life01;
            var size = p.StartSize * (mSizeOverLife?.Evaluate(life) ?? 1f);
            // A size curve that reaches zero, or a gradient that reaches clear, hides the particle
            // but does not remove it: it keeps its slot in the pool.
            if (size <= 0f)
                continue;
            var color = mColorOverLife is null ? p.StartColor : p.StartColor * mColorOverLife.Evaluate(life);
            if (color.A <= 0f)
                continue;
            Vector2 up;
            Vector2 right;
            Vector2 centre = p.Position;
            if (mRenderMode == ParticleRenderMode.Stretched)
            {
                // The streak follows the particle's own velocity plus mVelocityOverLife. At almost
                // no speed there is no direction to normalize, so it points up.
                var v = p.Velocity + mVelocityOverLife;
                var speed = v.Length();
                var axis = speed > 1e-5f ? v / speed : Vector2.UnitY;
                // With size 0.2, length scale 1, speed 10 and speed scale 0.05 the length is 0.2 +
                // 0.5 = 0.7.
                var length = size * mLengthScale + speed * mSpeedScale;
                // The head leads at the particle, the tail trails behind it.
                up = axis * (length * 0.5f);
                right = new Vector2(axis.Y, -axis.X) * (size * 0.5f);
                centre -= up;
            }
            else
            {
                var r = p.Rotation * (MathF.PI / 180f);
                var (sin, cos) = MathF.SinCos(r);
                var half = size * 0.5f;
                right = new Vector2(cos, sin) * half;
                up = new Vector2(-sin, cos) * half;
            }
            context.AddQuad(
                texture,
                material,
                Place(centre + up - right, z, local, model),
                Place(centre + up + right, z, local, model),
                Place(centre - up + right, z, local, model),
                Place(centre - up - right, z, local, model),
                uv,
                color
            );
        }
    }

    /// <summary>
    /// Local points pass through the model matrix from depth 0, so the object's transform supplies
    /// their depth. World points were placed at spawn and only take the object's z.
    /// </summary>
    private static Vector3 Place(Vector2 point, float z, bool local, in Matrix4x4 model) =>
        local ? Vector3.Transform(new Vector3(point, 0f), model) : new Vector3(point, z);
}
