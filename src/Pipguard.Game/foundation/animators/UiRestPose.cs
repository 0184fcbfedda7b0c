using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.Tweening;
using Pipguard.Engine.UI;

namespace Pipguard.Game.Foundation;

/// <summary>
/// The state an animated element goes back to when its animation is cut short: its scale, its turn, its
/// anchored place (with a rectangle) and its colour (with a graphic), taken once. The feedback and decoration
/// animators take it at creation and put it back whenever they are hidden, so nothing is left half moved.
/// </summary>
public sealed class UiRestPose
{
    private readonly Transform mTransform;
    private readonly RectTransform? mRect;
    private readonly Graphic? mGraphic;
    private readonly bool mWithRotation;

    private UiRestPose(Transform rTransform, RectTransform? rRect, Graphic? rGraphic, bool rWithRotation)
    {
        mTransform = rTransform;
        mRect = rRect;
        mGraphic = rGraphic;
        mWithRotation = rWithRotation;
        Scale = rTransform.LocalScale;
        Rotation = rTransform.LocalRotation;
        if (rRect.Exists())
            Position = rRect.AnchoredPosition;
        if (rGraphic.Exists())
            Color = rGraphic.Color;
    }

    public Vector3 Scale { get; }

    public Quaternion Rotation { get; } = Quaternion.Identity;

    public Vector2 Position { get; }

    public Color Color { get; } = Color.White;

    /// <summary>The pose of <paramref name="rTransform"/> now; the turn is put back only when asked for.</summary>
    public static UiRestPose Take(Transform rTransform, RectTransform? rRect, Graphic? rGraphic, bool rWithRotation) =>
        new(rTransform, rRect, rGraphic, rWithRotation);

    public void Restore()
    {
        mTransform.LocalScale = Scale;
        if (mWithRotation)
            mTransform.LocalRotation = Rotation;
        if (mRect.Exists())
            mRect.AnchoredPosition = Position;
        if (mGraphic.Exists())
            mGraphic.Color = Color;
    }

    /// <summary>Kills a tween that is still running, without completing it, and forgets it.</summary>
    public static void Kill<T>(ref T? rTween)
        where T : Tween
    {
        if (rTween is { IsActive: true })
            rTween.Kill();
        rTween = null;
    }
}
