/*
 * Keeps in one place the string keys under which a rounded rectangle's size, corners, border and
 * fill reach its shader, so code that sets a value and code that reads it can share one spelling.
 * Being constants, they are copied into calling assemblies at compile time, so a changed key needs
 * those rebuilt too.
 */
namespace Pipguard.Engine.Rendering;

/// <summary>
/// The values the rounded-rectangle shader reads from its material, beside the sprite's uv range in
/// <see cref="Material.Names.RectSize"/>.
/// </summary>
public static class RoundedRectNames
{
    public const string Size = "_Size";
    /// <summary>
    /// One key per corner, so the four radii can differ.
    /// </summary>
    public const string CornerRadiusTopLeft = "_CornerRadiusTopLeft";
    public const string CornerRadiusTopRight = "_CornerRadiusTopRight";
    public const string CornerRadiusBottomLeft = "_CornerRadiusBottomLeft";
    public const string CornerRadiusBottomRight = "_CornerRadiusBottomRight";
    public const string BorderWidth = "_BorderWidth";
    public const string EnableBorderGradient = "_EnableBorderGradient";
    public const string BorderColor = "_BorderColor";
    public const string BorderInnerColor = "_BorderInnerColor";
    public const string BorderOuterColor = "_BorderOuterColor";
    /// <summary>
    /// The border's five gradient keys, type to angle, mirror the fill's, which lack the Border
    /// prefix; mixing the two sets up still compiles.
    /// </summary>
    public const string BorderGradientType = "_BorderGradientType";
    public const string BorderGradientEasing = "_BorderGradientEasing";
    public const string BorderGradientFactor = "_BorderGradientFactor";
    public const string BorderGradientOffset = "_BorderGradientOffset";
    public const string BorderGradientAngle = "_BorderGradientAngle";
    public const string EdgeSoftness = "_EdgeSoftness";
    public const string GradientType = "_GradientType";
    public const string CenterColor = "_CenterColor";
    public const string EdgeColor = "_EdgeColor";
    public const string GradientFactor = "_GradientFactor";
    public const string GradientOffset = "_GradientOffset";
    public const string GradientEasing = "_GradientEasing";
    public const string GradientAngle = "_GradientAngle";
}
