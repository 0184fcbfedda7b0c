/*
 * Turns the text into positioned glyph and icon quads, and separately measures its preferred size.
 * Both paths compare a key with the last one, parse the text into mChars if needed, and run
 * BreakLines; the layout path then has Emit place the lines by alignment. Measuring and size
 * fitting write to mMeasureLines, so they leave the lines of the current layout in mLines alone.
 * Settings such as wrapping, line spacing, overflow and alignment are not in the keys, so a change
 * to them is noticed only through mVersion.
 */
using System.Numerics;

namespace Pipguard.Engine.UI;

// Laying out a text: markup is read once per change, lines are broken at spaces (or inside a word too long for a
// line), then quads are placed by the alignment. Buffers are kept and reused, so a steady frame allocates nothing.
public sealed partial class Text
{
    /// <summary>Slack on fit checks so a text measured to its own preferred width still fits on one line.</summary>
    private const float FitTolerance = 0.01f;

    /// <summary>Steps of the search for the largest size that fits.</summary>
    private const int AutoSizeSteps = 10;

    private readonly List<TextChar> mChars = [];
    private readonly List<(bool, Color)> mColorStack = [];
    private readonly List<float> mSizeStack = [];
    private readonly List<Line> mLines = [];
    private readonly List<Line> mMeasureLines = [];
    /// <summary>
    /// Grown but never shrunk; only the first mQuadCount entries belong to the current layout.
    /// </summary>
    private GlyphQuad[] mQuads = [];
    /// <summary>
    /// Parallel to mQuads: the same index means the same letter, so both must be resized together.
    /// </summary>
    private (bool Has, Color Color)[] mQuadColors = [];
    private GlyphQuad[] mWork = [];
    private int mQuadCount;
    private int mShownLines;
    /// <summary>
    /// The size Emit places letters with: the font size, or the result of the fitting search when
    /// auto size is on.
    /// </summary>
    private float mAppliedSize;
    private int mParsedKey = -1;
    private int mParsedResolver = -1;
    private LayoutKey mLayoutKey;
    private (int Version, int Resolver, FontAsset? Font, float Width) mMeasureKey = (-1, -1, null, 0f);
    private float mPreferredWidth;
    private float mPreferredHeight;

    /// <summary>
    /// Start is inclusive and End exclusive, both indexes into mChars. Width leaves out trailing
    /// spaces, while the range may still hold them.
    /// </summary>
    private record struct Line(int Start, int End, float Width, float Ascent, float Height);

    /// <summary>
    /// Valid is false in the default value and true in each key EnsureLayout builds, so the first
    /// call can't mistake the empty key for a finished layout.
    /// </summary>
    private readonly record struct LayoutKey(int Version, int Resolver, FontAsset? Font, Vector2 Size, bool Valid);

    /// <summary>
    /// The resolver version is compared as well as the text's own, because new sprites can change
    /// the parsed characters while the text stays the same.
    /// </summary>
    private void EnsureParsed()
    {
        if (mParsedKey == mVersion && mParsedResolver == sResolverVersion)
            return;
        mParsedKey = mVersion;
        mParsedResolver = sResolverVersion;
        mChars.Clear();
        UI.RichText.Parse(
            mText,
            mFontSize,
            mChars,
            mColorStack,
            mSizeStack,
            mRichText ? sSpriteResolver : null,
            mRichText
        );
    }

    /// <summary>
    /// Uses the plain font size and ignores auto size and truncation. The width is part of the key
    /// because the wrapped height depends on it.
    /// </summary>
    private void MeasureIfNeeded()
    {
        var font = EffectiveFont;
        var width = Transform is RectTransform rt ? rt.Size.X : 0f;
        var key = (mVersion, sResolverVersion, font, width);
        if (key == mMeasureKey)
            return;
        mMeasureKey = key;
        if (font is null)
        {
            mPreferredWidth = mPreferredHeight = 0f;
            return;
        }
        EnsureParsed();
        // Unlimited width without wrapping gives the longest line as written; the second pass
        // gives the height at the current width.
        mPreferredWidth = BreakLines(font, mFontSize, float.PositiveInfinity, false, mMeasureLines).Width;
        mPreferredHeight = BreakLines(font, mFontSize, width, mWordWrap, mMeasureLines).Height;
    }

