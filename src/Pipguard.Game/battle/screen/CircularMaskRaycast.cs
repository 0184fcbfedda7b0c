using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.UI;

namespace Pipguard.Game.Battle;

/// <summary>
/// The tutorial's dark overlay with a round hole: its image draws the hole through the material, and touches pass
/// only inside a small circle around the hole's centre, so the player can press nothing but what the lesson
/// points at. It stays last among its siblings so that it covers them.
/// </summary>
public sealed class CircularMaskRaycast : Component, ICanvasRaycastFilter
{
    public const string CenterName = "_CircleCenter";
    public const string AspectName = "_AspectRatio";
    public const string RadiusName = "_Radius";

    /// <summary>The hole's centre in screen fractions.</summary>
    [Setting]
    public Vector2 circleCenter = new(0.5f, 0.5f);

    /// <summary>The touch hole's radius, in fractions of the overlay's height.</summary>
    [Setting]
    public float radius = 0.05f;

    /// <summary>A dark material of the overlay's own, used where its guide names none.</summary>
    [Setting]
    public Material? darkMaterial;

    private RectTransform? mRectTransform;
    private Material? mMaterial;

    public Material? Material => mMaterial;

    protected override void OnCreate()
    {
        mRectTransform = UiFactory.Rect(GameObject);
        var dark = GetComponentInParent<GuideManager>()?.darkMatInstance ?? darkMaterial ?? Material.Default;
        mMaterial = dark.Clone(Name + " hole");
        if (GetComponent<Image>() is { } image)
            image.SharedMaterial = mMaterial;
    }

    protected override void OnStep() => Transform.SetAsLastSibling();

    public void RefreshPos(Vector2 rCenter)
    {
        circleCenter = rCenter;
        mMaterial?.SetVector(CenterName, new Vector4(rCenter.X, rCenter.Y, 0f, 0f));
        mMaterial?.SetFloat(AspectName, Camera.CanvasWidth / (float)Camera.CanvasHeight);
    }

    /// <summary>Only the drawn hole changes; the touch hole keeps its radius.</summary>
    public void ResetRadius(float rValue) => mMaterial?.SetFloat(RadiusName, rValue);

    /// <summary>True catches the touch; false lets it through to what lies below, inside the hole.</summary>
    public bool IsRaycastLocationValid(RectTransform rect, Vector2 local)
    {
        var r = rect.Rect;
        var u = r.Width <= 0f ? 0f : Math.Clamp((local.X - r.X) / r.Width, 0f, 1f);
        var v = r.Height <= 0f ? 0f : Math.Clamp((local.Y - r.Y) / r.Height, 0f, 1f);
        var own = (mRectTransform ?? rect).Rect;
        var aspect = own.Height <= 0f ? 1f : own.Width / own.Height;
        var dx = (u - circleCenter.X) * aspect;
        var dy = v - circleCenter.Y;
        return MathF.Sqrt(dx * dx + dy * dy) > radius;
    }
}
