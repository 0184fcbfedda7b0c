/*
 * Draws a toggle as a sliding switch and keeps knob, track colour and label in step with its
 * state. InitializeToggle finds the parts and subscribes to the toggle; from then on a change of
 * the toggle reaches OnToggleValueChanged, which calls UpdateVisuals. That method either starts
 * the AnimateToggle routine or draws the end state at once. One routine handle is shared, so a new
 * change first stops the slide in progress. The public entry points initialize on demand if
 * creation didn't succeed.
 */
using System.Collections;
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.UI;

namespace Pipguard.Game.Foundation;

/// <summary>
/// Turns a plain toggle into an ON/OFF switch: the knob slides along the track and the track changes colour over
/// a fifth of a second. The label on the knob changes only when the knob arrives.
/// </summary>
public sealed class CustomToggle : Component
{
    /// <summary>
    /// Child names used only when the matching reference isn't already set.
    /// </summary>
    public const string SliderChildName = "Slider";
    public const string BackgroundChildName = "Background";
    public const string StateTextChildName = "ON/OFFText";

    [Setting]
    public RectTransform? sliderRect;

    /// <summary>
    /// The knob's anchored X in each state; its Y is never changed.
    /// </summary>
    [Setting]
    public float offPositionX = 70.5f;

    [Setting]
    public float onPositionX = 211.5f;

    [Setting]
    public float animationDuration = 0.2f;

    [Setting]
    public Text? stateText;

    [Setting]
    public Image? backgroundImage;

    [Setting]
    public Color offColor = new(0.184f, 0.192f, 0.294f, 1f);

    [Setting]
    public Color onColor = new(0.976f, 0.875f, 0.38f, 1f);

    private Toggle? toggle;
    /// <summary>
    /// The slide in progress, kept so that UpdateVisuals can stop it. AnimateToggle clears it on
    /// finishing.
    /// </summary>
    private Routine? mAnimation;

    /// <summary>
    /// Becomes true only after the toggle, knob and background were found. After an early return it
    /// stays false, so the next enable or state change tries again.
    /// </summary>
    public bool IsInitialized { get; set; }

    protected override void OnCreate() => InitializeToggle();

    protected override void OnEnable()
    {
        if (!IsInitialized)
            InitializeToggle();
        if (!toggle.Exists())
        {
            Log.Error("CustomToggle启用错误: " + GameObject.Name + ", Toggle组件为空");
            return;
        }
        // Drawn without animation, which also ends any slide still held from before, so the switch
        // never reappears halfway.
        if (IsInitialized)
            UpdateVisuals(toggle.IsOn, false);
        toggle.Interactable = true;
    }

    /// <summary>
    /// Finds the parts, keeping references that are already set, and subscribes to the toggle. A
    /// missing toggle, knob or background stops it with an error; a missing label only gives a
    /// warning, as the switch works without text.
    /// </summary>
    public void InitializeToggle()
    {
        toggle = GetComponent<Toggle>();
        if (!toggle.Exists())
        {
            Log.Error("CustomToggle: " + GameObject.Name + " 上没有Toggle组件!");
            return;
        }
        if (!sliderRect.Exists())
            sliderRect = Transform.Find(SliderChildName)?.GameObject.GetComponent<RectTransform>();
        if (!sliderRect.Exists())
        {
            Log.Error("CustomToggle: " + GameObject.Name + " 的滑块" + nameof(RectTransform) + "未设置!");
            return;
        }
        if (!backgroundImage.Exists())
            backgroundImage = Transform.Find(BackgroundChildName)?.GameObject.GetComponent<Image>();
        if (!backgroundImage.Exists())
        {
            Log.Error("CustomToggle: " + GameObject.Name + " 的背景Image未设置!");
            return;
        }
        if (!stateText.Exists())
        {
            // The label's name holds a slash, so it is matched among the knob's children, not found by path.
            var child = sliderRect.Transform.Children.FirstOrDefault(c => c.GameObject.Name == StateTextChildName);
            // A child with the right name decides the matter even if it has no Text; the wider
            // search, inactive children included, runs only when no such child exists.
            stateText = child is not null
                ? child.GameObject.GetComponent<Text>()
                : sliderRect.GetComponentInChildren<Text>(true);
        }
        if (!stateText.Exists())
            Log.Warning("CustomToggle: " + GameObject.Name + " 未找到状态文本组件，文字切换功能将不可用");
        // Removed before it is added, so calling this method again doesn't leave two subscriptions
        // that each start a slide.
        toggle.OnValueChanged.RemoveListener(OnToggleValueChanged);
        toggle.OnValueChanged.AddListener(OnToggleValueChanged);
        toggle.Interactable = true;
        IsInitialized = true;
        UpdateVisuals(toggle.IsOn, false);
    }

    /// <summary>
    /// Shows a state. A real change goes through the toggle, whose listener always animates it; only a state the
    /// toggle already has is drawn as asked.
    /// </summary>
    public void SetToggleState(bool isOn, bool animate)
    {
        if (!IsInitialized)
            InitializeToggle();
        if (!toggle.Exists())
        {
            Log.Error("SetToggleState错误: " + GameObject.Name + ", Toggle组件为空");
            return;
        }
        // Assigning IsOn lets the listener do the drawing, so animate has no effect on a real
        // change. Drawing here as well would start the visuals twice.
        if (toggle.IsOn == isOn)
            UpdateVisuals(isOn, animate);
        else
            toggle.IsOn = isOn;
    }

