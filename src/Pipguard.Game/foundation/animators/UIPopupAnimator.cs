/*
 * Plays the opening and closing of a popup body as one sequence at a time, held in
 * currentSequence. PlayOpenAnimation puts the body in its start pose and tweens it to rest through
 * the Setup methods; PlayCloseAnimation tweens it from where it is back to that start pose and can
 * then switch the object off. RecordRestState must come before any movement, so both plays and the
 * reset call it first. isClosing blocks both plays from the start of a close until OnEnable or
 * EndClosing clears it.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Tweening;
using Pipguard.Engine.UI;

namespace Pipguard.Game.Foundation;

/// <summary>
/// The body of a popup springs in and drops out. It runs on real time, so it also plays over card pages, the
/// pause page and the revive offer, where game time stands still. Disabled midway it snaps to its rest state, so
/// a popup hidden while moving comes back whole.
/// </summary>
public sealed class UIPopupAnimator : Component
{
    public enum PopupAnimationType
    {
        Scale = 0,
        Fade = 1,
        Move = 2,
        Rotate = 3,
        ScaleAndFade = 4,
        MoveAndFade = 5,
        RotateAndScale = 6,
        All = 7,
    }

    /// <summary>
    /// If the body has no CanvasGroup, pick a fading kind before the rest state is taken, because a
    /// group is added only then.
    /// </summary>
    [Setting]
    public PopupAnimationType animationType = PopupAnimationType.Scale;

    [Setting]
    public float startScale = 0.8f;

    [Setting]
    public float overshootScale = 1.05f;

    [Setting]
    public float scaleDuration = 0.2f;

    [Setting]
    public float returnDuration = 0.1f;

    [Setting]
    public Ease scaleEase = Ease.OutQuad;

    [Setting]
    public Ease returnEase = Ease.InOutQuad;

    [Setting]
    public float startAlpha;

    [Setting]
    public float fadeDuration = 0.3f;

    [Setting]
    public Ease fadeEase = Ease.OutQuad;

    [Setting]
    public Vector2 startOffset = new(0f, -100f);

    [Setting]
    public float moveDuration = 0.3f;

    [Setting]
    public Ease moveEase = Ease.OutBack;

    [Setting]
    public float startRotation = -15f;

    [Setting]
    public float rotateDuration = 0.3f;

    [Setting]
    public Ease rotateEase = Ease.OutBack;

    [Setting]
    public bool playOnEnable = true;

    [Setting]
    public bool playCloseAnimation = true;

    [Setting]
    public float closeDuration = 0.2f;

    /// <summary>
    /// When false, a closed body stays in its start pose with isClosing set, so EndClosing or a new
    /// enable must come before the next opening.
    /// </summary>
    [Setting]
    public bool disableAfterClose = true;

    private UiRestPose? mRest;
    private CanvasGroup? canvasGroup;
    private RectTransform? rectTransform;
    private Sequence? currentSequence;
    private bool isClosing;

    public bool IsClosing => isClosing;

    /// <summary>
    /// True for an opening and for a close alike; use IsClosing to tell them apart.
    /// </summary>
    public bool IsPlaying => currentSequence is { IsActive: true, IsComplete: false };

    private bool Fades =>
        animationType
            is PopupAnimationType.Fade
                or PopupAnimationType.ScaleAndFade
                or PopupAnimationType.MoveAndFade
                or PopupAnimationType.All;

    private Vector3 originalScale => mRest?.Scale ?? Vector3.One;
    private Vector2 originalPosition => mRest?.Position ?? Vector2.Zero;

    protected override void OnCreate() => RecordRestState();

    /// <summary>
    /// Takes the rest state once, before anything moves the body. A controller on the popup's root is enabled
    /// before this body is created and may start the opening first; the rest state must not be its start pose.
    /// </summary>
    private void RecordRestState()
    {
        // Later calls return here, so the first pose taken stays the rest state for good.
        if (mRest is not null)
            return;
        rectTransform = GetComponent<RectTransform>();
        canvasGroup = GetComponent<CanvasGroup>();
        if (!canvasGroup.Exists() && Fades)
            canvasGroup = GameObject.AddComponent<CanvasGroup>();
        // No graphic is passed: fading goes through the CanvasGroup, whose rest alpha
        // ResetToOriginal takes as 1.
        mRest = UiRestPose.Take(Transform, rectTransform, null, rWithRotation: true);
    }

    protected override void OnEnable()
    {
        // Must be cleared before the opening, which returns at once while isClosing is set; a
        // popup switched off by its close still has it set here.
        isClosing = false;
        if (playOnEnable)
            PlayOpenAnimation();
    }

    protected override void OnDisable()
    {
        // Kill before reset, or the sequence could move the body off its rest state again.
        KillCurrentSequence();
        ResetToOriginal();
    }

    protected override void OnDestroy() => KillCurrentSequence();

    public void KillCurrentSequence() => UiRestPose.Kill(ref currentSequence);

    /// <summary>Stops a close midway so the body can open again; the open animation starts from its own start state.</summary>
    public void EndClosing()
    {
        KillCurrentSequence();
        isClosing = false;
    }

    public void ResetToOriginal()
    {
        // Makes sure there is a pose to restore even when this is called before OnCreate, which is
        // why mRest is used without a null check.
        RecordRestState();
        mRest!.Restore();
        if (canvasGroup.Exists())
            canvasGroup.Alpha = 1f;
    }

    public void PlayOpenAnimation()
    {
        if (isClosing)
            return;
        RecordRestState();
        KillCurrentSequence();
        var sequence = Tween.Sequence();
        sequence.SetRealTime().SetTarget(this);
        // The scale appends its two steps one after the other while fade, move and rotation join,
        // so the order of the Setup calls decides what runs beside what. Reordering them can
        // change the timing.
        switch (animationType)
        {
            case PopupAnimationType.Scale:
                SetupScaleAnimation(sequence);
                break;
            case PopupAnimationType.Fade:
                SetupFadeAnimation(sequence);
                break;
            case PopupAnimationType.Move:
                SetupMoveAnimation(sequence);
                break;
            case PopupAnimationType.Rotate:
                SetupRotateAnimation(sequence);
                break;
            case PopupAnimationType.ScaleAndFade:
                SetupScaleAnimation(sequence);
                SetupFadeAnimation(sequence);
                break;
            case PopupAnimationType.MoveAndFade:
                SetupMoveAnimation(sequence);
                SetupFadeAnimation(sequence);
                break;
            case PopupAnimationType.RotateAndScale:
                SetupRotateAnimation(sequence);
                SetupScaleAnimation(sequence);
                break;
            case PopupAnimationType.All:
                SetupScaleAnimation(sequence);
                SetupFadeAnimation(sequence);
                SetupMoveAnimation(sequence);
                SetupRotateAnimation(sequence);
                break;
        }
        currentSequence = sequence;
        sequence.Play();
    }

    private void SetupScaleAnimation(Sequence rSequence)
    {
        var t = Transform;
        // The start value is written at once, so the body does not wait at rest for the first
        // step, and the tween starts from there. With rest scale 1 and the defaults the size goes
        // from 0.8 to 1.05 in 0.2 seconds, then to 1 in 0.1.
        t.LocalScale = originalScale * startScale;
        rSequence.Append(
            Tween
                .To(() => t.LocalScale, s => t.LocalScale = s, originalScale * overshootScale, scaleDuration)
                .SetEase(scaleEase)
        );
        rSequence.Append(
            Tween.To(() => t.LocalScale, s => t.LocalScale = s, originalScale, returnDuration).SetEase(returnEase)
        );
    }

    private void SetupFadeAnimation(Sequence rSequence)
    {
        if (!canvasGroup.Exists())
            return;
        var group = canvasGroup;
        group.Alpha = startAlpha;
        rSequence.Join(Tween.To(() => group.Alpha, a => group.Alpha = a, 1f, fadeDuration).SetEase(fadeEase));
    }

    private void SetupMoveAnimation(Sequence rSequence)
    {
        if (!rectTransform.Exists())
            return;
        var rect = rectTransform;
        // With the rest at (0, 50) and the default offset the body starts at (0, -50). The default
        // OutBack carries it a little past the rest place before it settles.
        rect.AnchoredPosition = originalPosition + startOffset;
        rSequence.Join(
            Tween
                .To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, originalPosition, moveDuration)
                .SetEase(moveEase)
        );
    }

    private void SetupRotateAnimation(Sequence rSequence)
    {
        var t = Transform;
        t.LocalRotation = Tilt(startRotation);
        rSequence.Join(
            Tween
                .To(() => t.LocalRotation, r => t.LocalRotation = r, Quaternion.Identity, rotateDuration)
                .SetEase(rotateEase)
        );
    }

    public void PlayCloseAnimation()
    {
        if (isClosing)
            return;
        RecordRestState();
        isClosing = true;
        // With no close animation the object can be switched off right away; OnDisable then kills
        // a running opening and restores the rest state.
        if (!playCloseAnimation)
        {
            if (disableAfterClose)
                GameObject.SetActive(false);
            return;
        }
        KillCurrentSequence();
        var sequence = Tween.Sequence();
        sequence.SetRealTime().SetTarget(this);
        var t = Transform;
        var first = true;
        // The first tween is appended and the others join it, so the parts start together and last
        // closeDuration, whichever of them the kind uses.
        void Add(Tween rTween)
        {
            if (first)
                sequence.Append(rTween);
            else
                sequence.Join(rTween);
            first = false;
        }
        var scales =
            animationType
            is PopupAnimationType.Scale
                or PopupAnimationType.ScaleAndFade
                or PopupAnimationType.RotateAndScale
                or PopupAnimationType.All;
        var moves =
            animationType is PopupAnimationType.Move or PopupAnimationType.MoveAndFade or PopupAnimationType.All;
        var turns =
            animationType is PopupAnimationType.Rotate or PopupAnimationType.RotateAndScale or PopupAnimationType.All;
        // The tweens read their start through the getters, so a close during an opening goes on
        // from the present size, place and turn without a jump.
        if (scales)
            Add(Tween.To(() => t.LocalScale, s => t.LocalScale = s, originalScale * startScale, closeDuration));
        if (Fades && canvasGroup.Exists())
        {
            var group = canvasGroup;
            Add(Tween.To(() => group.Alpha, a => group.Alpha = a, startAlpha, closeDuration));
        }
        if (moves && rectTransform.Exists())
        {
            var rect = rectTransform;
            Add(
                Tween.To(
                    () => rect.AnchoredPosition,
                    p => rect.AnchoredPosition = p,
                    originalPosition + startOffset,
                    closeDuration
                )
            );
        }
        if (turns)
            Add(Tween.To(() => t.LocalRotation, r => t.LocalRotation = r, Tilt(startRotation), closeDuration));
        // Switching off waits until the sequence is complete; OnDisable then restores the rest
        // state, so the body is whole at the next enable.
        if (disableAfterClose)
            sequence.OnComplete(() =>
            {
                if (!IsDestroyed)
                    GameObject.SetActive(false);
            });
        currentSequence = sequence;
        sequence.Play();
    }

    private static Quaternion Tilt(float rDegrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rDegrees * MathF.PI / 180f);
}
