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
            SetFill(defenseSR, rValue - 1f);
            SetFill(hpSR, 1f);
        }
        else
        {
            SetFill(hpSR, rValue);
            SetFill(defenseSR, 0f);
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
            SetFill(defenseSR!, rValue - n);
            SetColor(hpSR!, ColorAt(n - 1));
            SetFill(hpSR!, 1f);
        }
        else
        {
            SetColor(defenseSR!, ColorAt(0));
            SetColor(hpSR!, ColorAt(0));
            SetFill(defenseSR!, 0f);
            // The last bar shows what is left of it; exactly one bar left is a full bar, not an empty one.
            SetFill(hpSR!, rValue);
        }
        textMesh?.Value = "x " + Invariant.Text((int)MathF.Ceiling(rValue));
    }

    /// <summary>The fill is a share of the sprite's own span, not of the atlas page it was packed on.</summary>
    private static void SetFill(SpriteRenderer rRenderer, float rValue)
    {
        var material = rRenderer.OwnMaterial();
        material.SetFloat(FillName, rValue);
        if (rRenderer.Sprite?.Uv is { } uv)
            material.SetVector(Material.Names.RectSize, new Vector4(uv.X, uv.Y, uv.XMax, uv.YMax));
    }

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
