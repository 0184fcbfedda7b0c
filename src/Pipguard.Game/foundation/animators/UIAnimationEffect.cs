/*
 * Animates an object's scale around the rest scale read once in OnCreate. The pop-in, the press
 * and the release share currentTween, and each kills the running tween before starting its own, so
 * two of them do not write the scale at once. Disabling kills the tween and restores the rest
 * scale.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Tweening;
using Pipguard.Engine.UI;

namespace Pipguard.Game.Foundation;

/// <summary>
/// A pop-in when a window is enabled and a squeeze while a button is held; either or both by the two flags.
/// Runs on game time, so it stands still while the game is paused. Disabled or destroyed, it stands at rest.
/// </summary>
public sealed class UIAnimationEffect : Component, IPointerDownHandler, IPointerUpHandler
{
    [Setting]
    public bool isPopupWindow;

    [Setting]
    public bool isButton;

    [Setting]
    public float popupStartScale = 0.8f;

    [Setting]
    public float popupDuration = 0.3f;

    [Setting]
    public float popupOvershootScale = 1.05f;

    [Setting]
    public float popupReturnDuration = 0.2f;

    [Setting]
    public Ease popupEase = Ease.OutQuad;

    [Setting]
    public Ease popupReturnEase = Ease.InOutQuad;

    /// <summary>
    /// Governs only the automatic start in OnEnable; PlayPopupAnimation can still be called by
    /// hand.
    /// </summary>
    [Setting]
    public bool playPopupOnEnable = true;

    [Setting]
    public float buttonPressScale = 0.9f;

    [Setting]
    public float buttonPressDuration = 0.1f;

    [Setting]
    public float buttonReleaseDuration = 0.2f;

    [Setting]
    public Ease buttonPressEase = Ease.OutQuad;

    /// <summary>
    /// OutBack runs past its target and settles back, so a released button swells briefly above its
    /// rest size.
    /// </summary>
    [Setting]
    public Ease buttonReleaseEase = Ease.OutBack;

    /// <summary>
    /// Every target is a multiple of this, so repeated or interrupted animations do not add up. A
    /// scale set elsewhere after OnCreate is lost at the next animation or reset.
    /// </summary>
    private Vector3 originalScale = Vector3.One;
    private Tween? currentTween;

    protected override void OnCreate() => originalScale = Transform.LocalScale;

    protected override void OnEnable()
    {
        if (isPopupWindow && playPopupOnEnable)
            PlayPopupAnimation();
    }

    protected override void OnDisable() => ResetScale();

    protected override void OnDestroy() => KillCurrentTween();

    public void KillCurrentTween() => UiRestPose.Kill(ref currentTween);

    public void ResetScale()
    {
        // Killed first, or the running tween could overwrite the restored scale.
        KillCurrentTween();
        Transform.LocalScale = originalScale;
    }

    public void PlayPopupAnimation()
    {
        if (!isPopupWindow)
            return;
        KillCurrentTween();
        var t = Transform;
        // Set at once, so the window does not show at full size first. With the defaults and a
        // rest scale of 1 it goes 0.8, 1.05, 1 in 0.5 seconds.
        t.LocalScale = originalScale * popupStartScale;
        var sequence = Tween.Sequence();
        sequence.SetTarget(this);
        sequence.Append(t.Scale(originalScale * popupOvershootScale, popupDuration).SetEase(popupEase));
        sequence.Append(t.Scale(originalScale, popupReturnDuration).SetEase(popupReturnEase));
        currentTween = sequence;
    }

    public void OnPointerDown(PointerEventData data)
    {
        if (!isButton)
            return;
        KillCurrentTween();
        // Starts from the current scale but aims at the rest scale times 0.9 by default, so a
        // second press during the release does not shrink it further.
        currentTween = Transform
            .Scale(originalScale * buttonPressScale, buttonPressDuration)
            .SetEase(buttonPressEase)
            .SetTarget(this);
    }

    public void OnPointerUp(PointerEventData data)
    {
        if (!isButton)
            return;
        KillCurrentTween();
        currentTween = Transform.Scale(originalScale, buttonReleaseDuration).SetEase(buttonReleaseEase).SetTarget(this);
    }
}
