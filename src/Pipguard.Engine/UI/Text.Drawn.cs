using System.Numerics;

namespace Pipguard.Engine.UI;

// What a text drew last: its coloured letters, and the target corners they got, kept while nothing that places or
// colours them has changed.
public sealed partial class Text
{
    /// <summary>Counts the layouts made, so a drawing can tell whether it was made from the current one.</summary>
    private int mLayoutStamp;

    private readonly record struct DrawnLook(int Layout, Color Color, Color Tint, Texture Atlas, Material Material);

    private DrawnLook mDrawnLook;

    /// <summary>The work buffer holds the coloured letters of <see cref="mDrawnLook"/>.</summary>
    private bool mDrawnColors;

    /// <summary>The prepared corners are those of the work buffer under <see cref="mDrawnModel"/> and <see cref="mDrawnView"/>.</summary>
    private bool mDrawnCorners;
    private Matrix4x4 mDrawnModel;
    private PassView mDrawnView;
    private PreparedGlyph[] mPrepared = [];
    private int mPreparedCount;

    private struct PreparedGlyph
    {
        public PreparedQuad Quad;
        public Texture? Texture;
        public Material Material;
    }

    private Material? mOutlineMaterial;
    private Color mOutlineMaterialColor;
    private float mOutlineMaterialWidth;
}