    private void EnsureLayout()
    {
        var font = EffectiveFont;
        var rt = Transform as RectTransform;
        var size = rt?.Size ?? Vector2.Zero;
        var key = new LayoutKey(mVersion, sResolverVersion, font, size, true);
        if (key == mLayoutKey)
            return;
        mLayoutKey = key;
        // Raised even when there is no font, since the quads have been dropped and a drawing made
        // from the earlier layout is out of date.
        mLayoutStamp++;
        mQuadCount = 0;
        mShownLines = 0;
        mAppliedSize = mFontSize;
        if (font is null)
            return;
        EnsureParsed();
        var rect = rt?.Rect ?? default;
        mAppliedSize = mAutoSize ? FittingSize(font, rect.Size) : mFontSize;
        var (_, height) = BreakLines(font, mAppliedSize, rect.Width, mWordWrap, mLines);
        var shown = mLines.Count;
        if (mOverflow == TextOverflow.Truncate)
        {
            // Keeps only whole lines from the top: lines of 20 in a height of 50 give 20, then 40,
            // and the third would need 60, so two are shown. The height becomes 40 so that
            // alignment works on the visible block.
            shown = 0;
            var used = 0f;
            while (shown < mLines.Count && used + mLines[shown].Height <= rect.Height + FitTolerance)
                used += mLines[shown++].Height;
            height = used;
        }
        mShownLines = shown;
        Emit(font, rect, height, shown);
    }

    /// <summary>
    /// Halves the range between a size taken to fit and one known not to. From 10 to 40, ten steps
    /// narrow it to about 0.03. If no tried size fits, the minimum is returned and the text may
    /// overflow.
    /// </summary>
    private float FittingSize(FontAsset font, Vector2 box)
    {
        var lo = Math.Min(mMinSize, mMaxSize);
        var hi = Math.Max(mMinSize, mMaxSize);
        if (Fits(font, hi, box))
            return hi;
        for (var i = 0; i < AutoSizeSteps; i++)
        {
            var mid = (lo + hi) * 0.5f;
            if (Fits(font, mid, box))
                lo = mid;
            else
                hi = mid;
        }
        return lo;
    }

    /// <summary>
    /// Overwrites mMeasureLines, so nothing may rely on that list across a call.
    /// </summary>
    private bool Fits(FontAsset font, float size, Vector2 box)
    {
        var (width, height) = BreakLines(font, size, box.X, mWordWrap, mMeasureLines);
        return width <= box.X + FitTolerance && height <= box.Y + FitTolerance;
    }

    /// <summary>
    /// Converts font units to layout units: size 20 with a factor of 2 and an em of 1000 gives
    /// 0.04.
    /// </summary>
    private float ScaleOf(FontAsset font, float size, in TextChar c) => size * c.SizeFactor / font.EmSize;

    private float AdvanceOf(FontAsset font, float size, in TextChar c)
    {
        var s = ScaleOf(font, size, c);
        // An icon is as tall as the font's ascender to descender and keeps its proportions: a 64
        // by 32 sprite at height 20 advances 40.
        if (c.Sprite is { } sprite)
            return IconHeight(font, s) * sprite.Rect.Width / Math.Max(1f, sprite.Rect.Height);
        if (font.TryGetGlyph(c.Codepoint, out var g))
            return g.Advance * s;
        // A character the font lacks takes the room of a space, so the rest of the line stays in place.
        return font.TryGetGlyph(' ', out var space) ? space.Advance * s : font.EmSize * 0.25f * s;
    }

    private static float IconHeight(FontAsset font, float scale) => (font.Ascender - font.Descender) * scale;

