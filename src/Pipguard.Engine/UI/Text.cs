using System.Numerics;

namespace Pipguard.Engine.UI;

/// <summary>
/// A label drawn with a distance-field font: alignment on nine anchors, wrapping, line spacing, shrink-to-fit,
/// an outline, markup for colour, size and inline icons. Layout is cached until the text, its settings or the
/// rectangle's size change; preferred sizes are known at once, before any frame and on hidden objects.
/// </summary>
public sealed partial class Text : Graphic, ILayoutElement
{
    private const float DefaultFontSize = 36f;

    private static Func<string, Sprite?>? sSpriteResolver;
    private static int sResolverVersion;

    static Text() =>
        StaticState.Register(static () =>
        {
            DefaultFont = null;
            sSpriteResolver = null;
            sResolverVersion++;
        });

    [Setting]
    private string mText = "";

    [Setting]
    private FontAsset? mFont;

    [Setting]
    private float mFontSize = DefaultFontSize;

    [Setting]
    private TextAlignment mAlignment = TextAlignment.MiddleCenter;

    [Setting]
    private bool mWordWrap = true;

    [Setting]
    private TextOverflow mOverflow = TextOverflow.Overflow;

    [Setting]
    private float mLineSpacing = 1f;

    [Setting]
    private bool mAutoSize;

    [Setting]
    private float mMinSize = 10f;

    [Setting]
    private float mMaxSize = DefaultFontSize;

    [Setting]
    private Color mOutlineColor = Color.Plum;

    [Setting]
    private float mOutlineWidth;

    [Setting]
    private bool mRichText = true;

    private int mVersion;

    /// <summary>The font for texts that name none; the game sets it once its fonts are loaded.</summary>
    public static FontAsset? DefaultFont { get; set; }

    /// <summary>Finds the icon for <c>&lt;sprite name=X&gt;</c>; the game points it at its icon atlas.</summary>
    public static Func<string, Sprite?>? SpriteResolver
    {
        get => sSpriteResolver;
        set
        {
            sSpriteResolver = value;
            sResolverVersion++;
        }
    }

    public string Value
    {
        get => mText;
        set => SetField(ref mText, value ?? "");
    }

    public FontAsset? Font
    {
        get => mFont;
        set
        {
            mFont = value;
            mVersion++;
        }
    }

    /// <summary>The font actually used: this text's or the default.</summary>
    public FontAsset? EffectiveFont => mFont ?? DefaultFont;

    /// <summary>Em size in canvas pixels.</summary>
    public float FontSize
    {
        get => mFontSize;
        set => SetField(ref mFontSize, Math.Max(0f, value));
    }

    public TextAlignment Alignment
    {
        get => mAlignment;
        set => SetField(ref mAlignment, value);
    }

    public bool WordWrap
    {
        get => mWordWrap;
        set => SetField(ref mWordWrap, value);
    }

    public TextOverflow Overflow
    {
        get => mOverflow;
        set => SetField(ref mOverflow, value);
    }

    /// <summary>Multiplies the font's line height.</summary>
    public float LineSpacing
    {
        get => mLineSpacing;
        set => SetField(ref mLineSpacing, value);
    }

    /// <summary>Picks the largest size between <see cref="MinSize"/> and <see cref="MaxSize"/> that fits the rectangle.</summary>
    public bool AutoSize
    {
        get => mAutoSize;
        set => SetField(ref mAutoSize, value);
    }

    public float MinSize
    {
        get => mMinSize;
        set => SetField(ref mMinSize, Math.Max(1f, value));
    }

    public float MaxSize
    {
        get => mMaxSize;
        set => SetField(ref mMaxSize, Math.Max(1f, value));
    }

    /// <summary>False shows markup as typed, for text the player enters.</summary>
    public bool RichText
    {
        get => mRichText;
        set => SetField(ref mRichText, value);
    }

    public Color OutlineColor
    {
        get => mOutlineColor;
        set => mOutlineColor = value;
    }

    /// <summary>Outline thickness as the text shader reads it; 0 for none.</summary>
    public float OutlineWidth
    {
        get => mOutlineWidth;
        set => mOutlineWidth = Math.Max(0f, value);
    }

    /// <summary>The size last drawn at: the font size, or the fitted one when shrinking to fit.</summary>
    public float AppliedFontSize
    {
        get
        {
            EnsureLayout();
            return mAppliedSize;
        }
    }

    /// <summary>Characters after markup (spaces, line breaks and icons included), for typewriter effects.</summary>
    public int CharacterCount
    {
        get
        {
            EnsureParsed();
            return mChars.Count;
        }
    }

    public IReadOnlyList<TextChar> Characters
    {
        get
        {
            EnsureParsed();
            return mChars;
        }
    }

    /// <summary>Number of lines drawn.</summary>
    public int LineCount
    {
        get
        {
            EnsureLayout();
            return mShownLines;
        }
    }

    /// <summary>The laid-out quads before effects run.</summary>
    public ReadOnlySpan<GlyphQuad> Glyphs
    {
        get
        {
            EnsureLayout();
            return mQuads.AsSpan(0, mQuadCount);
        }
    }

