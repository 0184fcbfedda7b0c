/*
 * Holds the settings, rest pose and play state of a UI decoration and decides when it runs.
 * Enabling, starting and the trigger button all go through RequestPlay, which plays at once or
 * after a delay routine; PlayAnimation then picks the kind and starts its tweens. isPlaying and
 * mDelayedPlay turn away doubled requests, and mStarted lists the tweens that StopAnimation must
 * kill. OnCreate has to take the rest pose before anything plays, because tween targets and
 * ResetToOriginal depend on it.
 */
using System.Collections;
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.Tweening;
using Pipguard.Engine.UI;

namespace Pipguard.Game.Foundation;

/// <summary>
/// Keeps a decoration alive: a pulse, a swing, a blink, a float, a shake, a fade, a full turn or a move-and-tilt,
/// or a few of them at once. Everything runs on real time, so decorations also move over card pages and the
/// pause page. Disabled, it stops, drops a play still waiting for its delay, and stands in its rest state.
/// </summary>
public sealed partial class UIDecorationAnimator : Component
{
    public enum DecorationAnimationType
    {
        Pulse = 0,
        Rotate = 1,
        Blink = 2,
        Float = 3,
        Shake = 4,
        FadeIn = 5,
        FullRotation = 6,
        CustomMove = 7,
        PulseAndRotate = 8,
        PulseAndBlink = 9,
        RotateAndFloat = 10,
        Custom = 11,
    }

    public enum LoopType
    {
        Restart = 0,
        Yoyo = 1,
        Incremental = 2,
    }

    private const float FullTurnDegrees = 360f;

    [Setting]
    public DecorationAnimationType animationType = DecorationAnimationType.Pulse;

    [Setting]
    public bool playOnStart = true;

    [Setting]
    public float delayTime;

    /// <summary>
    /// Keep the same button from creation to destruction: the click listener is added to and
    /// removed from whatever this holds at those moments.
    /// </summary>
    [Setting]
    public Button? triggerButton;

    [Setting]
    public LoopType loopType = LoopType.Yoyo;

    /// <summary>
    /// Not used by the full rotation, which counts its turns with fullRotationLoops.
    /// </summary>
    [Setting]
    public int loopCount = -1;

    /// <summary>
    /// Both scale limits are factors on the rest scale, so at rest scale 2 the defaults swing
    /// between 1.8 and 2.2.
    /// </summary>
    [Setting]
    public float minScale = 0.9f;

    [Setting]
    public float maxScale = 1.1f;

    [Setting]
    public float pulseDuration = 0.5f;

    [Setting]
    public Ease pulseEase = Ease.InOutQuad;

    /// <summary>
    /// Degrees to each side, so 10 makes a swing of 20 in all.
    /// </summary>
    [Setting]
    public float rotationAngle = 10f;

    [Setting]
    public float rotationDuration = 1f;

    [Setting]
    public Ease rotationEase = Ease.InOutSine;

    [Setting]
    public float fullRotationDirection = 1f;

    /// <summary>
    /// Whole or part turns in one run; exactly -1 turns without end.
    /// </summary>
    [Setting]
    public float fullRotationLoops = 1f;

    [Setting]
    public float fullRotationDuration = 1.5f;

    [Setting]
    public Ease fullRotationEase = Ease.InOutSine;

    [Setting]
    public float minAlpha = 0.5f;

    [Setting]
    public float maxAlpha = 1f;

    [Setting]
    public float blinkDuration = 0.3f;

    [Setting]
    public Ease blinkEase = Ease.InOutSine;

    [Setting]
    public float floatHeight = 10f;

    [Setting]
    public float floatDuration = 1.5f;

    [Setting]
    public Ease floatEase = Ease.InOutSine;

    [Setting]
    public float shakeStrength = 5f;

    [Setting]
    public int shakeVibrato = 10;

    [Setting]
    public float shakeRandomness = 90f;

    [Setting]
    public float shakeDuration = 0.5f;

    [Setting]
    public Color fadeInStartColor = new(0f, 0f, 0f, 1f);

    [Setting]
    public Color fadeInEndColor = new(1f, 1f, 1f, 1f);

    [Setting]
    public float fadeInDuration = 1f;

    [Setting]
    public Ease fadeInEase = Ease.OutQuad;

    [Setting]
    public Vector2 targetPositionOffset = new(50f, 50f);

    [Setting]
    public Vector3 targetRotationOffset = new(0f, 0f, 30f);

    [Setting]
    public float customMoveDuration = 1f;

    [Setting]
    public Ease customMoveEase = Ease.InOutQuad;

    private UiRestPose? mRest;
    private Graphic? targetGraphic;
    private RectTransform? rectTransform;
    private bool isPlaying;
    private readonly List<Tween> mStarted = [];
    private Routine? mDelayedPlay;

