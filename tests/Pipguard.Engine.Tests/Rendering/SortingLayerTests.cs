/*
 * Loads a small tree template with a named sorting layer, instantiates it, and checks that the
 * template and its copy both carry the rank that layer name looks up.
 */
using Pipguard.Engine.Content;
using Pipguard.Engine.Rendering;

namespace Pipguard.Engine.Tests.Rendering;

public class SortingLayerTests
{
    [Fact]
    public void ALayerNamedInATemplateSortsByItsRankAlsoOnCopies()
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        const string tree =
            """{"@file":"t.yaml","@line":1,"components":{"@line":2,"SpriteRenderer":{"@line":2,"sortingLayer":"Actor"}}}""";
        var template = new TemplateLoader(new AssetCatalog()).Build(new TextAsset("t.yaml", TextKind.Tree, tree));
        var copy = EngineObject.Instantiate(template);

        foreach (var go in new[] { template, copy })
            Assert.Equal(SortingLayers.Rank("Actor"), go.GetComponent<SpriteRenderer>()!.SortingLayerRank);
        // With the Collect policy, exceptions gathered by the world surface only when taken here.
        Assert.Empty(world.TakeExceptions());
    }
}
