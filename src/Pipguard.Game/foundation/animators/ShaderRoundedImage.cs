/*
 * Keeps a material for one image and copies the component's fields into its shader values.
 * InitMaterial finds the shader, creates the material and puts it on the image; UpdateMaterial
 * then sends the size, corners, border, softness and colours, and can be repeated at will. The
 * fill type number travels separately through UpdateGradientKeywords, so code that changes the
 * type needs both calls, as the gradientType property makes them. A blend turns the image white,
 * and leaving it gives the image centerColor. Without an image or shader the material stays null
 * and the updates do nothing.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.UI;

namespace Pipguard.Game.Foundation;

/// <summary>
/// Draws an image as a rounded card: four corner radii, a border in one colour or a blend, a soft edge, and a
/// fill in the image's colour or a blend across, down, at an angle or out from the middle. The image gets a
/// material of its own, kept in step with these fields and with the image's size.
/// </summary>
public sealed partial class ShaderRoundedImage : Component
{
    /// <summary>
    /// The numbers are sent to the shader, and their order matters here too: values below
    /// Horizontal are flat fills in the image's colour, and those from Horizontal up are blends. A
    /// new flat type placed after Horizontal would be treated as a blend.
    /// </summary>
    public enum GradientType
    {
        None = 0,
        SolidColor = 1,
        Horizontal = 2,
        Vertical = 3,
        Directional = 4,
        Radial = 5,
    }

    /// <summary>
    /// Sent to the shader as numbers, so renumbering these changes what the shader receives.
    /// </summary>
    public enum GradientEasingType
    {
        Linear = 0,
        EaseIn = 1,
        EaseOut = 2,
        EaseInOut = 3,
        Exponential = 4,
    }

    public static readonly string ShaderName = UiShaders.RoundedRect;

    /// <summary>Size sent when the image has no rectangle to measure.</summary>
    private const float FallbackSize = 512f;

    /// <summary>
    /// A softness above 0 is multiplied by 1.5 and raised to at least 0.1: 2 is sent as 3, and 0.05
    /// gives 0.075 and is sent as 0.1. A softness of 0 or less is sent as 0.
    /// </summary>
    private const float SoftnessScale = 1.5f;
    private const float MinSoftness = 0.1f;
    /// <summary>
    /// Pi / 180, so a field of 90 degrees is sent as about 1.5708.
    /// </summary>
    private const float DegreesToRadians = 0.017453292f;

    [Setting]
    public CornerRadius cornerRadius = new(10f);

    [Setting]
    public float borderWidth;

    /// <summary>
    /// Sent only while enableBorderGradient is off; the inner and outer colours are sent in both
    /// modes.
    /// </summary>
    [Setting]
    public Color borderColor = new(0f, 0f, 0f, 1f);

    [Setting]
    public bool enableBorderGradient;

    [Setting]
    public Color borderInnerColor = new(1f, 0f, 0f, 1f);

    [Setting]
    public Color borderOuterColor = new(0f, 1f, 0f, 1f);

    [Setting]
    public GradientType borderGradientType = GradientType.Horizontal;

    [Setting]
    public float borderGradientFactor = 1f;

    [Setting]
    public float borderGradientOffset;

    [Setting]
    public float borderGradientAngle;

    [Setting]
    public GradientEasingType borderGradientEasing = GradientEasingType.Linear;

    [Setting]
    public float edgeSoftness;

    /// <summary>
    /// Change it through gradientType: writing it directly skips both the type number and the
    /// image's colour change.
    /// </summary>
    [Setting]
    private GradientType _gradientType = GradientType.SolidColor;

    [Setting]
    public Color centerColor = new(1f, 1f, 1f, 1f);

    [Setting]
    public Color edgeColor = new(0.8f, 0.8f, 0.8f, 1f);

    [Setting]
    public float gradientFactor = 2.5f;

    [Setting]
    public float gradientOffset;

    [Setting]
    public float gradientAngle;

    [Setting]
    public GradientEasingType gradientEasing = GradientEasingType.EaseInOut;

    /// <summary>
    /// Replaces the measured size only when both parts are above 0; (200, 0) still uses the
    /// rectangle.
    /// </summary>
    [Setting]
    public Vector2 manualSize;

    private bool _needsUpdate;

    [Setting]
    public Image? image;

    /// <summary>Drawn with instead of the shader found by name when set.</summary>
    [Setting]
    public string? customShader;

    /// <summary>
    /// Null until InitMaterial succeeds, and null again after OnDestroy.
    /// </summary>
    private Material? materialInstance;
    private RectTransform? mRect;

    public Material? MaterialInstance => materialInstance;

    public bool NeedsUpdate => _needsUpdate;

    public GradientType gradientType
    {
        get => _gradientType;
        set
        {
            if (_gradientType == value)
                return;
            // Runs while _gradientType still holds the old type, since only a step from a blend to
            // a flat fill needs the colour. Radial to SolidColor gives the image centerColor;
            // SolidColor to None leaves its colour alone.
            if (value < GradientType.Horizontal && _gradientType >= GradientType.Horizontal && image.Exists())
                image.Color = centerColor;
            _gradientType = value;
            if (materialInstance is not null)
            {
                UpdateGradientKeywords();
                UpdateMaterial();
            }
        }
    }

    /// <summary>
    /// Reads as white when there is no image. A colour set during a blend lasts only until the next
    /// UpdateMaterial, which turns the image white again.
    /// </summary>
    public Color imageColor
    {
        get => image.Exists() ? image.Color : Color.White;
        set
        {
            if (image.Exists())
                image.Color = value;
            if (_gradientType < GradientType.Horizontal && materialInstance is not null)
                UpdateMaterial();
        }
    }

    protected override void OnCreate()
    {
        EnsureImageComponent();
        InitMaterial();
        UpdateMaterial();
    }

    protected override void OnEnable()
    {
        // Another try for a material that could not be made in OnCreate.
        if (materialInstance is null)
            InitMaterial();
        EnsureImageComponent();
        // Puts the material back on the image in case another one was assigned while the component
        // was disabled.
        if (materialInstance is not null && image.Exists())
            image.SharedMaterial = materialInstance;
        if (materialInstance is not null)
        {
            UpdateGradientKeywords();
            UpdateMaterial();
        }
    }

    protected override void OnUpdate()
    {
        if (manualSize.X > 0f && manualSize.Y > 0f)
            return;
        // Sent each frame, so a change in layout reaches the shader without a full update.
        if (mRect.Exists() && materialInstance is not null)
            materialInstance.SetVector(RoundedRectNames.Size, new Vector4(mRect.Size.X, mRect.Size.Y, 0f, 0f));
        if (_needsUpdate)
        {
            _needsUpdate = false;
            UpdateMaterial();
        }
    }

    /// <summary>The material is this image's alone; give it back with the component.</summary>
    protected override void OnDestroy()
    {
        // Clears the image only if it still carries this material; one assigned by other code
        // stays.
        if (image.Exists() && image.SharedMaterial == materialInstance)
            image.SharedMaterial = null;
        materialInstance = null;
    }

    /// <summary>Before the fields are stored: the material carries what they say.</summary>
    public void OnBeforeSerialize()
    {
        // The check keeps storing from creating a material, which UpdateMaterial would do if there
        // were none.
        if (materialInstance is not null)
            UpdateMaterial();
    }

    /// <summary>After the fields were loaded: a full refresh on the next frame.</summary>
    public void OnAfterDeserialize() => _needsUpdate = true;

    private void EnsureImageComponent()
    {
        if (!image.Exists())
            image = GetComponent<Image>();
        if (!mRect.Exists())
            mRect = GetComponent<RectTransform>();
    }

    /// <summary>
    /// On failure it logs, leaves materialInstance null and returns, so callers test the field
    /// again afterwards.
    /// </summary>
    private void InitMaterial()
    {
        EnsureImageComponent();
        if (!image.Exists())
        {
            Log.Error("无法获取Image组件");
            return;
        }
        var shader = UiShaders.Find(customShader ?? ShaderName);
        if (shader is null)
        {
            Log.Error("找不到Shader: " + ShaderName + "，请确保已导入RoundedRectShader文件");
            return;
        }
        // The field must be set before the two updates below: both call InitMaterial when it is
        // null, and would otherwise call each other without end.
        materialInstance = new Material(ShaderName, shader.Value);
        image.SharedMaterial = materialInstance;
        UpdateGradientKeywords();
        UpdateMaterial();
    }

    private void UpdateGradientKeywords()
    {
        if (materialInstance is null)
            InitMaterial();
        materialInstance?.SetFloat(RoundedRectNames.GradientType, (float)_gradientType);
    }

    /// <summary>
    /// Sends the fields as they stand, without clamping them. The fill type number is not among
    /// them.
    /// </summary>
    public void UpdateMaterial()
    {
        if (materialInstance is null)
            InitMaterial();
        var m = materialInstance;
        if (m is null)
            return;
        EnsureImageComponent();
        if (!image.Exists())
            return;
        // A full manual size comes first, then the measured rectangle, then 512 by 512.
        var size =
            manualSize.X > 0f && manualSize.Y > 0f ? manualSize
            : mRect.Exists() ? mRect.Size
            : new Vector2(FallbackSize, FallbackSize);
        m.SetVector(RoundedRectNames.Size, new Vector4(size.X, size.Y, 0f, 0f));
        m.SetFloat(RoundedRectNames.CornerRadiusTopLeft, cornerRadius.topLeft);
        m.SetFloat(RoundedRectNames.CornerRadiusTopRight, cornerRadius.topRight);
        m.SetFloat(RoundedRectNames.CornerRadiusBottomLeft, cornerRadius.bottomLeft);
        m.SetFloat(RoundedRectNames.CornerRadiusBottomRight, cornerRadius.bottomRight);
        m.SetFloat(RoundedRectNames.BorderWidth, borderWidth);
        m.SetFloat(RoundedRectNames.EnableBorderGradient, enableBorderGradient ? 1f : 0f);
        m.SetColor(RoundedRectNames.BorderInnerColor, borderInnerColor);
        m.SetColor(RoundedRectNames.BorderOuterColor, borderOuterColor);
        m.SetFloat(RoundedRectNames.BorderGradientType, (float)borderGradientType);
        m.SetFloat(RoundedRectNames.BorderGradientEasing, (float)borderGradientEasing);
        m.SetFloat(RoundedRectNames.BorderGradientFactor, borderGradientFactor);
        m.SetFloat(RoundedRectNames.BorderGradientOffset, borderGradientOffset);
        m.SetFloat(RoundedRectNames.BorderGradientAngle, borderGradientAngle * DegreesToRadians);
        if (!enableBorderGradient)
            m.SetColor(RoundedRectNames.BorderColor, borderColor);
        m.SetFloat(
            RoundedRectNames.EdgeSoftness,
            edgeSoftness <= 0f ? 0f : MathF.Max(edgeSoftness * SoftnessScale, MinSoftness)
        );
        m.SetColor(RoundedRectNames.CenterColor, centerColor);
        m.SetColor(RoundedRectNames.EdgeColor, edgeColor);
        m.SetFloat(RoundedRectNames.GradientFactor, gradientFactor);
        m.SetFloat(RoundedRectNames.GradientOffset, gradientOffset);
        m.SetFloat(RoundedRectNames.GradientEasing, (float)gradientEasing);
        m.SetFloat(RoundedRectNames.GradientAngle, gradientAngle * DegreesToRadians);
        // The shader reads the sprite's place on its atlas page, so the shape covers the sprite and not the page.
        var uv = image.Sprite?.Uv ?? new Rect(0f, 0f, 1f, 1f);
        // Sent as the left and top or bottom start followed by the far ends, not as width and
        // height; an image without a sprite gets the full range, 0 to 1.
        m.SetVector(Material.Names.RectSize, new Vector4(uv.X, uv.Y, uv.XMax, uv.YMax));
        if (_gradientType >= GradientType.Horizontal)
        {
            m.SetColor(RoundedRectNames.CenterColor, centerColor);
            m.SetColor(RoundedRectNames.EdgeColor, edgeColor);
            // The image's earlier colour is not kept, which is why leaving a blend falls back to
            // centerColor.
            image.Color = Color.White;
        }
    }

    /// <summary>
    /// Unlike UpdateMaterial, it also puts an existing material back on the image, so it restores
    /// the look after another material was assigned.
    /// </summary>
    public void ApplyRoundedEffect()
    {
        EnsureImageComponent();
        if (materialInstance is null)
            InitMaterial();
        if (materialInstance is null)
        {
            Log.Error("无法创建材质实例，请确保指定了有效的着色器");
            return;
        }
        if (image.Exists())
            image.SharedMaterial = materialInstance;
        UpdateGradientKeywords();
        UpdateMaterial();
    }
}
