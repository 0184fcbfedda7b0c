using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Content;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.Tweening;
using Pipguard.Engine.UI;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Battle;

/// <summary>
/// The tutorial: the lesson step, the dark overlay with its hole over the one thing to press, the pointing hand
/// and the merge hint. Screens check the step, point the guide at their elements and move the step on; a step
/// left alone for a while gives way to the next lesson, so no player is ever stuck on one.
/// </summary>
public sealed class GuideManager : SingletonComponent<GuideManager>, ITutorialGuide
{
    public const string TemplateName = "GuideManager";

    /// <summary>Counted per frame; at the 60 frames a second the game aims for, five units are about 4.2 s.</summary>
    public const float TimeOutUnits = 5f;
    public const float UnitsPerFrame = 0.02f;
    public const float TargetFrameRate = 60f;

    /// <summary>The drawn hole closes from the whole screen to the touch hole's size.</summary>
    public const float OpenRadius = 1f;
    public const float HoleRadius = 0.05f;
    public const float HoleSeconds = 0.5f;
    public const float MergeSlideSeconds = 1f;

    /// <summary>At scale 1 the spotlight's clear hole is this fraction of the canvas height across its radius.</summary>
    public const float SpotlightHoleFraction = 0.05f;

    [Setting]
    public CircularMaskRaycast? circularMaskRaycast;

    /// <summary>The overlay's dark material; the overlay draws with its own copy.</summary>
    [Setting]
    public Material? darkMatInstance;

    [Setting]
    public RectTransform? HandUI;

    /// <summary>The dark layer drawn around the hole; it follows the hole and grows with its radius.</summary>
    [Setting]
    public RectTransform? Spotlight;

    public int GuideIndex { get; set; }

    private Tween? mHandTweener;
    private Tween? mDarkTweener;
    private float mStartTime;
    private RectTransform? mTargetRT;
    private float mXOffsetValue;
    private float mYOffsetValue;

    public RectTransform? Target => mTargetRT.Exists() ? mTargetRT : null;

    public bool IsShown => circularMaskRaycast.Exists() && circularMaskRaycast.GameObject.ActiveSelf;

    /// <summary>Where the hand points, in canvas units from the bottom left.</summary>
    public Vector2 HandPosition => HandUI.Exists() ? HandUI.AnchoredPosition : Vector2.Zero;

    protected override void Register()
    {
        base.Register();
        if (!IsRegisteredInstance)
            return;
        GuideIndex = GameData.GuideIndex;
        // A guide of an earlier load of the scene is gone with it; one put in place by hand stays in charge.
        var current = World.Current?.GetService<ITutorialGuide>();
        if (current is null || current is Component { } old && !old.Exists())
            World.Current?.SetService<ITutorialGuide>(this);
    }

    /// <summary>The guide of a game scene, from its template, over every panel of the interface root.</summary>
    public static GuideManager? Create(Transform rCanvas)
    {
        var template = AssetCatalog.Of(World.Current)?.Template(TemplateName);
        if (template is null)
            return null;
        var copy = Instantiate(template, rCanvas);
        copy.Name = TemplateName;
        var guide = copy.GetComponent<GuideManager>();
        guide?.HideGuide();
        return guide;
    }

    /// <summary>A step is due: the first battle and the first menus, or the first step of a later lesson.</summary>
    public bool IsNeedToGuide => GuideIndex <= 30 || (GuideIndex < 80 && GuideIndex % 10 == 1);

    public bool JudgeGuide(int rGuideIndex)
    {
        if (rGuideIndex is >= 0 and <= 3 or >= 21 and <= 30)
            return GuideIndex == rGuideIndex;
        return GuideIndex == rGuideIndex && rGuideIndex / 10 == GameData.MaxGameLevel + 1;
    }

    public void ShowGuide(RectTransform rTarget, float rXOffsetValue, float rYOffsetValue)
    {
        mTargetRT = rTarget;
        mXOffsetValue = rXOffsetValue;
        mYOffsetValue = rYOffsetValue;
        PointAt(ScreenOf(rTarget), rXOffsetValue, rYOffsetValue);
        OpenHole();
    }

