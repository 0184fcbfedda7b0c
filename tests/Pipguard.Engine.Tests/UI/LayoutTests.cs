using System.Numerics;

namespace Pipguard.Engine.Tests.UI;

public sealed class LayoutTests
{
    // A row that keeps its children's own sizes, each sized to its text: when a text grows, the row must place
    // its neighbour by the new size in that same frame, not one frame late.
    [Fact]
    public void A_row_places_children_by_sizes_their_fitters_set_in_the_same_frame()
    {
        using var ui = new UiTestWorld();
        var row = UiTestWorld.Box("Row", ui.Root, new Vector2(400, 40));
        var group = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.ChildControlWidth = false;
        var labels = new[] { Label(row, "ab"), Label(row, "cd") };
        ui.World.RunFrame(UiTestWorld.Frame);
        Assert.Equal(10f, labels[1].Transform.LocalPosition.X - labels[0].Transform.LocalPosition.X);

        labels[0].Value = "abcdef";
        ui.World.RunFrame(UiTestWorld.Frame);

        var first = UiFactory.Rect(labels[0]);
        Assert.Equal(30f, first.Size.X);
        Assert.Equal(20f, labels[1].Transform.LocalPosition.X - labels[0].Transform.LocalPosition.X);
    }

    private static Text Label(RectTransform row, string value)
    {
        var text = UiFactory.Create<Text>("label", row.Transform, new Vector2(0, 20));
        text.FontSize = 10;
        text.Value = value;
        text.GameObject.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        return text;
    }
}
