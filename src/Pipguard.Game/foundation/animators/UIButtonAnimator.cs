/*
 * Answers pointer events on a button with short tweens of scale, colour and position. PlayPress
 * and the hover handlers use animationType to choose which effects run, and each effect has its
 * own tween field, so the three can run side by side while a new one of the same sort replaces the
 * old. Targets are worked out from the pose that OnCreate takes in mRest and not from the present
 * values, so quick repeated presses do not add up. Disabling kills the tweens and then restores
 * that pose.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.Tweening;
using Pipguard.Engine.UI;

namespace Pipguard.Game.Foundation;

/// <summary>
/// Press, release and hover feedback of a button by scale, image colour and a small push, in six mixes.
/// The colour kinds replace the image's own colour, so they belong on white images only. Runs on game time;
/// disabled, it stops and stands in the state it had at creation.
/// </summary>
public sealed class UIButtonAnimator
    : Component,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerEnterHandler,
        IPointerExitHandler
{
    public enum ButtonAnimationType
    {
        Scale = 0,
        Color = 1,
        Offset = 2,
        ScaleAndColor = 3,
        ScaleAndOffset = 4,
        All = 5,
    }

    /// <summary>
    /// Change this only while no press is held: the release runs the effects of the new kind, and
    /// those started under the old one would stay pressed.
    /// </summary>
    [Setting]
    public ButtonAnimationType animationType = ButtonAnimationType.Scale;

    [Setting]
    public float pressScale = 0.9f;

    [Setting]
    public float pressDuration = 0.1f;

    [Setting]
    public float releaseDuration = 0.2f;

    [Setting]
    public Ease pressEase = Ease.OutQuad;

    [Setting]
    public Ease releaseEase = Ease.OutBack;

    [Setting]
    public Color pressColor = new(0.8f, 0.8f, 0.8f, 1f);

    [Setting]
    public Color hoverColor = new(0.9f, 0.9f, 0.9f, 1f);

    [Setting]
    public float colorChangeDuration = 0.1f;

    [Setting]
    public Vector2 pressOffset = new(0f, -5f);

    [Setting]
    public float offsetDuration = 0.1f;

    private UiRestPose? mRest;
    private Tween? currentTween;
    /// <summary>
    /// Shared by press and hover, so whichever asked last decides the colour.
    /// </summary>
    private Tween? currentColorTween;
    private Tween? currentPositionTween;
    private Image? buttonImage;
    private RectTransform? rectTransform;

    private bool UsesScale =>
        animationType
            is ButtonAnimationType.Scale
                or ButtonAnimationType.ScaleAndColor
                or ButtonAnimationType.ScaleAndOffset
                or ButtonAnimationType.All;

    private bool UsesColor =>
        animationType is ButtonAnimationType.Color or ButtonAnimationType.ScaleAndColor or ButtonAnimationType.All;

    private bool UsesOffset =>
        animationType is ButtonAnimationType.Offset or ButtonAnimationType.ScaleAndOffset or ButtonAnimationType.All;

    /// <summary>
    /// Until OnCreate has taken the pose, these three fall back to scale one, position zero and
    /// white.
    /// </summary>
    private Vector3 originalScale => mRest?.Scale ?? Vector3.One;
    private Vector2 originalPosition => mRest?.Position ?? Vector2.Zero;
    private Color originalColor => mRest?.Color ?? Color.White;

    protected override void OnCreate()
    {
        buttonImage = GetComponent<Image>();
        rectTransform = GetComponent<RectTransform>();
        // The pose must be taken before the first tween; rotation is left out since none of the
        // effects here turns the button.
        mRest = UiRestPose.Take(Transform, rectTransform, buttonImage, rWithRotation: false);
    }

    protected override void OnDisable()
    {
        // The tweens go first; one still running could write over the restored pose.
        KillAllTweens();
        ResetToOriginal();
    }

    protected override void OnDestroy() => KillAllTweens();

    public void OnPointerDown(PointerEventData data) => PlayPress(true);

    public void OnPointerUp(PointerEventData data) => PlayPress(false);

    public void OnPointerEnter(PointerEventData data)
    {
        if (UsesColor)
            PlayHoverAnimation(true);
    }

    public void OnPointerExit(PointerEventData data)
    {
        if (UsesColor)
            PlayHoverAnimation(false);
    }

    private void PlayPress(bool rIsDown)
    {
        if (UsesScale)
            PlayScaleAnimation(rIsDown);
        if (UsesColor)
            PlayColorAnimation(rIsDown);
        if (UsesOffset)
            PlayOffsetAnimation(rIsDown);
    }

    public void KillAllTweens()
    {
        UiRestPose.Kill(ref currentTween);
        UiRestPose.Kill(ref currentColorTween);
        UiRestPose.Kill(ref currentPositionTween);
    }

    public void ResetToOriginal() => mRest?.Restore();

    public void PlayScaleAnimation(bool isDown)
    {
        UiRestPose.Kill(ref currentTween);
        // A button at rest scale 2 with pressScale 0.9 goes down to 1.8 and back to 2. The default
        // OutBack release swings slightly past the rest scale before it settles.
        currentTween = isDown
            ? Transform.Scale(originalScale * pressScale, pressDuration).SetEase(pressEase).SetTarget(this)
            : Transform.Scale(originalScale, releaseDuration).SetEase(releaseEase).SetTarget(this);
    }

    public void PlayColorAnimation(bool isDown) => TweenColor(isDown ? pressColor : originalColor);

    public void PlayHoverAnimation(bool isHover) => TweenColor(isHover ? hoverColor : originalColor);

    public void PlayOffsetAnimation(bool isDown)
    {
        if (!rectTransform.Exists())
            return;
        UiRestPose.Kill(ref currentPositionTween);
        var rect = rectTransform;
        // With the rest at (100, 40) and the default offset, the press goes to (100, 35); the
        // release aims at the rest place even if the press was cut short.
        var to = isDown ? originalPosition + pressOffset : originalPosition;
        currentPositionTween = Tween
            .To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, to, offsetDuration)
            .SetEase(isDown ? pressEase : releaseEase)
            .SetTarget(this);
    }

    private void TweenColor(Color rTo)
    {
        if (!buttonImage.Exists())
            return;
        UiRestPose.Kill(ref currentColorTween);
        var image = buttonImage;
        // No ease is set here, so pressEase and releaseEase shape only the scale and the push; the
        // colour starts from whatever the image shows now.
        currentColorTween = Tween.To(() => image.Color, c => image.Color = c, rTo, colorChangeDuration).SetTarget(this);
    }
}
