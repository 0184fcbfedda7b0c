using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.UI;

namespace Pipguard.Game.Foundation;

/// <summary>
/// Gives an image a sprite made at run time: a blend from a centre colour to an edge colour, across, up or out
/// from the middle. The radial blend follows the square of the distance, so the middle stays bright longer.
/// </summary>
public sealed class GradientImage : Component
{
    public enum GradientType
    {
        Horizontal = 0,
        Vertical = 1,
        Radial = 2,
    }

    public const int TextureSize = 256;

    private const int BytesPerTexel = 4;

    [Setting]
    public GradientType gradientType = GradientType.Radial;

    [Setting]
    public Color centerColor = new(1f, 1f, 1f, 1f);

    [Setting]
    public Color edgeColor = new(0.8f, 0.8f, 0.8f, 1f);

    [Setting]
    public float gradientFactor = 1.5f;

    [Setting]
    public float gradientOffset;

    [Setting]
    public Image? image;

    protected override void OnCreate() => image ??= GetComponent<Image>();

    protected override void OnEnable() => ApplyGradient();

    public void ApplyGradient()
    {
        image ??= GetComponent<Image>();
        if (!image.Exists())
        {
            Log.Error("GradientImage需要Image组件");
            return;
        }
        var texture = CreateGradientTexture();
        image.Sprite = new Sprite(
            GameObject.Name + "_gradient",
            texture,
            new Rect(0f, 0f, texture.Width, texture.Height),
            new Vector2(0.5f, 0.5f),
            UiRoot.CanvasPixelsPerUnit
        );
        Log.Info("已应用渐变效果");
    }

    /// <summary>A menu action of the content tools; the same as enabling.</summary>
    public void ApplyGradientFromMenu() => ApplyGradient();

    public Texture CreateGradientTexture()
    {
        var texture = new Texture(GameObject.Name + "_gradient", TextureSize, TextureSize);
        switch (gradientType)
        {
            case GradientType.Radial:
                FillRadialGradient(texture, TextureSize);
                break;
            case GradientType.Vertical:
                FillVerticalGradient(texture, TextureSize);
                break;
            default:
                FillHorizontalGradient(texture, TextureSize);
                break;
        }
        texture.Apply();
        return texture;
    }

    public void FillHorizontalGradient(Texture texture, int size) =>
        Fill(texture, size, (x, _) => ((float)x / size - gradientOffset) / gradientFactor);

    public void FillVerticalGradient(Texture texture, int size) =>
        Fill(texture, size, (_, y) => ((float)y / size - gradientOffset) / gradientFactor);

    public void FillRadialGradient(Texture texture, int size)
    {
        var c = size * 0.5f;
        Fill(
            texture,
            size,
            (x, y) =>
            {
                var r = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c)) / c;
                return (r * r - gradientOffset) / gradientFactor;
            }
        );
    }

    /// <summary>The colour at a blend value: centre at 0, edge at 1, held at both ends.</summary>
    public Color ColorAt(float rBlend) => Color.LerpUnclamped(centerColor, edgeColor, Math.Clamp(rBlend, 0f, 1f));

    /// <summary>Texel (x, y) counts y from the bottom row, as the picture is drawn upright.</summary>
    private void Fill(Texture rTexture, int rSize, Func<int, int, float> rBlend)
    {
        var pixels = rTexture.Pixels;
        for (var y = 0; y < rSize; y++)
        for (var x = 0; x < rSize; x++)
        {
            var colour = ColorAt(rBlend(x, y));
            var i = ((rSize - 1 - y) * rSize + x) * BytesPerTexel;
            pixels[i] = ToByte(colour.R);
            pixels[i + 1] = ToByte(colour.G);
            pixels[i + 2] = ToByte(colour.B);
            pixels[i + 3] = ToByte(colour.A);
        }
    }

    private static byte ToByte(float rChannel) => (byte)Math.Round(Math.Clamp(rChannel, 0f, 1f) * 255f);
}