    /// <summary>Points at a screen position (origin bottom left), such as a work place of the field.</summary>
    public void ShowGuide(Vector2 rPos)
    {
        mTargetRT = null;
        PointAt(rPos, 0f, 0f);
        OpenHole();
    }

    /// <summary>The hand slides from one point to another, over and over; the hole stays where it was.</summary>
    public void MergeGuide(Vector3 rPos1, Vector3 rPos2)
    {
        if (!circularMaskRaycast.Exists() || !HandUI.Exists())
            return;
        mTargetRT = null;
        Show();
        KillHand();
        var hand = HandUI;
        hand.AnchoredPosition = new Vector2(rPos1.X, rPos1.Y);
        mHandTweener = Tween
            .To(
                () => hand.AnchoredPosition.X,
                x => hand.AnchoredPosition = new Vector2(x, rPos1.Y),
                rPos2.X,
                MergeSlideSeconds
            )
            .SetLoops(-1)
            .SetRealTime()
            .SetTarget(hand);
        mStartTime = 0f;
    }

    public void HideGuide()
    {
        if (!circularMaskRaycast.Exists())
            return;
        KillHand();
        mDarkTweener?.Kill();
        mDarkTweener = null;
        circularMaskRaycast.GameObject.SetActive(false);
        if (HandUI.Exists())
            HandUI.GameObject.SetActive(false);
        mTargetRT = null;
    }

    protected override void OnUpdate()
    {
        if (!IsShown)
            return;
        // One unit a frame at the game's aimed rate, whatever the monitor draws: real seconds times that rate.
        mStartTime += UnitsPerFrame * TargetFrameRate * Time.UnscaledDeltaTime;
        if (mStartTime > TimeOutUnits)
        {
            mStartTime = 0f;
            GuideIndex = GuideIndex / 10 * 10 + 10;
            GameData.GuideIndex = GuideIndex;
            HideGuide();
            return;
        }
        if (Target is { } target)
            PointAt(ScreenOf(target), mXOffsetValue, mYOffsetValue);
    }

    private void PointAt(Vector2 rScreen, float rXOffset, float rYOffset)
    {
        if (!circularMaskRaycast.Exists())
            return;
        Show();
        var screen = new Vector2(Camera.CanvasWidth, Camera.CanvasHeight);
        var canvas = CanvasSize();
        var p = new Vector2(rScreen.X + rXOffset, rScreen.Y + rYOffset);
        if (HandUI.Exists() && mHandTweener is null)
            HandUI.AnchoredPosition = new Vector2(canvas.X * p.X / screen.X, canvas.Y * p.Y / screen.Y);
        var centre = new Vector2(p.X / screen.X, p.Y / screen.Y);
        circularMaskRaycast.RefreshPos(centre);
        if (Spotlight.Exists())
            Spotlight.AnchoredPosition = new Vector2(centre.X * canvas.X, centre.Y * canvas.Y);
    }

    private void Show()
    {
        var overlay = circularMaskRaycast!.GameObject;
        overlay.Transform.SetAsLastSibling();
        GameObject.Transform.SetAsLastSibling();
        overlay.SetActive(true);
        if (HandUI.Exists())
            HandUI.GameObject.SetActive(true);
    }

    private void OpenHole()
    {
        KillHand();
        mDarkTweener?.Kill();
        mDarkTweener = Tween.Float(OpenRadius, HoleRadius, HoleSeconds, ResetRadius).SetRealTime().SetTarget(this);
        ResetRadius(OpenRadius);
        mStartTime = 0f;
    }

    private void ResetRadius(float rRadius)
    {
        circularMaskRaycast?.ResetRadius(rRadius);
        if (Spotlight.Exists())
        {
            var scale = rRadius / SpotlightHoleFraction;
            Spotlight.LocalScale = new Vector3(scale, scale, 1f);
        }
    }

    private void KillHand()
    {
        mHandTweener?.Kill();
        mHandTweener = null;
    }

    private Vector2 CanvasSize()
    {
        var root = GameObject.Transform.Parent as RectTransform;
        return root is { } r && r.Rect.Width > 0f ? new Vector2(r.Rect.Width, r.Rect.Height) : UiRoot.CanvasSize;
    }

    private static Vector2 ScreenOf(RectTransform rTarget) => UiRoot.WorldToScreen(rTarget.VisualCenter);
}