    public float MinWidth => 0f;
    public float FlexibleWidth => -1f;
    public float MinHeight => 0f;
    public float FlexibleHeight => -1f;

    /// <summary>Width of the widest line at the font size, without wrapping.</summary>
    public float PreferredWidth
    {
        get
        {
            MeasureIfNeeded();
            return mPreferredWidth;
        }
    }

    /// <summary>Height of all lines at the font size, wrapped to the current width when wrapping.</summary>
    public float PreferredHeight
    {
        get
        {
            MeasureIfNeeded();
            return mPreferredHeight;
        }
    }

    /// <summary>Height the text would take wrapped at <paramref name="width"/>.</summary>
    public float PreferredHeightAt(float width)
    {
        var font = EffectiveFont;
        if (font is null)
            return 0f;
        EnsureParsed();
        return BreakLines(font, mFontSize, width, mWordWrap, mMeasureLines).Height;
    }

    private void SetField<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        mVersion++;
    }

    public override void Draw(RenderContext context)
    {
        EnsureLayout();
        var count = mQuadCount;
        if (count == 0)
            return;
        var font = EffectiveFont!;
        var model = DrawMatrix(context);
        var material = SharedMaterial ?? OutlineMaterial();
        var baseColor = Color;
        var tint = Tint;
        var effects = HasTextEffect();
        // Most labels stand still and keep their words and colours for many frames: their corners from the last
        // frame are the ones this frame would work out again.
        var look = new DrawnLook(mLayoutStamp, baseColor, tint, font.Atlas, material);
        if (!effects && mDrawnColors && look == mDrawnLook)
        {
            var view = context.View;
            if (mDrawnCorners && model == mDrawnModel && view == mDrawnView)
            {
                foreach (ref readonly var glyph in mPrepared.AsSpan(0, mPreparedCount))
                    context.AddPrepared(glyph.Texture, glyph.Material, glyph.Quad);
                return;
            }
        }
        else
            ColorGlyphs(count, baseColor, tint, effects);
        mDrawnLook = look;
        // Effects get fresh letters every frame, so their colours and corners last for this frame only.
        mDrawnColors = !effects;
        mDrawnModel = model;
        mDrawnView = context.View;
        mDrawnCorners = !effects;
        if (mPrepared.Length < count)
            mPrepared = new PreparedGlyph[count];
        var work = mWork.AsSpan(0, count);
        var prepared = 0;
        for (var i = 0; i < count; i++)
        {
            ref readonly var q = ref work[i];
            if (
                !context.PrepareQuad(
                    Vector3.Transform(new Vector3(q.TopLeft, 0f), model),
                    Vector3.Transform(new Vector3(q.TopRight, 0f), model),
                    Vector3.Transform(new Vector3(q.BottomRight, 0f), model),
                    Vector3.Transform(new Vector3(q.BottomLeft, 0f), model),
                    q.Uv,
                    q.ColorTopLeft,
                    q.ColorTopRight,
                    q.ColorBottomRight,
                    q.ColorBottomLeft,
                    out mPrepared[prepared].Quad
                )
            )
                continue;
            var texture = q.Sprite?.Texture ?? font.Atlas;
            var quadMaterial = q.Sprite is null ? material : Material.Default;
            ref var glyph = ref mPrepared[prepared];
            glyph.Texture = texture;
            glyph.Material = quadMaterial;
            context.AddPrepared(texture, quadMaterial, glyph.Quad);
            prepared++;
        }
        mPreparedCount = prepared;
    }

    /// <summary>Copies the laid-out quads into the work buffer with this frame's colours, then lets effects at them.</summary>
    private void ColorGlyphs(int count, Color baseColor, Color tint, bool effects)
    {
        if (mWork.Length < count)
            mWork = new GlyphQuad[mQuads.Length];
        var work = mWork.AsSpan(0, count);
        for (var i = 0; i < count; i++)
        {
            ref var q = ref work[i];
            q = mQuads[i];
            var c =
                q.Sprite is not null ? Color.White with { A = baseColor.A }
                : mQuadColors[i].Has ? mQuadColors[i].Color with { A = mQuadColors[i].Color.A * baseColor.A }
                : baseColor;
            q.SetColor(c * tint);
        }
        if (!effects)
            return;
        var components = GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ITextEffect effect && components[i].Enabled)
                effect.ModifyGlyphs(work);
        }
    }

    private bool HasTextEffect()
    {
        var components = GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ITextEffect && components[i].Enabled)
                return true;
        }
        return false;
    }

    /// <summary>The shared material of this outline, looked up again only when the outline changes.</summary>
    private Material OutlineMaterial()
    {
        if (
            mOutlineMaterial is null
            || mOutlineColor != mOutlineMaterialColor
            || mOutlineWidth != mOutlineMaterialWidth
        )
        {
            mOutlineMaterial = TextMaterials.For(mOutlineColor, mOutlineWidth);
            mOutlineMaterialColor = mOutlineColor;
            mOutlineMaterialWidth = mOutlineWidth;
        }
        return mOutlineMaterial;
    }

    protected internal override void CopySettingsTo(Component copy, CloneMap map)
    {
        base.CopySettingsTo(copy, map);
        ((Text)copy).mVersion++;
    }
}
