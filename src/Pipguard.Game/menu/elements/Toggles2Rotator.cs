/*
 * Runs a chain of tweens that renews itself: Step builds one main sequence of 0.3 + 1.2 + 3 = 4.5
 * s, and its completion raises currentRotationCount and calls StartNextRotation, which builds the
 * next. Beside each step, BuildElementSequences makes a 3.3 s sequence for every badge that was
 * found, so the badges are at rest before the next step begins. OnCreate has to run first, since
 * the rest works from the references it caches. StopAndCleanupAnimations breaks the chain on
 * disable and destroy; enabling again begins at the first step, not where the wheel stopped.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Tweening;
using Pipguard.Engine.UI;

namespace Pipguard.Game.Menu;

/// <summary>
/// A wheel driver that turns in steps of 72° with a back-swing before each step, the element badges spinning and
/// pulsing as it goes, and picks the element it lands on. The shipped wheel does not carry it: with the element
/// view's own slow turn on the same wheel the two would fight.
/// </summary>
public sealed class Toggles2Rotator : Component
{
    public const float ROTATION_DURATION = 1.2f;
    public const float PAUSE_DURATION = 3f;
    public const float MAIN_CIRCLE_ANGLE = 72f;
    public const float PREPARE_ANGLE = -15f;
    public const float PREPARE_DURATION = 0.3f;
    public const float ELEMENT_ROTATION_TIME = 1.2f;
    public const float ELEMENT_TOTAL_ANGLE = -1512f;
    /// <summary>
    /// Added to each step's target angle; at 0 the steps end on exact multiples of 72°.
    /// </summary>
    public const float INERTIA_EXTRA_ANGLE = 0f;
    public const float FADE_MIN = 0.6f;
    public const float FADE_MAX = 1f;
    public const float SCALE_MIN = 0.85f;
    public const float SCALE_MAX = 1.1f;
    public const int ROTATIONS_BEFORE_RESET = 5;
    public const float FadeHalfSeconds = 0.4f;
    public const float ScaleUpSeconds = 0.36f;
    public const float ScaleSettleSeconds = 0.84f;
    public const float ElementWaitSeconds = 1.8f;

    /// <summary>The spin's ease: keys at steps of an eighth, squeezed in time, following a quartic ease-out.</summary>
    public const int CurveKeys = 7;
    public const float CurveStep = 0.125f;
    /// <summary>
    /// Pulls the seven eased keys in to end at 0.875 * 0.93 = 0.81375, which leaves room for the
    /// closing keys from 0.96 on.
    /// </summary>
    public const float CurveTimeSqueeze = 0.93f;
    public const float CurvePower = 4f;

    /// <summary>The element picked after each step, by the step's place in the cycle.</summary>
    public static readonly int[] StepElements = [0, 4, 2, 1, 3];

    public static readonly string[] ToggleNames =
    [
        "FireToggle",
        "ElectricToggle",
        "ToxicToggle",
        "IceToggle",
        "LightToggle",
    ];

    public Transform? mainCircle;
    /// <summary>
    /// Runs parallel to ToggleNames; a slot stays null when the wheel has no child of that name,
    /// and the badge sequences skip it.
    /// </summary>
    public Transform?[] elementToggles = new Transform?[ToggleNames.Length];
    public bool isRotating = true;
    public Sequence? mainRotationSequence;
    public List<Sequence> elementSequences = [];
    /// <summary>
    /// Steps completed since the cycle began; StartNextRotation turns 5 back into 0.
    /// </summary>
    public int currentRotationCount;
    public Curve elementRotationCurve = MakeCurve();
    public ElementsView? elementsView;
    /// <summary>
    /// Until OnStart has run, OnEnable does nothing, so the first start comes from OnStart alone
    /// and only later enables restart the wheel.
    /// </summary>
    private bool mStarted;

    protected override void OnCreate()
    {
        mainCircle = Transform;
        for (var i = 0; i < ToggleNames.Length; i++)
            elementToggles[i] = Transform.Find(ToggleNames[i]);
        elementsView = GameObject.GetComponentInParent<ElementsView>();
    }

    protected override void OnStart()
    {
        mStarted = true;
        InitializeRotationAnimation();
    }

    protected override void OnEnable()
    {
        if (mStarted)
            StartFirstRotation();
    }

    protected override void OnDisable() => StopAndCleanupAnimations();

    protected override void OnDestroy() => StopAndCleanupAnimations();

    /// <summary>An ease that overshoots a little before it settles, with its tangents smoothed.</summary>
    public static Curve MakeCurve()
    {
        var curve = new Curve(new Curve.Key(0f, 0f));
        // Key i sits at i * 0.11625 with the value 1 - (1 - i/8)^4. The first is (0.11625, 0.414)
        // and the seventh (0.81375, 0.9998), so most of the turn happens early. Times must stay
        // below the 0.96 of the next key for the keys to remain in order.
        for (var i = 1; i <= CurveKeys; i++)
            curve.AddKey(i * CurveStep * CurveTimeSqueeze, 1f - MathF.Pow(1f - i * CurveStep, CurvePower));
        curve.AddKey(0.96f, 1.02f);
        curve.AddKey(0.98f, 0.99f);
        curve.AddKey(1f, 1f);
        curve.SmoothTangents();
        return curve;
    }

    public void InitializeRotationAnimation()
    {
        StopAndCleanupAnimations();
        currentRotationCount = 0;
        StartFirstRotation();
    }

    public void StartFirstRotation()
    {
        StopAndCleanupAnimations();
        currentRotationCount = 0;
        if (mainCircle is null)
            return;
        mainRotationSequence = Step(MAIN_CIRCLE_ANGLE, 0, PREPARE_ANGLE);
        BuildElementSequences(null);
    }

    /// <summary>
    /// Expects the previous main sequence to have ended, as it does when Step's completion calls
    /// this: the field is overwritten without a Kill, and a sequence still running could no longer
    /// be stopped from here.
    /// </summary>
    public void StartNextRotation()
    {
        if (currentRotationCount > ROTATIONS_BEFORE_RESET - 1)
            currentRotationCount = 0;
        if (mainCircle is null)
            return;
        var from = mainCircle.LocalEulerAngles.Z;
        // The angle and the pick both use the count plus one. With a count of 1 the wheel goes to
        // 144° and picks StepElements[2], element 2; with a count of 4 it goes to 360° and the
        // index wraps from 5 to 0.
        var element = StepElements[(currentRotationCount + 1) % StepElements.Length];
        mainRotationSequence = Step((currentRotationCount + 1) * MAIN_CIRCLE_ANGLE, element, from + PREPARE_ANGLE);
        // Rounds the long spin down to a whole number of turns, so a badge ends upright whatever
        // angle it starts from. A wrapped angle of 0 gives -1512 / 360 = -4.2, floored to -5,
        // hence -1800°; the first step uses the plain -1512° instead.
        BuildElementSequences(t =>
            MathF.Floor((ElementsView.Wrap360(t.LocalEulerAngles.Z) + ELEMENT_TOTAL_ANGLE) / 360f) * 360f
        );
    }

    public void StopAndCleanupAnimations()
    {
        // Clearing the field alone would leave the sequence running, and its completion would
        // start another step.
        mainRotationSequence?.Kill();
        mainRotationSequence = null;
        foreach (var sequence in elementSequences)
            sequence.Kill();
        elementSequences.Clear();
    }

    /// <summary>Back-swing, the step itself ending on the element's toggle, then the pause; the next step follows.</summary>
    private Sequence Step(float rTargetAngle, int rElement, float rPrepareAngle)
    {
        // Both callers return early on a null mainCircle, so it is set here.
        var circle = mainCircle!;
        return Tween
            .Sequence()
            .Append(circle.LocalRotate(new Vector3(0f, 0f, rPrepareAngle), PREPARE_DURATION).SetEase(Ease.OutQuad))
            .Append(
                circle
                    .LocalRotate(new Vector3(0f, 0f, rTargetAngle + INERTIA_EXTRA_ANGLE), ROTATION_DURATION)
                    .SetEase(Ease.OutQuart)
                    .OnComplete(() => SwitchOn(rElement))
            )
            .AppendInterval(PAUSE_DURATION)
            .OnComplete(() =>
            {
                // Raised before the call, because StartNextRotation works out its angle and
                // element from the new count.
                currentRotationCount++;
                StartNextRotation();
            });
    }

    private void SwitchOn(int rElement)
    {
        // Without a view, or with no toggle at that index, nothing is picked and the wheel keeps
        // turning.
        if (elementsView is { } view && rElement < view.toggles.Length && view.toggles[rElement].Exists())
            view.toggles[rElement]!.IsOn = true;
    }

    /// <summary>Each badge dips, spins a long way round along the curve while it swells and fades, then waits.</summary>
    private void BuildElementSequences(Func<Transform, float>? rSpinTarget)
    {
        foreach (var sequence in elementSequences)
            sequence.Kill();
        elementSequences.Clear();
        foreach (var toggle in elementToggles)
        {
            if (toggle is null)
                continue;
            // The target is worked out now, from the badge's angle before the dip has moved it.
            var spin = rSpinTarget?.Invoke(toggle) ?? ELEMENT_TOTAL_ANGLE;
            // The swell and settle, 0.36 + 0.84 s, fill exactly the 1.2 s of the spin they join.
            // With the 0.3 s dip and the 1.8 s wait that makes 3.3 s; longer times here must stay
            // under the main 4.5 s, or the next step cuts them off.
            var sequence = Tween
                .Sequence()
                .Append(toggle.Scale(SCALE_MIN, PREPARE_DURATION).SetEase(Ease.OutQuad))
                .Join(toggle.LocalRotate(new Vector3(0f, 0f, PREPARE_ANGLE), PREPARE_DURATION).SetEase(Ease.OutQuad))
                .Append(
                    toggle.LocalRotate(new Vector3(0f, 0f, spin), ELEMENT_ROTATION_TIME).SetEase(elementRotationCurve)
                )
                .Join(
                    Tween
                        .Sequence()
                        .Append(toggle.Scale(SCALE_MAX, ScaleUpSeconds).SetEase(Ease.OutQuad))
                        .Append(toggle.Scale(1f, ScaleSettleSeconds).SetEase(Ease.OutElastic))
                );
            if (toggle.GameObject.GetComponentInChildren<Image>(true) is { } image)
            {
                // A fade killed partway leaves the badge dimmed, so each sequence begins again
                // from full alpha.
                image.Alpha = FADE_MAX;
                sequence.Join(
                    Tween
                        .Sequence()
                        .Append(
                            Tween
                                .To(() => image.Alpha, a => image.Alpha = a, FADE_MIN, FadeHalfSeconds)
                                .SetEase(Ease.InOutSine)
                        )
                        .Append(
                            Tween
                                .To(() => image.Alpha, a => image.Alpha = a, FADE_MAX, FadeHalfSeconds)
                                .SetEase(Ease.InOutSine)
                        )
                );
            }
            sequence.AppendInterval(ElementWaitSeconds);
            elementSequences.Add(sequence);
        }
    }
}
