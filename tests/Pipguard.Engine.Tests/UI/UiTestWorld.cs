/*
 * Sets up a world, its rendering and a root canvas for interface tests, and makes a fixed-width
 * font the static default for texts. Exceptions are collected while the test runs and reported
 * when the world is disposed.
 */
using System.Numerics;

namespace Pipguard.Engine.Tests.UI;

/// <summary>A world with rendering, a full-screen canvas and a simple font whose letters are 5 x 8 at size 10.</summary>
internal sealed class UiTestWorld : IDisposable
{
    public const float Frame = 1f / 60;

    public UiTestWorld()
    {
        World = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        RenderWorld.Install(World);
        Canvas = UiRoot.Create("Canvas");
        Text.DefaultFont = MonoFont;
    }

    public World World { get; }
    public Canvas Canvas { get; }
    public Transform Root => Canvas.Transform;

    /// <summary>Em 10, every printable letter 5 wide with a 4 x 8 glyph; line height 12.</summary>
    public static readonly FontAsset MonoFont = MakeFont();

    public static RectTransform Box(string name, Transform parent, Vector2 size, Vector2 anchored = default)
    {
        var rt = UiFactory.Rect(UiFactory.Create(name, parent));
        rt.SizeDelta = size;
        rt.AnchoredPosition = anchored;
        return rt;
    }

    public IReadOnlyList<DrawList> Draw() => RenderWorld.Of(World)!.BuildFrame();

    public void Dispose()
    {
        // Taken before the world goes and asserted last, so a failure still leaves the world
        // disposed.
        var errors = World.TakeExceptions();
        World.Dispose();
        Assert.Empty(errors);
    }

    private static FontAsset MakeFont()
    {
        var atlas = new Texture("mono", 128, 128);
        // The space has an empty rectangle but still moves the pen on by 5.
        var glyphs = new List<FontGlyph> { new(' ', new Rect(0, 0, 0, 0), Vector2.Zero, 5f) };
        for (var c = '!'; c <= '~'; c++)
        {
            var i = c - '!';
            // Cells are 8 x 10, sixteen to a row: "A" has index 32, so it sits at (0, 20).
            glyphs.Add(new FontGlyph(c, new Rect(i % 16 * 8, i / 16 * 10, 4, 8), new Vector2(0.5f, 8f), 5f));
        }
        return new FontAsset("mono", atlas, 10f, 8f, -2f, 12f, 2f, glyphs);
    }
}
