using System.Numerics;

namespace Pipguard.Engine.Rendering;

/// <summary>
/// An orthographic view of the world along +z. The main camera draws to the 1080 x 1920 canvas of the
/// window; a camera with a target texture draws into that texture first (transparent where empty).
/// Screen points are canvas pixels with the origin at the bottom left.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The canvas every screen is laid out on.</summary>
    public const int CanvasWidth = 1080;

    public const int CanvasHeight = 1920;

    /// <summary>Half the view height in world units for the standard view: 96 canvas pixels per unit.</summary>
    public const float StandardSize = 10f;

    [Setting]
    private float mOrthographicSize = StandardSize;

    [Setting]
    private Color mBackground = new(0.1f, 0.08f, 0.14f);

    [Setting]
    private bool mClear = true;

    [Setting]
    private int mCullingMask = Layers.All & ~(1 << Layers.UI);

    [Setting]
    private int mDepth;

    [Setting]
    private bool mMain = true;

    public float OrthographicSize
    {
        get => mOrthographicSize;
        set => mOrthographicSize = Math.Max(0.01f, value);
    }

    public Color Background
    {
        get => mBackground;
        set => mBackground = value;
    }

    public bool ClearBackground
    {
        get => mClear;
        set => mClear = value;
    }

    /// <summary>This camera's draw order from its last frame, made at its first.</summary>
    internal DrawOrder? Order;

    public int CullingMask
    {
        get => mCullingMask;
        set => mCullingMask = value;
    }

    /// <summary>Cameras draw in rising depth.</summary>
    public int Depth
    {
        get => mDepth;
        set => mDepth = value;
    }

    /// <summary>True for the camera game code means by "the camera"; previews set it false.</summary>
    public bool IsMain
    {
        get => mMain;
        set => mMain = value;
    }

    public RenderTexture? TargetTexture { get; set; }

    public int TargetWidth => TargetTexture?.Width ?? CanvasWidth;
    public int TargetHeight => TargetTexture?.Height ?? CanvasHeight;

    /// <summary>Target pixels per world unit.</summary>
    public float PixelsPerUnit => TargetHeight / (2f * mOrthographicSize);

    public float Aspect => TargetWidth / (float)TargetHeight;

    /// <summary>The first enabled main camera drawing to the window.</summary>
    public static Camera? Main
    {
        get
        {
            var rw = RenderWorld.Of(World.Current);
            return rw?.MainCamera;
        }
    }

    /// <summary>World point to target pixels with y down, the space of draw lists.</summary>
    public Vector2 WorldToTarget(Vector3 world)
    {
        var c = Transform.Position;
        var ppu = PixelsPerUnit;
        return new Vector2((world.X - c.X) * ppu + TargetWidth * 0.5f, TargetHeight * 0.5f - (world.Y - c.Y) * ppu);
    }

    /// <summary>World point to screen pixels, origin bottom left.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var t = WorldToTarget(world);
        return new Vector3(t.X, TargetHeight - t.Y, world.Z - Transform.Position.Z);
    }

    /// <summary>Screen pixels (origin bottom left) to a world point at z 0.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screen)
    {
        var c = Transform.Position;
        var ppu = PixelsPerUnit;
        return new Vector3(
            (screen.X - TargetWidth * 0.5f) / ppu + c.X,
            (screen.Y - TargetHeight * 0.5f) / ppu + c.Y,
            0f
        );
    }

    /// <summary>Viewport point (0..1 from the bottom left) to world.</summary>
    public Vector3 ViewportToWorldPoint(Vector2 viewport) =>
        ScreenToWorldPoint(new Vector2(viewport.X * TargetWidth, viewport.Y * TargetHeight));

    public Vector2 WorldToViewportPoint(Vector3 world)
    {
        var s = WorldToScreenPoint(world);
        return new Vector2(s.X / TargetWidth, s.Y / TargetHeight);
    }

    /// <summary>The world rectangle this camera sees.</summary>
    public Rect ViewRect
    {
        get
        {
            var c = Transform.Position;
            var h = mOrthographicSize;
            var w = h * Aspect;
            return new Rect(c.X - w, c.Y - h, 2 * w, 2 * h);
        }
    }

    protected internal override void OnEnable() => RenderWorld.Of(GameObject.World)?.AddCamera(this);

    protected internal override void OnDisable() => RenderWorld.Of(GameObject.World)?.RemoveCamera(this);
}