    /// <summary>
    /// Kerning belongs to the second letter of a pair and is scaled by that letter's size. The
    /// first character of a line gets none, so the result depends on where the line starts.
    /// </summary>
    private float KerningOf(FontAsset font, float size, int index, int lineStart)
    {
        if (index <= lineStart)
            return 0f;
        var a = mChars[index - 1];
        var b = mChars[index];
        if (a.Sprite is not null || b.Sprite is not null)
            return 0f;
        return font.Kerning(a.Codepoint, b.Codepoint) * ScaleOf(font, size, b);
    }

    /// <summary>Breaks the characters into lines; returns the widest line and the total height.</summary>
    private (float Width, float Height) BreakLines(
        FontAsset font,
        float size,
        float maxWidth,
        bool wrap,
        List<Line> lines
    )
    {
        lines.Clear();
        var n = mChars.Count;
        var lineStart = 0;
        var x = 0f;
        var lastSpace = -1;
        // Uses the same slack as the fit checks, so rounding doesn't wrap a text given exactly its
        // measured width.
        var limit = maxWidth + FitTolerance;
        for (var i = 0; i < n; i++)
        {
            var c = mChars[i];
            if (c.IsLineBreak)
            {
                AddLine(font, size, lineStart, i, lines);
                lineStart = i + 1;
                x = 0f;
                lastSpace = -1;
                continue;
            }
            var advance = AdvanceOf(font, size, c) + KerningOf(font, size, i, lineStart);
            // Requiring i to be past the line start gives each line at least one character, even
            // when a single letter is wider than the limit. Spaces never cause a wrap; they may
            // hang over the edge.
            if (wrap && !c.IsSpace && i > lineStart && x + advance > limit)
            {
                // A space that starts the line is no break: wrapping there would leave an empty line.
                if (lastSpace > lineStart)
                {
                    // The space broken at belongs to neither line. With advances of 10 and a width
                    // of 35, "ab cd" reaches 40 at "c", so the lines are 0 to 2 and 3 to 5.
                    AddLine(font, size, lineStart, lastSpace, lines);
                    lineStart = lastSpace + 1;
                }
                else
                {
                    AddLine(font, size, lineStart, i, lines);
                    lineStart = i;
                }
                // Letters between the new start and i have moved to the new line, so their width
                // is measured again. The current advance is also redone, as its kerning may no
                // longer apply.
                x = MeasureRange(font, size, lineStart, i);
                lastSpace = -1;
                advance = AdvanceOf(font, size, c) + KerningOf(font, size, i, lineStart);
            }
            if (c.IsSpace)
                lastSpace = i;
            x += advance;
        }
        // Runs even with no characters left, so an empty text has one line, and a final line break
        // adds an empty one.
        AddLine(font, size, lineStart, n, lines);
        var width = 0f;
        var height = 0f;
        foreach (var line in lines)
        {
            width = Math.Max(width, line.Width);
            height += line.Height;
        }
        return (width, height);
    }

    /// <summary>
    /// Kerns relative to start, so the result is right only when start is the first character of
    /// the line.
    /// </summary>
    private float MeasureRange(FontAsset font, float size, int start, int end)
    {
        var w = 0f;
        for (var i = start; i < end; i++)
            w += AdvanceOf(font, size, mChars[i]) + KerningOf(font, size, i, start);
        return w;
    }

    private void AddLine(FontAsset font, float size, int start, int end, List<Line> lines)
    {
        // Trailing spaces take no room at the line's end, so right and centre alignment look right.
        var visibleEnd = end;
        while (visibleEnd > start && mChars[visibleEnd - 1].IsSpace)
            visibleEnd--;
        // The largest character sets the height of the whole line. An empty line falls back to a
        // factor of 1 and so keeps the normal height.
        var maxFactor = 0f;
        for (var i = start; i < end; i++)
            maxFactor = Math.Max(maxFactor, mChars[i].SizeFactor);
        if (maxFactor <= 0f)
            maxFactor = 1f;
        var scale = size * maxFactor / font.EmSize;
        lines.Add(
            new Line(
                start,
                end,
                MeasureRange(font, size, start, visibleEnd),
                font.Ascender * scale,
                font.LineHeight * scale * mLineSpacing
            )
        );
    }

