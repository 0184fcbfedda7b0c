/*
 * Changes the fields of a rounded image from code and carries the result to its material. Most
 * setters store their values and then call UpdateMaterial, which creates the material if there is
 * none yet; the radius setters and UseSolidColor leave a missing material alone, and the values
 * wait in the fields until one is made. The fill type goes through the gradientType property,
 * which sends the type number and may recolour the image, while the border type is a plain field.
 * Angles are stored in degrees and turned into radians only when sent.
 */
using Pipguard.Engine;
using Pipguard.Engine.Rendering;

namespace Pipguard.Game.Foundation;

/// <summary>Wiring for templates: corner, border and fill setters and a few ready-made blends.</summary>
public sealed partial class ShaderRoundedImage
{
    /// <summary>
    /// Bounds for the blend factors in the parameter setters, so a factor of 0 is stored as 0.1 and
    /// one of 8 as 5. The presets and the enable methods do not pass through them.
    /// </summary>
    private const float MinFactor = 0.1f;
    private const float MaxFactor = 5f;
    private const float FullTurn = 360f;

    /// <summary>
    /// Sends the fields only when a material exists. Calling UpdateMaterial directly would create
    /// one.
    /// </summary>
    private void Refresh()
    {
        if (materialInstance is not null)
            UpdateMaterial();
    }

    public void SetUniformRadius(float radius)
    {
        cornerRadius = new CornerRadius(radius);
        Refresh();
    }

    public void SetTopLeftRadius(float radius) =>
        SetCorner(ref cornerRadius.topLeft, RoundedRectNames.CornerRadiusTopLeft, radius);

    public void SetTopRightRadius(float radius) =>
        SetCorner(ref cornerRadius.topRight, RoundedRectNames.CornerRadiusTopRight, radius);

    public void SetBottomLeftRadius(float radius) =>
        SetCorner(ref cornerRadius.bottomLeft, RoundedRectNames.CornerRadiusBottomLeft, radius);

    public void SetBottomRightRadius(float radius) =>
        SetCorner(ref cornerRadius.bottomRight, RoundedRectNames.CornerRadiusBottomRight, radius);

    /// <summary>
    /// Takes the corner by reference, so the stored field itself changes and a later full update
    /// sends the same radius. Without a material only the field is set, and the radius goes out
    /// when the material is made.
    /// </summary>
    private void SetCorner(ref float rCorner, string rName, float rRadius)
    {
        rCorner = rRadius;
        if (materialInstance is null)
            return;
        materialInstance.SetFloat(rName, rRadius);
        UpdateMaterial();
    }

    /// <summary>
    /// Goes through the property, so setting the type already in use does nothing.
    /// </summary>
    public void SetGradientType(GradientType type) => gradientType = type;

    public void SetBorderGradientType(GradientType type)
    {
        borderGradientType = type;
        UpdateMaterial();
    }

    public void DisableGradient()
    {
        // A blend turns the image white, so its centre colour is handed over as the flat colour
        // before the blend ends.
        if (_gradientType >= GradientType.Horizontal && image.Exists())
            image.Color = centerColor;
        gradientType = GradientType.None;
    }

    public void UseSolidColor(Color solidColor)
    {
        // The type must change before the colour is set: leaving a blend makes the property write
        // centerColor into the image, which would overwrite solidColor if the order were turned
        // round.
        gradientType = GradientType.SolidColor;
        if (image.Exists())
            image.Color = solidColor;
        Refresh();
    }

    public void EnableHorizontalGradient(Color center, Color edge) =>
        EnableGradient(center, edge, GradientType.Horizontal);

    public void EnableVerticalGradient(Color center, Color edge) => EnableGradient(center, edge, GradientType.Vertical);

    public void EnableRadialGradient(Color center, Color edge) => EnableGradient(center, edge, GradientType.Radial);

    public void EnableDirectionalGradient(Color center, Color edge, float angle)
    {
        // Stored before the type, so that the update caused by a change of type already carries
        // the angle.
        gradientAngle = angle;
        EnableGradient(center, edge, GradientType.Directional);
    }

    /// <summary>
    /// Colours go in before the type because a change of type sends the whole material from inside
    /// the property setter, and it must find the new colours there.
    /// </summary>
    private void EnableGradient(Color rCenter, Color rEdge, GradientType rType)
    {
        centerColor = rCenter;
        edgeColor = rEdge;
        gradientType = rType;
    }

    public void SetGradientAngle(float angle)
    {
        // The angle is held at the ends and not wrapped: 400 becomes 360, and -90 becomes 0, not
        // 270.
        gradientAngle = Math.Clamp(angle, 0f, FullTurn);
        UpdateMaterial();
    }

    public void EnableBorderGradient(bool enable)
    {
        enableBorderGradient = enable;
        UpdateMaterial();
    }

    public void SetBorderGradientColors(Color innerColor, Color outerColor)
    {
        borderInnerColor = innerColor;
        borderOuterColor = outerColor;
        UpdateMaterial();
    }

