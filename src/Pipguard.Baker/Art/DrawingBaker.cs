/*
 * Bakes a parsed drawing by rendering it whole, then once per part with the rest cut away. Each
 * render covers the full viewBox at one shared scale, so pixel positions convert back to SVG units
 * the same way throughout. Trim crops a render and re-expresses its pivot and margins relative to
 * the crop. A part with nothing visible yields no sprite but keeps its rig entry, so its children
 * still have a parent to hang from.
 */
using System.Numerics;
using Pipguard.Engine.Content.Format;

namespace Pipguard.Baker.Art;

/// <summary>
/// Turns one drawing into sprites (the whole, named after the file, and each part as "file/part") and its rig.
/// </summary>
public static class DrawingBaker
{
    // Transparent pixels around each sprite that take on the edge colour, covering the extruded padding and more.
    private const int BleedRings = 4;

    public static BakedDrawing Bake(SvgDrawing drawing, string name, BakeSettings settings)
    {
        var box = drawing.ViewBox;
        var scale = ScaleFor(box, settings);
        var pixelsPerUnit = BakeSettings.CanvasPixelsPerUnit * scale;
        var sprites = new List<BakedSprite>();

        // Render writes width and height into the document it gets, so it is handed a copy.
        var whole = SvgRasterizer.Render(new System.Xml.Linq.XDocument(drawing.Document), box, scale, drawing.File);
        var wholeSprite = Trim(name, whole, drawing.Origin, box, scale, pixelsPerUnit, drawing.Slice);
        if (wholeSprite is not null)
            sprites.Add(wholeSprite);

        var pivots = new Dictionary<string, Vector2>();
        var parts = new List<RigPartData>();
        foreach (var part in drawing.Parts)
        {
            var image = SvgRasterizer.Render(drawing.Isolate(part), box, scale, drawing.File);
            // An explicit pivot wins, then the centre of the part's own pixels, then that of its
            // whole group.
            var pivot = part.Pivot ?? CentreOf(image, box, scale) ?? CentreOfGroup(drawing, part, box, scale);
            pivots[part.Id] = pivot;
            var spriteName = $"{name}/{part.Id}";
            var sprite = Trim(spriteName, image, pivot, box, scale, pixelsPerUnit, slice: null);
            if (sprite is not null)
                sprites.Add(sprite);
            // Document order puts a parent before its children, so its pivot is already stored.
            var from = part.Parent is null ? drawing.Origin : pivots[part.Parent];
            // Pivots are in SVG units, so the bake scale plays no part here; Y is negated below
            // because SVG's points down.
            var offset = (pivot - from) / BakeSettings.CanvasPixelsPerUnit;
            parts.Add(new RigPartData(part.Id, part.Parent, sprite?.Name, offset.X, -offset.Y));
        }
        return new BakedDrawing(sprites, new RigData(name, wholeSprite?.Name, parts.ToArray()));
    }

    /// <summary>The bake scale, lowered for a drawing too big for one page so its world size stays right.</summary>
    public static float ScaleFor(SvgViewBox box, BakeSettings settings)
    {
        // With 1020 pixels of room, a 2040-unit-wide box caps the scale at 0.5.
        var room = settings.PageSize - 2 * settings.Padding;
        return MathF.Min(settings.BakeScale, MathF.Min(room / box.Width, room / box.Height));
    }

    private static BakedSprite? Trim(
        string name,
        RgbaImage image,
        Vector2 pivot,
        SvgViewBox box,
        float scale,
        float pixelsPerUnit,
        float[]? slice
    )
    {
        if (image.OpaqueBounds() is not var (x, y, w, h))
            return null;
        var cropped = image.Crop(x, y, w, h);
        cropped.BleedColour(BleedRings);
        // Pivot in pixels from the crop's top-left; it may lie outside the sprite.
        var px = (pivot.X - box.X) * scale - x;
        var py = (pivot.Y - box.Y) * scale - y;
        var border = new float[4];
        if (slice is [var left, var top, var right, var bottom])
        {
            // Margins count from the viewBox edges, so trimmed pixels come off: 10 units at scale
            // 2 with 5 columns trimmed leaves 15.
            border[0] = Math.Clamp(left * scale - x, 0, w);
            border[1] = Math.Clamp(bottom * scale - (image.Height - (y + h)), 0, h);
            border[2] = Math.Clamp(right * scale - (image.Width - (x + w)), 0, w);
            border[3] = Math.Clamp(top * scale - y, 0, h);
        }
        return new BakedSprite(name, cropped, px / w, 1f - py / h, pixelsPerUnit, border);
    }

    /// <summary>
    /// Maps the visible pixel bounds back to SVG units; null when nothing was drawn.
    /// </summary>
    private static Vector2? CentreOf(RgbaImage image, SvgViewBox box, float scale) =>
        image.OpaqueBounds() is var (x, y, w, h)
            ? new Vector2(box.X + (x + w / 2f) / scale, box.Y + (y + h / 2f) / scale)
            : null;

    // A part that only groups others turns around the middle of everything it holds.
    private static Vector2 CentreOfGroup(SvgDrawing drawing, SvgPart part, SvgViewBox box, float scale) =>
        CentreOf(
            SvgRasterizer.Render(drawing.Isolate(part, keepChildParts: true), box, scale, drawing.File),
            box,
            scale
        ) ?? drawing.Origin;
}