    private void Emit(FontAsset font, Rect rect, float height, int shownLines)
    {
        // Alignment value 5 splits into h = 2 and v = 1: right and middle.
        var (h, v) = AlignmentParts(mAlignment);
        // Y grows upward and lines are placed downward from top. In the middle case, a block of 40
        // in a height of 100 starts 30 below the upper edge.
        var top = v switch
        {
            0 => rect.YMax,
            1 => rect.YMax - (rect.Height - height) * 0.5f,
            _ => rect.Y + height,
        };
        var atlas = font.Atlas;
        var lineTop = top;
        for (var li = 0; li < shownLines; li++)
        {
            var line = mLines[li];
            var baseline = lineTop - line.Ascent;
            var x = h switch
            {
                0 => rect.X,
                1 => rect.X + (rect.Width - line.Width) * 0.5f,
                _ => rect.XMax - line.Width,
            };
            for (var i = line.Start; i < line.End; i++)
            {
                var c = mChars[i];
                // Kerning comes before placing the letter and the advance after it, the same sum
                // MeasureRange uses; if they differed, centred and right-aligned lines would
                // drift.
                x += KerningOf(font, mAppliedSize, i, line.Start);
                var s = ScaleOf(font, mAppliedSize, c);
                if (c.Sprite is { } sprite)
                {
                    var iconH = IconHeight(font, s);
                    var iconW = AdvanceOf(font, mAppliedSize, c);
                    // Moves down by the descender, so the icon fills the line's span from
                    // descender to ascender instead of standing on the baseline.
                    var bottom = baseline + font.Descender * s;
                    AddQuadAt(new Rect(x, bottom, iconW, iconH), sprite.Uv, i, li, sprite, c);
                }
                else if (
                    !c.IsSpace
                    && font.TryGetGlyph(c.Codepoint, out var g)
                    && g.Rect.Width > 0
                    && g.Rect.Height > 0
                )
                {
                    var left = x + g.Offset.X * s;
                    var glyphTop = baseline + g.Offset.Y * s;
                    var w = g.Rect.Width * s;
                    var gh = g.Rect.Height * s;
                    // Atlas pixels become fractions of the atlas size: a glyph at X 128 in an
                    // atlas 512 wide starts at 0.25.
                    var uv = new Rect(
                        g.Rect.X / atlas.Width,
                        g.Rect.Y / atlas.Height,
                        g.Rect.Width / atlas.Width,
                        g.Rect.Height / atlas.Height
                    );
                    AddQuadAt(new Rect(left, glyphTop - gh, w, gh), uv, i, li, null, c);
                }
                // Runs for spaces and missing glyphs too, which add no quad but still take room.
                x += AdvanceOf(font, mAppliedSize, c);
            }
            lineTop -= line.Height;
        }
    }

    private void AddQuadAt(Rect box, Rect uv, int charIndex, int line, Sprite? sprite, in TextChar c)
    {
        // Doubles when full, starting at 16, so capacity goes 16, 32, 64 and later layouts of
        // similar length need no new arrays.
        if (mQuadCount == mQuads.Length)
        {
            var size = Math.Max(16, mQuads.Length * 2);
            Array.Resize(ref mQuads, size);
            Array.Resize(ref mQuadColors, size);
        }
        mQuadColors[mQuadCount] = (c.HasColor, c.Color);
        mQuads[mQuadCount++] = new GlyphQuad
        {
            TopLeft = new Vector2(box.X, box.YMax),
            TopRight = new Vector2(box.XMax, box.YMax),
            BottomRight = new Vector2(box.XMax, box.Y),
            BottomLeft = new Vector2(box.X, box.Y),
            Uv = uv,
            CharIndex = charIndex,
            Line = line,
            Sprite = sprite,
        };
    }

    /// <summary>Horizontal (0 left, 1 centre, 2 right) and vertical (0 top, 1 middle, 2 bottom) parts.</summary>
    private static (int H, int V) AlignmentParts(TextAlignment a) => ((int)a % 3, (int)a / 3);
}
