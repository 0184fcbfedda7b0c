/*
 * Checks the conversion of YAML into JSON that carries its source position along. The root mapping
 * gains the file name and a line, nested mappings gain a line, and the reserved keys for these
 * start with "@". Malformed input must instead raise a fault with its position.
 */
using System.Text.Json;
using Pipguard.Baker;
using Pipguard.Baker.Trees;

namespace Pipguard.Engine.Tests.Baker.Trees;

public class YamlTreeTests
{
    [Fact]
    public void The_tree_keeps_its_shape_with_lines_on_every_mapping()
    {
        const string yaml = """
            extends: monster
            hp: 120
            parts:
              - sprite: slug/body
                scale: 1.5
              - sprite: slug/face
            empty:
            """;

        using var doc = JsonDocument.Parse(YamlTree.ToJson(yaml, "templates/slug.yaml"));

        var root = doc.RootElement;
        Assert.Equal("templates/slug.yaml", root.GetProperty("@file").GetString());
        Assert.Equal(1, root.GetProperty("@line").GetInt32());
        // Scalars stay text, so a number arrives as a JSON string and a key without a value as an
        // empty string, not null.
        Assert.Equal("120", root.GetProperty("hp").GetString());
        Assert.Equal("", root.GetProperty("empty").GetString());
        var parts = root.GetProperty("parts").EnumerateArray().ToArray();
        Assert.Equal([4, 6], parts.Select(p => p.GetProperty("@line").GetInt32()));
        Assert.Equal("1.5", parts[0].GetProperty("scale").GetString());
        Assert.False(parts[0].TryGetProperty("@file", out _));
    }

    [Theory]
    [InlineData("a: 1\nb: [1, 2\nc: 3\n", 2)]
    [InlineData("a:\n  b: 1\n c: 2\n", 3)]
    [InlineData("a: 1\na: 2\n", 2)]
    [InlineData("a: \"open\n", 1)]
    [InlineData("- a\n- b\n", 1)]
    [InlineData("a: 1\n'@line': 2\n", 2)]
    public void Faults_carry_file_and_line(string yaml, int line)
    {
        var e = Assert.Throws<ContentException>(() => YamlTree.ToJson(yaml, "templates/bad.yaml"));

        Assert.Equal("templates/bad.yaml", e.File);
        Assert.Equal(line, e.Line);
        Assert.Matches(@"^templates/bad\.yaml:\d+:\d+: ", e.Message);
    }
}