    public bool IsPlaying => isPlaying;

    public bool IsWaitingToPlay => mDelayedPlay is not null;

    private Vector3 originalScale => mRest?.Scale ?? Vector3.One;
    private Vector2 originalPosition => mRest?.Position ?? Vector2.Zero;
    private Quaternion originalRotation => mRest?.Rotation ?? Quaternion.Identity;
    private Color originalColor => mRest?.Color ?? Color.White;

    protected override void OnCreate()
    {
        targetGraphic = GetComponent<Graphic>();
        rectTransform = GetComponent<RectTransform>();
        mRest = UiRestPose.Take(Transform, rectTransform, targetGraphic, rWithRotation: true);
        triggerButton?.OnClick.AddListener(OnTrigger);
    }

    protected override void OnEnable()
    {
        // OnStart asks as well. The second request changes nothing once the first has set
        // isPlaying or mDelayedPlay.
        if (playOnStart)
            RequestPlay();
    }

    protected override void OnStart()
    {
        if (playOnStart)
            RequestPlay();
    }

    protected override void OnDisable()
    {
        // The waiting play is dropped first so it cannot start after the stop, and the pose is
        // restored last so that no tween writes over it.
        CancelDelayedPlay();
        StopAnimation();
        ResetToOriginal();
    }

    protected override void OnDestroy()
    {
        CancelDelayedPlay();
        StopAnimation();
        triggerButton?.OnClick.RemoveListener(OnTrigger);
    }

    private void OnTrigger() => RequestPlay();

    /// <summary>Plays now, or after the delay; a play already waiting is not doubled.</summary>
    private void RequestPlay()
    {
        // The click listener stays on while this is disabled, so a click can arrive when nothing
        // may play.
        if (!IsActiveAndEnabled)
            return;
        if (delayTime <= 0f)
        {
            PlayAnimation();
            return;
        }
        if (mDelayedPlay is null)
            mDelayedPlay = StartRoutine(PlayAfterDelay());
    }

    private IEnumerator PlayAfterDelay()
    {
        yield return Wait.RealSeconds(delayTime);
        // Cleared before playing, so IsWaitingToPlay is false and a new request can start its own
        // wait.
        mDelayedPlay = null;
        PlayAnimation();
    }

    private void CancelDelayedPlay()
    {
        if (mDelayedPlay is null)
            return;
        StopRoutine(mDelayedPlay);
        mDelayedPlay = null;
    }

    /// <summary>
    /// Leaves the object in whatever pose the tweens had reached; call ResetToOriginal afterwards
    /// to return to rest.
    /// </summary>
    public void StopAnimation()
    {
        foreach (var tween in mStarted)
            tween.Kill();
        mStarted.Clear();
        isPlaying = false;
    }

    public void ResetToOriginal() => mRest?.Restore();

    public void PlayAnimation()
    {
        // A repeated trigger must not restart a running animation; to start it over, call
        // StopAnimation first.
        if (isPlaying)
            return;
        switch (animationType)
        {
            case DecorationAnimationType.Pulse:
                PlayPulseAnimation();
                break;
            case DecorationAnimationType.Rotate:
                PlayRotateAnimation();
                break;
            case DecorationAnimationType.Blink:
                PlayBlinkAnimation();
                break;
            case DecorationAnimationType.Float:
                PlayFloatAnimation();
                break;
            case DecorationAnimationType.Shake:
                PlayShakeAnimation();
                break;
            case DecorationAnimationType.FadeIn:
                PlayFadeInAnimation();
                break;
            case DecorationAnimationType.FullRotation:
                PlayFullRotationAnimation();
                // The full rotation sets isPlaying itself and clears it when a finite run
                // completes.
                return;
            case DecorationAnimationType.CustomMove:
                PlayCustomMoveAnimation();
                break;
            case DecorationAnimationType.PulseAndRotate:
                // The mixed kinds stop once and then use the Start methods; two Play calls in a
                // row would not mix, since the second stops the first.
                StopAnimation();
                StartPulse();
                StartRotate();
                break;
            case DecorationAnimationType.PulseAndBlink:
                StopAnimation();
                StartPulse();
                StartBlink();
                break;
            case DecorationAnimationType.RotateAndFloat:
                StopAnimation();
                StartRotate();
                StartFloat();
                break;
            case DecorationAnimationType.Custom:
                PlayCustomAnimation();
                break;
        }
        // Set last, because the stop made on the way here clears it.
        isPlaying = true;
    }

    /// <summary>Pulse, swing and float together, each on its own rhythm.</summary>
    public void PlayCustomAnimation()
    {
        // With the default settings a pulse round takes 0.5 seconds, a swing 2 and a float 1.5, so
        // the three rounds end together only every 6 seconds.
        StopAnimation();
        StartPulse();
        StartRotate();
        StartFloat();
    }
}