    /// <summary>
    /// The longer overloads store their extra values first and then pass down to this one, so a
    /// call with angle and easing still sends the material once, after the last field is set.
    /// </summary>
    public void SetBorderGradientParameters(float factor, float offset)
    {
        borderGradientFactor = Math.Clamp(factor, MinFactor, MaxFactor);
        borderGradientOffset = Math.Clamp(offset, 0f, 1f);
        UpdateMaterial();
    }

    public void SetBorderGradientParameters(float factor, float offset, GradientEasingType easingType)
    {
        borderGradientEasing = easingType;
        SetBorderGradientParameters(factor, offset);
    }

    public void SetBorderGradientParameters(float factor, float offset, float angle, GradientEasingType easingType)
    {
        borderGradientAngle = Math.Clamp(angle, 0f, FullTurn);
        SetBorderGradientParameters(factor, offset, easingType);
    }

    public void SetGradientColors(Color center, Color edge)
    {
        centerColor = center;
        edgeColor = edge;
        UpdateMaterial();
    }

    /// <summary>
    /// Ends the chain of fill overloads in the same way as the border ones: easing and angle are
    /// already stored when the material is sent from here.
    /// </summary>
    public void SetGradientParameters(float factor, float offset)
    {
        gradientFactor = Math.Clamp(factor, MinFactor, MaxFactor);
        gradientOffset = Math.Clamp(offset, 0f, 1f);
        UpdateMaterial();
    }

    public void SetGradientParameters(float factor, float offset, GradientEasingType easingType)
    {
        gradientEasing = easingType;
        SetGradientParameters(factor, offset);
    }

    public void SetGradientParameters(float factor, float offset, float angle, GradientEasingType easingType)
    {
        gradientAngle = Math.Clamp(angle, 0f, FullTurn);
        SetGradientParameters(factor, offset, easingType);
    }

    public void SetGradientEasingType(GradientEasingType easingType)
    {
        gradientEasing = easingType;
        UpdateMaterial();
    }

    public void CreateSmoothHorizontalGradient(Color center, Color edge, float factor) =>
        FillPreset(center, edge, factor, GradientEasingType.EaseInOut, GradientType.Horizontal);

    public void CreateSmoothVerticalGradient(Color center, Color edge, float factor) =>
        FillPreset(center, edge, factor, GradientEasingType.EaseInOut, GradientType.Vertical);

    public void CreateSmoothDirectionalGradient(Color center, Color edge, float angle, float factor)
    {
        // Taken as given, without the clamp of SetGradientAngle.
        gradientAngle = angle;
        FillPreset(center, edge, factor, GradientEasingType.EaseInOut, GradientType.Directional);
    }

    public void CreateSmoothRadialGradient(Color center, Color edge, float factor) =>
        FillPreset(center, edge, factor, GradientEasingType.EaseOut, GradientType.Radial);

    public void CreateGlowRadialGradient(Color center, Color edge, float factor) =>
        FillPreset(center, edge, factor, GradientEasingType.Exponential, GradientType.Radial);

    /// <summary>
    /// Shared end of the fill presets. It resets the offset to 0, so an offset from an earlier
    /// SetGradientParameters call does not carry over, and takes the factor unclamped.
    /// </summary>
    private void FillPreset(Color rCenter, Color rEdge, float rFactor, GradientEasingType rEasing, GradientType rType)
    {
        centerColor = rCenter;
        edgeColor = rEdge;
        gradientOffset = 0f;
        gradientFactor = rFactor;
        gradientEasing = rEasing;
        gradientType = rType;
        // Needed even after the type is set: when the preset keeps the current type, the property
        // returns early and only this call sends the new colours, factor and easing.
        UpdateMaterial();
    }

    public void CreateSmoothBorderHorizontalGradient(Color inner, Color outer, float factor) =>
        BorderPreset(inner, outer, factor, GradientEasingType.EaseInOut, GradientType.Horizontal);

    public void CreateSmoothBorderVerticalGradient(Color inner, Color outer, float factor) =>
        BorderPreset(inner, outer, factor, GradientEasingType.EaseInOut, GradientType.Vertical);

    public void CreateSmoothBorderDirectionalGradient(Color inner, Color outer, float angle, float factor)
    {
        borderGradientAngle = angle;
        BorderPreset(inner, outer, factor, GradientEasingType.EaseInOut, GradientType.Directional);
    }

    public void CreateSmoothBorderRadialGradient(Color inner, Color outer, float factor) =>
        BorderPreset(inner, outer, factor, GradientEasingType.EaseOut, GradientType.Radial);

    /// <summary>
    /// Border counterpart of FillPreset. It also switches the border blend on, since the inner and
    /// outer colours are meant for that mode, and one update at the end is enough because
    /// borderGradientType is a plain field.
    /// </summary>
    private void BorderPreset(Color rInner, Color rOuter, float rFactor, GradientEasingType rEasing, GradientType rType)
    {
        enableBorderGradient = true;
        borderInnerColor = rInner;
        borderOuterColor = rOuter;
        borderGradientOffset = 0f;
        borderGradientFactor = rFactor;
        borderGradientEasing = rEasing;
        borderGradientType = rType;
        UpdateMaterial();
    }
}
