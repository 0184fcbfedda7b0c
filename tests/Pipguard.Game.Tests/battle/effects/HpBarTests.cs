/*
 * Checks how HpBar turns one number into two material fills, two tints and a count. MakeBar
 * assembles a bar from sprite renderers, with or without the icon child, and RefreshHP is then
 * called on it. Results are read back through Fill and Tint from each renderer's own material, so
 * the tests see what would be drawn and not what the bar remembers.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.UI;
using Pipguard.Game.Battle;

namespace Pipguard.Game.Tests.Battle;

public sealed class HpBarTests
{
    private static readonly Color[] sColors = [Color.Red, Color.Green, Color.Blue, Color.White];

    /// <summary>
    /// The bar is handed its two renderers but no icon: it has to find that child by IconChildName,
    /// which is why the child is built before the component is added.
    /// </summary>
    private static HpBar MakeBar(bool withIcon)
    {
        var go = new GameObject("HpBar");
        var lower = new GameObject("hp", go.Transform).AddComponent<SpriteRenderer>();
        var upper = new GameObject("defense", go.Transform).AddComponent<SpriteRenderer>();
        if (withIcon)
            new GameObject(HpBar.IconChildName, go.Transform).AddComponent<Text>();
        var bar = go.AddComponent<HpBar>();
        bar.hpSR = lower;
        bar.defenseSR = upper;
        bar.showColors = [.. sColors];
        return bar;
    }

    /// <summary>
    /// The fallback of -1 matches no expected fill, so a property that was never written fails the
    /// assertion instead of passing as an empty bar.
    /// </summary>
    private static float Fill(SpriteRenderer r) => r.OwnMaterial().GetFloat(HpBar.FillName, -1f);

    private static Color Tint(SpriteRenderer r) => r.OwnMaterial().GetColor(HpBar.ColorName, Color.Clear);

    /// <summary>
    /// Layered, 3.5 means three full layers and a half: the lower sprite is full in colour 2, the
    /// upper half full in colour 3, and the count rounds up to 4. Exactly 1 still counts as one
    /// layer with an empty upper sprite. A colour of -1 marks a plain bar, whose tints and text are
    /// not checked.
    /// </summary>
    [Theory]
    // value, layered, lower fill, upper fill, lower colour, upper colour, count text
    [InlineData(3.5f, true, 1f, 0.5f, 2, 3, "x 4")]
    [InlineData(2.3f, true, 1f, 0.3f, 1, 2, "x 3")]
    [InlineData(0.5f, true, 0.5f, 0f, 0, 0, "x 1")]
    [InlineData(1f, true, 1f, 0f, 0, 0, "x 1")]
    [InlineData(1.3f, false, 1f, 0.3f, -1, -1, null)]
    [InlineData(0.4f, false, 0.4f, 0f, -1, -1, null)]
    public void DrawsPlainAndLayeredBars(
        float value,
        bool layered,
        float lower,
        float upper,
        int lowerColour,
        int upperColour,
        string? count
    )
    {
        using var game = new GameTestWorld(withSave: false);
        var bar = MakeBar(withIcon: true);
        Assert.False(bar.showIcon!.ActiveSelf);
        bar.RefreshHP(value, layered);
        Assert.Equal(lower, Fill(bar.hpSR!), 4);
        Assert.Equal(upper, Fill(bar.defenseSR!), 4);
        Assert.Equal(layered, bar.showIcon.ActiveSelf);
        if (lowerColour >= 0)
        {
            Assert.Equal(sColors[lowerColour], Tint(bar.hpSR!));
            Assert.Equal(sColors[upperColour], Tint(bar.defenseSR!));
            Assert.Equal(count, bar.textMesh!.Value);
        }
    }

    [Fact]
    public void WithoutTheIconChildALayeredRequestDrawsPlain()
    {
        using var game = new GameTestWorld(withSave: false);
        var bar = MakeBar(withIcon: false);
        bar.RefreshHP(2.5f, specialBar: true);
        Assert.Equal(1f, Fill(bar.hpSR!));
        // A plain bar puts all that exceeds 1 into the upper fill without a cap, so 2.5 gives 1.5
        // where layering would give 0.5.
        Assert.Equal(1.5f, Fill(bar.defenseSR!), 4);
    }

    /// <summary>
    /// Strips differ only in their x on the sheet, so swapping one for another changes the UV span
    /// the material must carry.
    /// </summary>
    private static Sprite Strip(float x) =>
        new("strip", new Texture("sheet", 64, 64), new Rect(x, 0, 16, 4), new Vector2(0.5f, 0.5f), 100f);

    /// <summary>
    /// A refresh with the same value writes nothing, but whatever changed the material or the sprite in between
    /// is put right by the next refresh.
    /// </summary>
    [Fact]
    public void ARepeatedRefreshRestoresWhatChangedMeanwhile()
    {
        using var game = new GameTestWorld(withSave: false);
        var bar = MakeBar(withIcon: false);
        bar.hpSR!.Sprite = Strip(0);
        bar.defenseSR!.Sprite = Strip(16);
        bar.RefreshHP(0.4f, specialBar: false);
        var upper = bar.defenseSR.OwnMaterial();
        var version = upper.Version;
        bar.RefreshHP(0.4f, specialBar: false);
        // An unchanged version shows that the second refresh wrote nothing to the material.
        Assert.Equal(version, upper.Version);

        upper.SetFloat(HpBar.FillName, 0.9f);
        bar.hpSR.Sprite = Strip(32);
        bar.RefreshHP(0.4f, specialBar: false);
        Assert.Equal(0f, Fill(bar.defenseSR));
        Assert.Equal(0.4f, Fill(bar.hpSR), 4);
        var span = bar.hpSR.Sprite.Uv;
        Assert.Equal(
            new Vector4(span.X, span.Y, span.XMax, span.YMax),
            bar.hpSR.OwnMaterial().GetVector(Material.Names.RectSize)
        );
    }
}