    public void ForceToggle()
    {
        if (!IsInitialized)
            InitializeToggle();
        if (!toggle.Exists())
        {
            Log.Error("ForceToggle错误: " + GameObject.Name + ", Toggle组件为空");
            return;
        }
        toggle.IsOn = !toggle.IsOn;
    }

    /// <summary>
    /// A null argument keeps the present reference. Called before initialization it only stores the
    /// parts, and InitializeToggle then uses them instead of searching by name.
    /// </summary>
    public void SetReferences(RectTransform? newSliderRect, Image? newBackgroundImage, Text? newStateText)
    {
        if (newSliderRect is not null)
            sliderRect = newSliderRect;
        if (newBackgroundImage is not null)
            backgroundImage = newBackgroundImage;
        if (newStateText is not null)
            stateText = newStateText;
        if (toggle.Exists())
            UpdateVisuals(toggle.IsOn, false);
    }

    /// <summary>
    /// Brings the visuals to a state without touching the toggle itself. When the component is
    /// inactive, a request to animate falls through to drawing at once.
    /// </summary>
    public void UpdateVisuals(bool isOn, bool animate)
    {
        // Two slides running together would both write the knob's position and the track's colour.
        if (mAnimation is not null)
        {
            StopRoutine(mAnimation);
            mAnimation = null;
        }
        if (animate && IsActiveAndEnabled)
        {
            mAnimation = StartRoutine(AnimateToggle(isOn));
            return;
        }
        if (sliderRect.Exists())
            sliderRect.AnchoredPosition = new Vector2(TargetX(isOn), sliderRect.AnchoredPosition.Y);
        if (backgroundImage.Exists())
            backgroundImage.Color = isOn ? onColor : offColor;
        UpdateStateText(isOn);
    }

    public void UpdateStateText(bool isOn)
    {
        if (stateText.Exists())
            stateText.Value = isOn ? "ON" : "OFF";
    }

    /// <summary>
    /// Slides from wherever the knob and colour are now, so a change in mid-slide turns back
    /// smoothly instead of jumping to an end first.
    /// </summary>
    public IEnumerator AnimateToggle(bool isOn)
    {
        var startTime = Time.GameTime;
        var elapsed = 0f;
        var fromPosition = sliderRect.Exists() ? sliderRect.AnchoredPosition : Vector2.Zero;
        var toPosition = new Vector2(TargetX(isOn), fromPosition.Y);
        var fromColor = backgroundImage.Exists() ? backgroundImage.Color : offColor;
        var toColor = isOn ? onColor : offColor;
        // A duration of 0 skips the loop, which avoids dividing by zero and goes straight to the
        // end state.
        while (elapsed < animationDuration)
        {
            elapsed = Time.GameTime - startTime;
            var t = Math.Clamp(elapsed / animationDuration, 0f, 1f);
            // Eases the knob in and out while the colour follows t evenly. At t = 0.25, s is
            // 0.0625 x 2.5 = 0.156, so a knob going from 70.5 to 211.5 stands near 92.5.
            var s = t * t * (3f - 2f * t);
            if (sliderRect.Exists())
                sliderRect.AnchoredPosition = fromPosition + (toPosition - fromPosition) * s;
            if (backgroundImage.Exists())
                backgroundImage.Color = Color.LerpUnclamped(fromColor, toColor, t);
            yield return null;
        }
        // Sets the exact end values, which also covers the case where the loop never ran.
        if (sliderRect.Exists())
            sliderRect.AnchoredPosition = toPosition;
        if (backgroundImage.Exists())
            backgroundImage.Color = toColor;
        UpdateStateText(isOn);
        mAnimation = null;
    }

    public void OnToggleValueChanged(bool isOn) => UpdateVisuals(isOn, true);

    private float TargetX(bool isOn) => isOn ? onPositionX : offPositionX;

    /// <summary>A diagnostic of the parts found, one log line each.</summary>
    public void LogReferences()
    {
        Log.Info("===== " + GameObject.Name + " 引用检查 =====");
        Log.Info("Toggle: " + NameOf(toggle));
        Log.Info("SliderRect: " + NameOf(sliderRect));
        Log.Info("BackgroundImage: " + NameOf(backgroundImage));
        Log.Info("StateText: " + NameOf(stateText));
        Log.Info(Invariant.Format("IsInitialized: {0}", IsInitialized));
        Log.Info("Toggle interactable: " + (toggle.Exists() ? Invariant.Text(toggle.Interactable) : "空"));
        Log.Info("Current state: " + (toggle.Exists() ? (toggle.IsOn ? "ON" : "OFF") : "空"));
        Log.Info("========================");
    }

    /// <summary>
    /// Accepts null, so LogReferences can list parts that were never found.
    /// </summary>
    private static string NameOf(Component? part) => part.Exists() ? part.GameObject.Name : "空";
}
