using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.UI;
using Pipguard.Game.Monsters;

namespace Pipguard.Game.Battle;

/// <summary>
/// The bar over a monster. Plain bars show up to two bars' worth; elites and bosses use layers, one colour per
/// bar, with the number of bars left beside it.
/// </summary>
public sealed class HpBar : Component, IMonsterHpBar
{
    public const string FillName = "_Fill";
    public const string ColorName = "_Color";
    public const string IconChildName = "icon";

    [Setting]
    public SpriteRenderer? hpSR;

    [Setting]
    public SpriteRenderer? defenseSR;

    [Setting]
    public bool SpecialBar;

    [Setting]
    public List<Color> showColors = [];

    private GameObject? mShowIcon;
    private Text? mTextMesh;
    private bool mFound;

    public GameObject? showIcon => Found().mShowIcon;
    public Text? textMesh => Found().mTextMesh;

    protected override void OnCreate()
    {
        showIcon?.SetActive(false);
    }

    public void RefreshHP(float rValue, bool specialBar)
    {
        if (hpSR is null || defenseSR is null)
            return;
        if (showIcon is { } icon)
        {
            icon.SetActive(specialBar);
            if (specialBar)
            {
                DrawLayers(rValue);
                return;
            }
        }
        if (rValue > 1f)
        {
            SetFill(defenseSR, ref mDefenseFill, rValue - 1f);
            SetFill(hpSR, ref mHpFill, 1f);
        }
        else
        {
            SetFill(hpSR, ref mHpFill, rValue);
            SetFill(defenseSR, ref mDefenseFill, 0f);
        }
    }

    private void DrawLayers(float rValue)
    {
        var count = Math.Max(1, showColors.Count);
        Color ColorAt(int i) => showColors.Count == 0 ? Color.White : showColors[((i % count) + count) % count];
        if (rValue > 1f)
        {
            var n = (int)MathF.Floor(rValue);
            SetColor(defenseSR!, ColorAt(n));
            SetFill(defenseSR!, ref mDefenseFill, rValue - n);
            SetColor(hpSR!, ColorAt(n - 1));
            SetFill(hpSR!, ref mHpFill, 1f);
        }
        else
        {
            SetColor(defenseSR!, ColorAt(0));
            SetColor(hpSR!, ColorAt(0));
            SetFill(defenseSR!, ref mDefenseFill, 0f);
            // The last bar shows what is left of it; exactly one bar left is a full bar, not an empty one.
            SetFill(hpSR!, ref mHpFill, rValue);
        }
        textMesh?.Value = "x " + Invariant.Text((int)MathF.Ceiling(rValue));
    }

    /// <summary>
    /// The fill is a share of the sprite's own span, not of the atlas page it was packed on. A value the material
    /// still holds from the last call is not written again: every hit refreshes the bar, and under a storm the
    /// upper bar stays empty and the span stays the same from one hit to the next.
    /// </summary>
    private static void SetFill(SpriteRenderer rRenderer, ref FillWritten rLast, float rValue)
    {
        var material = rRenderer.OwnMaterial();
        var uv = rRenderer.Sprite?.Uv;
        // An unchanged version means nothing else wrote to the material since, so it holds what was written here.
        var held = ReferenceEquals(rLast.Material, material) && rLast.Version == material.Version;
        if (!held || BitConverter.SingleToInt32Bits(rLast.Fill) != BitConverter.SingleToInt32Bits(rValue))
            material.SetFloat(FillName, rValue);
        if (uv is { } span && (!held || rLast.Span != span))
            material.SetVector(Material.Names.RectSize, new Vector4(span.X, span.Y, span.XMax, span.YMax));
        rLast = new FillWritten(material, material.Version, rValue, held && uv is null ? rLast.Span : uv);
    }

    /// <summary>What the last fill left in a renderer's material, and the material's version right after.</summary>
    private readonly record struct FillWritten(Material? Material, int Version, float Fill, Rect? Span);

    private FillWritten mHpFill;
    private FillWritten mDefenseFill;

    /// <summary>The fill shader tints by the quad's colour, so the layer colour goes on the renderer as well.</summary>
    private static void SetColor(SpriteRenderer rRenderer, Color rColor)
    {
        rRenderer.OwnMaterial().SetColor(ColorName, rColor);
        rRenderer.Color = rColor;
    }

    private HpBar Found()
    {
        if (!mFound)
        {
            mFound = true;
            mShowIcon = Transform.Find(IconChildName)?.GameObject;
            mTextMesh = GameObject.GetComponentInChildren<Text>(includeInactive: true);
        }
        return this;
    }
}
