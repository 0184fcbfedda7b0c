/*
 * Runs ContentBaker over a small content tree in a temporary folder and reads the written bundles
 * back with BundleLoader. The constructor lays out the tree, and the tests then edit, break or
 * remove files between bakes to see which bundles are rebuilt. Bakes within a test share one
 * output folder, so their order matters: later ones are judged against what earlier ones left
 * there.
 */
using System.Numerics;
using Pipguard.Baker;
using Pipguard.Baker.Bundles;

namespace Pipguard.Engine.Tests.Baker;

public sealed class ContentBakerTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no test sees another's files or
    /// bundles.
    /// </summary>
    private readonly string mRoot = Directory.CreateTempSubdirectory("content-").FullName;

    public ContentBakerTests()
    {
        Write(
            "bundles.yaml",
            """
            fruits:
              content: [art/fruits/**/*.svg, art/traits/*.svg]
              prefixes: { art/traits/*.svg: trait_ }
            resources:
              content: [tables/**/*.csv, templates/**/*.yaml]
            empty:
              content: [art/nothing/*.svg]
            """
        );
        Write(
            "art/fruits/pear.svg",
            """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="-20 -40 40 44" data-origin="0 0">
              <g id="body" data-pivot="0 0"><rect x="-15" y="-35" width="30" height="35" fill="#B5D94A"/></g>
            </svg>
            """
        );
        // The same drawing under the same file name, in the same bundle: only the "trait_" prefix
        // keeps the two sets of names apart.
        Write("art/traits/pear.svg", File.ReadAllText(Path.Combine(mRoot, "content/art/fruits/pear.svg")));
        Write("tables/Excels/FruitData.csv", "Id,Name\n1,Pear\n");
        Write("templates/ui/button.yaml", "size: 3\n");
        Write("tables/README.txt", "not content");
    }

    private string Output => Path.Combine(mRoot, "out");
    private BakeSettings Settings => new(Path.Combine(mRoot, "content"), Output);

    /// <summary>
    /// Removes the sources and the output together, since both lie under the root.
    /// </summary>
    public void Dispose() => Directory.Delete(mRoot, recursive: true);

    [Fact]
    public void Bakes_every_bundle_then_only_what_changed()
    {
        var first = ContentBaker.Bake(Settings);

        Assert.All(first.Bundles, b => Assert.True(b.Baked));
        var fruits = BundleLoader.Load(Path.Combine(Output, "fruits.bundle"));
        // The body spans x -15..15 and y -35..0, so its pivot at (0, 0) is the middle of the
        // bottom edge.
        Assert.Equal(new Vector2(0.5f, 0f), fruits.GetSprite("pear/body")!.Pivot);
        Assert.NotNull(fruits.GetRig("pear"));
        // The prefix has to reach the sprite names inside the rig too, or its parts would point at
        // the other pear.
        Assert.Equal("trait_pear/body", fruits.GetRig("trait_pear")!.Parts[0].SpriteName);
        var resources = BundleLoader.Load(Path.Combine(Output, "resources.bundle"));
        // Table names drop the "tables/" folder and the extension, while text names below keep
        // their folder and drop only the extension.
        Assert.Equal("Pear", resources.GetTable("Excels/FruitData")!.Cell(0, "Name"));
        Assert.NotNull(resources.GetText("templates/ui/button"));
        // A bundle whose pattern matches no file is still written and can be loaded.
        Assert.Empty(BundleLoader.Load(Path.Combine(Output, "empty.bundle")).Sprites);

        var again = ContentBaker.Bake(Settings);
        Assert.All(again.Bundles, b => Assert.False(b.Baked));

        Write("tables/Excels/FruitData.csv", "Id,Name\n1,Quince\n");
        var changed = ContentBaker.Bake(Settings);
        Assert.Equal(["resources"], changed.Bundles.Where(b => b.Baked).Select(b => b.Name));
        Assert.Equal(
            "Quince",
            BundleLoader.Load(Path.Combine(Output, "resources.bundle")).GetTable("Excels/FruitData")!.Cell(0, "Name")
        );

        // A deletion leaves no newer file behind, yet it must still cause a rebuild. Single also
        // asserts that exactly one bundle was baked again.
        File.Delete(Path.Combine(mRoot, "content/templates/ui/button.yaml"));
        Assert.Null(
            BundleLoader
                .Load(Path.Combine(Output, ContentBaker.Bake(Settings).Bundles.Single(b => b.Baked).Name + ".bundle"))
                .GetText("templates/ui/button")
        );
    }

    [Fact]
    public void A_fault_stops_the_bake_and_keeps_the_last_good_bundle()
    {
        ContentBaker.Bake(Settings);
        Write("templates/ui/button.yaml", "size: [3\n");

        var e = Assert.Throws<ContentException>(() => ContentBaker.Bake(Settings));

        // The message starts with the path from the content folder, using forward slashes, then
        // line and column.
        Assert.Matches(@"^content/templates/ui/button\.yaml:\d+:\d+: ", e.Message);
        // This bundle comes from the first bake, so the failed one must not have removed or
        // replaced it.
        Assert.NotNull(BundleLoader.Load(Path.Combine(Output, "resources.bundle")).GetText("templates/ui/button"));
    }

    [Fact]
    public void Files_outside_every_bundle_are_reported()
    {
        Write("templates/orphan.yaml", "a: 1\n");
        // Replaces the bundle list before the first bake of this test, so "fruits" is no longer
        // declared and must not be written.
        Write(
            "bundles.yaml",
            """
            resources:
              content: [templates/ui/*.yaml]
            """
        );

        var report = ContentBaker.Bake(Settings);

        Assert.Contains(report.Warnings, w => w.Contains("templates/orphan.yaml") && w.Contains("no bundle"));
        Assert.False(File.Exists(Path.Combine(Output, "fruits.bundle")));
    }

    /// <summary>
    /// Creates missing folders and overwrites an existing file, so the tests use it both to add
    /// content and to change it.
    /// </summary>
    private void Write(string relative, string text)
    {
        var path = Path.Combine(mRoot, "content", relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
