namespace Pipguard.Engine.UI;

/// <summary>
/// One text material per outline look, shared by every text that uses it, so a screen of labels batches into a
/// few draw commands instead of one per label.
/// </summary>
public static class TextMaterials
{
    private static readonly Dictionary<(Color, float), Material> sMaterials = [];

    /// <summary>The shared material for this outline; width 0 draws the bare face.</summary>
    public static Material For(Color outlineColor, float outlineWidth)
    {
        if (outlineWidth <= 0f)
            outlineColor = Color.Clear;
        var key = (outlineColor, Math.Max(0f, outlineWidth));
        if (!sMaterials.TryGetValue(key, out var material))
        {
            material = new Material("Text", ShaderKind.Text);
            material.SetColor(Material.Names.OutlineColor, key.Item1);
            material.SetFloat(Material.Names.OutlineWidth, key.Item2);
            sMaterials[key] = material;
        }
        return material;
    }
}
