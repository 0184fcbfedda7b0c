/*
 * Builds and runs the entrance of a UI panel as one tween sequence. OnCreate records the rest
 * place and the children's rest states before anything is hidden; OnEnable or OnStart then goes
 * through PlayAsConfigured to PlayAnimation, either straight away or after the wait in
 * WaitAndPlay. PlayAnimation adds slide, fade and scale as animationType asks and starts the
 * children on separate sequences. isPlaying covers both the wait and the sequence and turns
 * further play requests away, until completion or StopAnimation clears it.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Tweening;
using Pipguard.Engine.UI;

namespace Pipguard.Game.Foundation;

/// <summary>
/// Brings a panel onto the screen: it slides in from one of eight sides, overshoots its place a little and
/// settles back on an elastic ease, optionally fading and growing, and then lets a list of its children follow
/// one by one. Everything runs on game time. The screen is the portrait canvas (1080 x 1920 units) whatever the
/// window, so a slide starts just outside the picture the player sees. Disabled or destroyed midway, the panel
/// and its children stand in their rest state.
/// </summary>
public sealed partial class UISlideInAnimator : Component
{
    public enum ChildAnimationType
    {
        None = 0,
        FadeIn = 1,
        ScaleUp = 2,
        SlideFromBottom = 3,
        SlideFromRight = 4,
        PopUp = 5,
    }

    private const string LogPrefix = "[UISlideInAnimator] ";

    /// <summary>No overshoot is ever larger than this, however far the slide.</summary>
    private const float MaxBounceDistance = 50f;

    /// <summary>
    /// Below this length a slide counts as no slide, so that OvershootPoint does not divide by
    /// zero.
    /// </summary>
    private const float MinSlideLength = 0.00001f;
    private const float ElasticPeriod = 0.3f;
    private const float ChildSlideDistance = 100f;
    private const float ChildPopDrop = 30f;
    private const float UnsetScaleSquared = 1e-10f;

    [Setting]
    public bool playOnEnable = true;

    [Setting]
    public bool playOnStart;

    [Setting]
    public bool useDelayedPlay;

    [Setting]
    public float delayedPlayTime = 5f;

    [Setting]
    public bool enableDebugLogs;

    [Setting]
    public AnimationType animationType = AnimationType.SlideIn;

    [Setting]
    public SlideDirection slideDirection = SlideDirection.FromBottom;

    [Setting]
    public bool useCustomStartPosition;

    [Setting]
    public Vector2 customStartPosition = new(0f, -1000f);

    [Setting]
    public float mainDuration = 0.5f;

    [Setting]
    public float bounceDuration = 0.3f;

    [Setting]
    public float bounceAmount = 0.1f;

    [Setting]
    public float bounceScaleFactor = 0.2f;

    [Setting]
    public bool useFixedBounceDistance;

    [Setting]
    public float fixedBounceDistance = 10f;

    [Setting]
    public Ease mainEase = Ease.OutQuad;

    [Setting]
    public Ease bounceEase = Ease.OutElastic;

    [Setting]
    public float bounceElasticity = 0.5f;

    [Setting]
    public float startAlpha;

    [Setting]
    public float targetAlpha = 1f;

    [Setting]
    public Vector3 startScale = Vector3.Zero;

    [Setting]
    public Vector3 targetScale = Vector3.One;

    [Setting]
    public Ease scaleEase = Ease.OutBack;

    [Setting]
    public float initialDelay;

    [Setting]
    public float childrenDelay = 0.1f;

    [Setting]
    public bool animateChildren;

    [Setting]
    public List<RectTransform> childElements = [];

    [Setting]
    public ChildAnimationType childAnimationType = ChildAnimationType.FadeIn;

    [Setting]
    public float childAnimationDuration = 0.3f;

    [Setting]
    public bool triggerEventOnComplete;

    [Setting]
    public GameObject? eventReceiver;

    [Setting]
    public string methodName = "OnAnimationComplete";

    /// <summary>
    /// Rest place, read once in OnCreate; moving the panel later does not change where its slides
    /// end.
    /// </summary>
    private Vector2 targetPosition;
    private Sequence? currentSequence;
    private RectTransform? rectTransform;
    private CanvasGroup? canvasGroup;
    /// <summary>
    /// True during a delayed play's wait as well as during the sequence, but it does not wait for
    /// children still moving after that.
    /// </summary>
    private bool isPlaying;
    private Vector2 screenSize = UiRoot.CanvasSize;
    private float canvasScaleFactor = 1f;
    private Vector3 originalScale = Vector3.One;
    private Routine? mDelayedPlay;
    private bool mCreated;

    public bool IsPlaying => isPlaying;

    public Vector2 TargetPosition => targetPosition;

    /// <summary>
    /// These three tests decide what is hidden, prepared and put at rest. They must name the same
    /// kinds as the switch in PlayAnimation, or a hidden part would have no tween to bring it back.
    /// </summary>
    private bool HasSlide =>
        animationType is AnimationType.SlideIn or AnimationType.SlideAndFade or AnimationType.SlideAndScale
        || animationType == AnimationType.All;

    private bool HasFade =>
        animationType is AnimationType.FadeIn or AnimationType.SlideAndFade or AnimationType.FadeAndScale
        || animationType == AnimationType.All;

    private bool HasScale =>
        animationType is AnimationType.ScaleIn or AnimationType.SlideAndScale or AnimationType.FadeAndScale
        || animationType == AnimationType.All;

    protected override void OnCreate()
    {
        rectTransform = GetComponent<RectTransform>();
        canvasGroup = GetComponent<CanvasGroup>();
        if (!canvasGroup.Exists() && (HasFade || childAnimationType == ChildAnimationType.FadeIn || animateChildren))
            canvasGroup = GameObject.AddComponent<CanvasGroup>();
        if (rectTransform.Exists())
            targetPosition = rectTransform.AnchoredPosition;
        originalScale = Transform.LocalScale;
        // A target scale of practically zero would end the entrance invisible, so the panel's own
        // scale at creation takes its place.
        if (targetScale.LengthSquared() < UnsetScaleSquared)
            targetScale = originalScale;
        // The canvas is a fixed portrait picture letterboxed into the window, so its size in canvas units
        // is the screen the slide starts outside of; the monitor and the window play no part.
        canvasScaleFactor = 1f;
        screenSize = UiRoot.CanvasSize / canvasScaleFactor;
        // Like the position and scale above, this has to be read before HideUIElement displaces
        // the panel and its children.
        RecordChildRestStates();
        mCreated = true;
        if (useDelayedPlay)
            HideUIElement();
    }

    /// <summary>
    /// After a disable the panel stands at rest, so a delayed panel that is not played here has to
    /// be hidden again.
    /// </summary>
    protected override void OnEnable()
    {
        if (playOnEnable)
            PlayAsConfigured();
        else if (useDelayedPlay)
            HideUIElement();
    }

    protected override void OnStart()
    {
        // With playOnEnable on, the hiding below is skipped, since OnEnable has already begun a
        // play that it would disturb.
        if (playOnStart)
            PlayAsConfigured();
        else if (useDelayedPlay && !playOnEnable)
            HideUIElement();
    }

    protected override void OnDisable()
    {
        // Tweens are stopped before the rest state is written; a running one would overwrite it on
        // its next step.
        StopAnimation();
        StopChildren();
        StandAtRest();
        Info("对象被禁用，停止所有动画");
    }

    protected override void OnDestroy()
    {
        StopAnimation();
        StopChildren();
    }

    private void PlayAsConfigured()
    {
        if (!useDelayedPlay)
        {
            PlayAnimation();
            return;
        }
        HideUIElement();
        PlayAnimationDelayed(delayedPlayTime);
    }

    /// <summary>
    /// Leaves the panel wherever it stands and does not touch the children; CompleteAnimation and
    /// ResetPosition give a defined pose. A pending delayed play is cancelled too.
    /// </summary>
    public void StopAnimation()
    {
        if (mDelayedPlay is not null)
        {
            StopRoutine(mDelayedPlay);
            mDelayedPlay = null;
        }
        if (currentSequence is { IsActive: true })
        {
            currentSequence.Kill();
            Info("停止当前动画");
        }
        currentSequence = null;
        isPlaying = false;
    }

    public void PlayAnimationDelayed(float delayTime)
    {
        if (isPlaying)
        {
            Log.Warning(LogPrefix + "动画已在播放中，忽略延迟播放请求");
            return;
        }
        StopAnimation();
        HideUIElement();
        Info("请求延迟播放，延迟时间: " + Seconds(delayTime) + "秒");
        mDelayedPlay = StartRoutine(WaitAndPlay(delayTime));
    }

    private IEnumerator WaitAndPlay(float rDelay)
    {
        // Marks the wait as playing, so that PlayAnimation and PlayAnimationDelayed refuse
        // requests meanwhile.
        isPlaying = true;
        HideUIElement();
        Info("开始延迟播放，延迟时间: " + Seconds(rDelay) + "秒");
        yield return Wait.Seconds(rDelay);
        // Cleared before PlayAnimation, whose call to StopAnimation would otherwise stop this very
        // routine.
        mDelayedPlay = null;
        if (IsDestroyed || !GameObject.ActiveInHierarchy)
        {
            Log.Warning(LogPrefix + "延迟期间对象被销毁或禁用，取消动画");
            yield break;
        }
        Info("延迟结束，准备播放动画");
        PrepareUIElementForAnimation();
        // PlayAnimation returns with a warning while this is true.
        isPlaying = false;
        PlayAnimation();
    }

    public void PlayAnimation()
    {
        if (isPlaying)
        {
            Log.Warning(LogPrefix + "动画已在播放中，忽略此次调用");
            return;
        }
        StopAnimation();
        Info("开始播放动画");
        var sequence = Tween.Sequence();
        sequence.SetTarget(this);
        // The Add methods below write their start values at once, so the panel already stands at
        // its start while this interval runs.
        if (initialDelay > 0f)
            sequence.AppendInterval(initialDelay);
        switch (animationType)
        {
            case AnimationType.SlideIn:
                AddSlide(sequence);
                break;
            case AnimationType.FadeIn:
                AddFade(sequence, join: false);
                break;
            case AnimationType.ScaleIn:
                AddScale(sequence, join: false);
                break;
            case AnimationType.SlideAndFade:
                AddSlide(sequence);
                AddFade(sequence, join: true);
                break;
            case AnimationType.SlideAndScale:
                AddSlide(sequence);
                AddScale(sequence, join: true);
                break;
            case AnimationType.FadeAndScale:
                AddFade(sequence, join: false);
                AddScale(sequence, join: true);
                break;
            case AnimationType.All:
                AddSlide(sequence);
                AddFade(sequence, join: true);
                AddScale(sequence, join: true);
                break;
        }
        // Children run on sequences of their own, so completion does not wait for them. A plain
        // slide with 0.5 main and 0.3 bounce ends at 0.8 seconds, while a third child at 0.1
        // spacing and 0.3 duration runs from 0.7 to 1.0.
        if (animateChildren && childElements.Count > 0)
            PlayChildren();
        sequence.OnComplete(OnSequenceComplete);
        currentSequence = sequence;
        isPlaying = true;
    }

    private void OnSequenceComplete()
    {
        Info("动画播放完成");
        // State is cleared before the message goes out, so the receiver can start a new play from
        // inside its handler.
        isPlaying = false;
        currentSequence = null;
        if (triggerEventOnComplete && eventReceiver.Exists() && !string.IsNullOrEmpty(methodName))
            eventReceiver.SendMessage(methodName, GameObject);
    }

    /// <summary>
    /// Two tweens in a row: out to the overshoot point on mainEase, then back to the rest place on
    /// bounceEase. Without a RectTransform nothing is added.
    /// </summary>
    private void AddSlide(Sequence rSequence)
    {
        if (!rectTransform.Exists())
            return;
        var rect = rectTransform;
        var start = StartPosition();
        rect.AnchoredPosition = start;
        rSequence.Append(
            Tween
                .To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, OvershootPoint(start), mainDuration)
                .SetEase(mainEase)
        );
        var back = Tween.To(
            () => rect.AnchoredPosition,
            p => rect.AnchoredPosition = p,
            targetPosition,
            bounceDuration
        );
        // The elastic ease is given an amplitude and a period as well. Elasticity 0 to 1 maps to
        // amplitude 0.5 to 1, so the default 0.5 gives 0.75.
        if (bounceEase == Ease.OutElastic)
            back.SetEase(bounceEase, bounceElasticity * 0.5f + 0.5f, ElasticPeriod);
        else
            back.SetEase(bounceEase);
        rSequence.Append(back);
    }

    private void AddFade(Sequence rSequence, bool join)
    {
        if (!canvasGroup.Exists())
            return;
        var group = canvasGroup;
        group.Alpha = startAlpha;
        var fade = Tween.To(() => group.Alpha, a => group.Alpha = a, targetAlpha, mainDuration).SetEase(mainEase);
        if (join)
            rSequence.Join(fade);
        else
            rSequence.Append(fade);
    }

    private void AddScale(Sequence rSequence, bool join)
    {
        var t = Transform;
        t.LocalScale = startScale;
        var grow = Tween.To(() => t.LocalScale, s => t.LocalScale = s, targetScale, mainDuration).SetEase(scaleEase);
        if (join)
            rSequence.Join(grow);
        else
            rSequence.Append(grow);
    }

    /// <summary>Where a slide starts: the custom place, or just outside the screen on the chosen side.</summary>
    public Vector2 StartPosition()
    {
        if (useCustomStartPosition)
            return customStartPosition;
        // Without a RectTransform the panel counts as having no size. On the 1080 x 1920 canvas a
        // 400 x 300 panel gets left = -540 - 400 = -940, right = 1080 + 200 = 1280, top = 1920 +
        // 150 = 2070 and bottom = -960 - 300 = -1260.
        var size = rectTransform.Exists() ? rectTransform.Size : Vector2.Zero;
        var left = -screenSize.X / 2f - size.X;
        var right = screenSize.X + size.X / 2f;
        var top = screenSize.Y + size.Y / 2f;
        var bottom = -screenSize.Y / 2f - size.Y;
        return slideDirection.StartBeside(targetPosition, left, right, top, bottom);
    }

    /// <summary>The point just beyond the rest place, in the direction of travel, that the slide overshoots to.</summary>
    public Vector2 OvershootPoint(Vector2 rFrom)
    {
        var delta = targetPosition - rFrom;
        var length = delta.Length();
        var direction = length > MinSlideLength ? delta / length : Vector2.Zero;
        // A slide from (0, -1260) to (0, 0) is 1260 long, so the defaults give 1260 * 0.1 * 0.2 =
        // 25.2 and the point (0, 25.2). With them the cap of 50 is reached at length 2500. It
        // applies to this computed distance; a fixed distance is used as given.
        var distance = useFixedBounceDistance
            ? fixedBounceDistance
            : MathF.Min(length * bounceAmount * bounceScaleFactor, MaxBounceDistance);
        return targetPosition + direction * distance;
    }

    /// <summary>The hidden state of a delayed play: the start of each part, with the children at their entrance start.</summary>
    public void HideUIElement()
    {
        rectTransform ??= GetComponent<RectTransform>();
        if (HasSlide && rectTransform.Exists())
            rectTransform.AnchoredPosition = StartPosition();
        // Alpha and scale go to zero for the wait, whatever startAlpha and startScale say;
        // PrepareUIElementForAnimation sets the configured values afterwards.
        if (HasFade)
            EnsureGroup().Alpha = 0f;
        if (HasScale)
            Transform.LocalScale = Vector3.Zero;
        HideChildren();
    }

    /// <summary>
    /// Swaps the hidden state for the configured start just before a delayed play begins: with
    /// startAlpha 0.3 the alpha goes from 0 to 0.3 here. Children keep their hidden pose, which is
    /// also the start of their entrance.
    /// </summary>
    public void PrepareUIElementForAnimation()
    {
        rectTransform ??= GetComponent<RectTransform>();
        if (HasSlide && rectTransform.Exists())
            rectTransform.AnchoredPosition = StartPosition();
        if (HasFade)
            EnsureGroup().Alpha = startAlpha;
        if (HasScale)
            Transform.LocalScale = startScale;
    }

    /// <summary>
    /// Stops the play and returns to the configured start, not to the rest place. A missing canvas
    /// group is skipped rather than added, and children are left alone.
    /// </summary>
    public void ResetPosition()
    {
        StopAnimation();
        if (HasSlide && rectTransform.Exists())
            rectTransform.AnchoredPosition = StartPosition();
        if (HasFade && canvasGroup.Exists())
            canvasGroup.Alpha = startAlpha;
        if (HasScale)
            Transform.LocalScale = startScale;
    }

    /// <summary>
    /// Sets place, alpha and scale to their targets whatever animationType is, unlike StandAtRest,
    /// which touches just the panel parts this kind moves. Children stay on their own sequences.
    /// </summary>
    public void CompleteAnimation()
    {
        if (currentSequence is { IsActive: true })
            currentSequence.Complete();
        if (rectTransform.Exists())
            rectTransform.AnchoredPosition = targetPosition;
        if (canvasGroup.Exists())
            canvasGroup.Alpha = targetAlpha;
        Transform.LocalScale = targetScale;
        isPlaying = false;
    }

    /// <summary>The end of the entrance for the parts this kind moves, and every child at rest.</summary>
    private void StandAtRest()
    {
        if (HasSlide && rectTransform.Exists())
            rectTransform.AnchoredPosition = targetPosition;
        if (HasFade && canvasGroup.Exists())
            canvasGroup.Alpha = targetAlpha;
        if (HasScale)
            Transform.LocalScale = targetScale;
        RestoreChildren();
    }

    /// <summary>
    /// Creates the group on demand, because animationType may be switched to a fading kind after
    /// OnCreate found no need for one.
    /// </summary>
    private CanvasGroup EnsureGroup()
    {
        if (!canvasGroup.Exists())
            canvasGroup = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        return canvasGroup;
    }

    private void Info(string rMessage)
    {
        if (enableDebugLogs)
            Log.Info(LogPrefix + rMessage);
    }

    /// <summary>
    /// Invariant culture keeps the decimal point in the log the same under any system language, 0.5
    /// rather than 0,5.
    /// </summary>
    private static string Seconds(float rSeconds) => rSeconds.ToString(CultureInfo.InvariantCulture);
}
