using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Tweening;
using Pipguard.Engine.UI;

namespace Pipguard.Game.Menu;

/// <summary>
/// The element wheel of the gear tab. It turns slowly by itself and shows the page of the element it points at;
/// a tap on an element swings it there fast and, after a second tap, holds it still a while; the help button
/// swaps the page for the shared help text. It only presents, and keeps nothing.
/// </summary>
public sealed class ElementsView : Component
{
    public const float MAIN_ROTATION_SPEED = 14.4f;
    public const float ELEMENT_ROTATION_SPEED = 28.8f;
    public const float PAUSE_DURATION = 5f;
    public const float ANGLE_THRESHOLD = 1f;
    public const float FastTurnSeconds = 0.5f;

    /// <summary>The wheel angle at which each element index is current.</summary>
    public static readonly float[] ELEMENT_ANGLES = [0f, 216f, 144f, 288f, 72f];

    [Setting]
    public GameObject?[] pages = [];

    [Setting]
    public Toggle?[] toggles = [];

    [Setting]
    public Button? helpBtn;

    [Setting]
    public GameObject? helpInfoObj;

    [Setting]
    public Transform? mainCircle;

    [Setting]
    public Transform?[] elementToggles = [];

    public GameObject? mCurAttributesObj;
    public bool mIsShowHelpInfo;
    public bool isRotating;
    public bool isFastRotating;
    public float pauseTimer;
    public Tween? fastRotationSequence;
    public int currentElementIndex;

    protected override void OnStart()
    {
        InitializeToggles();
        isRotating = true;
        isFastRotating = false;
        pauseTimer = 0f;
    }

    public void InitializeToggles()
    {
        for (var i = 0; i < toggles.Length; i++)
        {
            var index = i;
            toggles[i]?.OnValueChanged.AddListener(on => OnClickToggle(index, on));
        }
        helpBtn?.OnClick.AddListener(SwitchHelpInfo);
        if (toggles.Length > 0 && toggles[0].Exists())
        {
            toggles[0]!.IsOn = false;
            toggles[0]!.IsOn = true;
        }
    }

    public void OnOpened(bool rIsOpen)
    {
        GameObject.SetActive(rIsOpen);
        isRotating = rIsOpen;
        if (!rIsOpen)
        {
            fastRotationSequence?.Kill();
            return;
        }
        isFastRotating = false;
        pauseTimer = 0f;
        currentElementIndex = 0;
        if (mainCircle is not null)
            mainCircle.LocalRotation = Quaternion.Identity;
        foreach (var toggle in elementToggles)
        {
            if (toggle is not null)
                toggle.LocalRotation = Quaternion.Identity;
        }
    }

    /// <summary>The world caps a frame's time, so a frame after a dragged or minimised window jumps no page.</summary>
    protected override void OnUpdate() => Step(Time.DeltaTime);

    /// <summary>One frame of the slow turn.</summary>
    public void Step(float rDeltaTime)
    {
        if (!isRotating)
            return;
        if (isFastRotating)
        {
            if (pauseTimer > 0f)
            {
                pauseTimer -= rDeltaTime;
                if (pauseTimer <= 0f)
                    isFastRotating = false;
                return;
            }
            isFastRotating = false;
        }
        if (mainCircle is not null)
        {
            mainCircle.Rotate(new Vector3(0f, 0f, rDeltaTime * MAIN_ROTATION_SPEED));
            if (!isFastRotating)
                CheckAndUpdateElement(mainCircle.LocalEulerAngles.Z);
        }
        foreach (var toggle in elementToggles)
            toggle?.Rotate(new Vector3(0f, 0f, -rDeltaTime * ELEMENT_ROTATION_SPEED));
    }

    public void CheckAndUpdateElement(float rCurrentAngle)
    {
        var a = Wrap360(rCurrentAngle);
        for (var i = 0; i < ELEMENT_ANGLES.Length; i++)
        {
            if (MathF.Abs(SignedDifference(a, ELEMENT_ANGLES[i])) >= ANGLE_THRESHOLD || i == currentElementIndex)
                continue;
            currentElementIndex = i;
            ShowOnlyPage(i);
            for (var k = 0; k < toggles.Length; k++)
                toggles[k]?.SetIsOnWithoutNotify(k == i);
            helpInfoObj?.SetActive(mIsShowHelpInfo);
            mCurAttributesObj?.SetActive(!mIsShowHelpInfo);
            return;
        }
    }

    public void OnClickToggle(int rIndex, bool rIsOn)
    {
        if (!rIsOn)
            return;
        ShowOnlyPage(rIndex);
        mIsShowHelpInfo = true;
        SwitchHelpInfo();
        StartFastRotation(rIndex);
    }

    public void SwitchHelpInfo()
    {
        mIsShowHelpInfo = !mIsShowHelpInfo;
        helpInfoObj?.SetActive(mIsShowHelpInfo);
        mCurAttributesObj?.SetActive(!mIsShowHelpInfo);
    }

    /// <summary>
    /// Swings to the element; the hold is set only when a swing completes, so it is an earlier completed swing's hold
    /// that makes this one stop the slow turn.
    /// </summary>
    public void StartFastRotation(int rElementIndex)
    {
        fastRotationSequence?.Kill();
        isFastRotating = true;
        if (mainCircle is null)
            return;
        fastRotationSequence = mainCircle
            .LocalRotate(new Vector3(0f, 0f, ELEMENT_ANGLES[rElementIndex]), FastTurnSeconds)
            .SetEase(Ease.OutQuint)
            .OnComplete(() => pauseTimer = PAUSE_DURATION);
    }

    private void ShowOnlyPage(int rIndex)
    {
        for (var i = 0; i < pages.Length; i++)
            pages[i]?.SetActive(i == rIndex);
        var page = rIndex < pages.Length ? pages[rIndex] : null;
        mCurAttributesObj =
            page.Exists() && page.Transform.ChildCount > 0 ? page.Transform.GetChild(0).GameObject : null;
    }

    public static float Wrap360(float rAngle)
    {
        var a = rAngle % 360f;
        return a < 0f ? a + 360f : a;
    }

    /// <summary>The signed smallest turn from <paramref name="rFrom"/> to <paramref name="rTo"/>, in (−180, 180].</summary>
    public static float SignedDifference(float rFrom, float rTo)
    {
        var d = Wrap360(rTo - rFrom);
        return d > 180f ? d - 360f : d;
    }
}
