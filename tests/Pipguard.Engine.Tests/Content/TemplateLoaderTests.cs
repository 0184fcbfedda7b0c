/*
 * Builds objects from template text and checks the two ways of listing components, as well as the
 * file and line that errors report. Every case passes through Build, which wraps the text in an
 * asset with a fixed name and hands it to a loader with an empty catalog. The world lives as long
 * as the test, and disposing it also checks that no exception was collected on the way.
 */
using Pipguard.Engine.UI;

namespace Pipguard.Engine.Tests.Content;

public sealed class TemplateLoaderTests : IDisposable
{
    private readonly World mWorld = new() { ExceptionPolicy = ExceptionPolicy.Collect };

    public void Dispose()
    {
        Assert.Empty(mWorld.TakeExceptions());
        mWorld.Dispose();
    }

    /// <summary>
    /// The asset name is the file that errors must report. With an empty catalog, a "use" of any
    /// other template finds nothing.
    /// </summary>
    private static GameObject Build(string tree) =>
        new TemplateLoader(new AssetCatalog()).Build(new TextAsset("templates/Bar", TextKind.Tree, tree));

    // An image's own "type" setting (sliced, filled) must not be taken for the list form's class name.
    [Theory]
    [InlineData("""{ "rect": {}, "components": { "Image": { "type": "Filled", "fillAmount": "0.25" } } }""")]
    [InlineData(
        """{ "rect": {}, "components": [ { "type": "Image", "fillAmount": "0.25" } ], "children": [] }""",
        ImageType.Simple
    )]
    public void A_component_in_mapping_form_keeps_a_setting_named_type(
        string tree,
        ImageType expected = ImageType.Filled
    )
    {
        var image = Build(tree).GetComponent<Image>()!;

        // In the mapping form the key "Image" names the class, so "type" sets Filled. In the list
        // form "type" is used up as the class name, and the image stays Simple.
        Assert.Equal(expected, image.Type);
        Assert.Equal(0.25f, image.FillAmount);
    }

    [Theory]
    [InlineData("""{ "@line": 1, "colour": "red" }""", 1, "unknown key 'colour'")]
    [InlineData(
        """{ "@line": 1, "components": { "@line": 2, "Image": { "@line": 3, "tint": "1" } } }""",
        3,
        "no setting 'tint'"
    )]
    [InlineData("""{ "@line": 1, "components": { "@line": 2, "Sparkle": {} } }""", 2, "Sparkle")]
    [InlineData(
        """{ "@line": 1, "children": [ { "@line": 4, "name": "Icon", "use": "Missing" } ] }""",
        4,
        "no template named 'Missing'"
    )]
    [InlineData(
        """{ "@line": 1, "rect": {}, "components": { "@line": 2, "Button": { "@line": 3, "targetGraphic": "./Nope" } } }""",
        3,
        "no object at './Nope'"
    )]
    // Values of the wrong form: a mapping where a reference goes, a name where a component mapping goes.
    [InlineData(
        """{ "@line": 1, "rect": {}, "components": { "@line": 2, "Button": { "@line": 3, "targetGraphic": { "@line": 4 } } } }""",
        3,
        "wrong form"
    )]
    [InlineData("""{ "@line": 1, "components": [ "Image" ] }""", 1, "wrong form")]
    public void A_broken_template_names_its_file_and_line(string tree, int line, string reason)
    {
        var error = Assert.Throws<ContentError>(() => Build(tree));

        Assert.Equal(("templates/Bar", line), (error.File, error.Line));
        Assert.Contains(reason, error.Reason);
    }
}
