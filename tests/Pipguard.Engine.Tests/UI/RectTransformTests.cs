/*
 * Checks how anchors, pivot, size and anchored position determine a rectangle inside its parent,
 * and how the values follow when one of them changes. Most tests build boxes under the canvas
 * root, change a property and read the result straight away, with no frame in between. Parent
 * space has y up and, for the centred boxes used here, its origin in the middle, so a 200 by 100
 * parent spans -100..100 and -50..50.
 */
using System.Numerics;

namespace Pipguard.Engine.Tests.UI;

public class RectTransformTests
{
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Placements =>
        new()
        {
            // anchorMin, anchorMax, pivot, sizeDelta, anchored -> rectangle in the parent's space
            { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(40, 20), new(10, 0), new Rect(-10, -10, 40, 20) },
            { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), new(-20, -20), Vector2.Zero, new Rect(-90, -40, 180, 80) },
            { Vector2.One, Vector2.One, Vector2.One, new(30, 30), new(-5, -5), new Rect(65, 15, 30, 30) },
            { new(0, 0), new(1, 0), new(0.5f, 0), new(0, 24), new(0, 8), new Rect(-100, -42, 200, 24) },
        };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Anchors_pivot_and_size_place_the_rectangle_in_its_parent(
        Vector2 anchorMin,
        Vector2 anchorMax,
        Vector2 pivot,
        Vector2 sizeDelta,
        Vector2 anchored,
        Rect expected
    )
    {
        using var ui = new UiTestWorld();
        var parent = UiTestWorld.Box("parent", ui.Root, new Vector2(200, 100));
        var child = UiTestWorld.Box("child", parent, sizeDelta);
        child.AnchorMin = anchorMin;
        child.AnchorMax = anchorMax;
        child.Pivot = pivot;
        child.AnchoredPosition = anchored;

        var r = child.Rect;
        // Rect is measured from the child's own pivot, so the local position is added to bring it
        // into the parent's space.
        var inParent = new Rect(child.LocalPosition.X + r.X, child.LocalPosition.Y + r.Y, r.Width, r.Height);
        AssertRect(expected, inParent);
    }

    [Fact]
    public void A_resized_parent_stretches_stretched_children_and_keeps_anchored_ones_on_their_anchor()
    {
        using var ui = new UiTestWorld();
        var parent = UiTestWorld.Box("parent", ui.Root, new Vector2(200, 100));
        var stretched = UiTestWorld.Box("stretched", parent, Vector2.Zero);
        stretched.FillParent(inset: 10);
        var corner = UiTestWorld.Box("corner", parent, new Vector2(20, 20), new Vector2(-10, -10));
        corner.AnchorAt(Vector2.One, new Vector2(-10, -10));
        var grandchild = UiTestWorld.Box("grandchild", stretched, Vector2.Zero);
        grandchild.FillParent();

        // The stretched child loses 10 on each side, giving 380 by 280, and its own child follows
        // through both levels. The corner box goes to (200 - 10, 150 - 10) = (190, 140).
        parent.SizeDelta = new Vector2(400, 300);

        Assert.Equal(new Vector2(380, 280), stretched.Size);
        Assert.Equal(new Vector2(380, 280), grandchild.Size);
        Assert.Equal(new Vector2(190, 140), new Vector2(corner.LocalPosition.X, corner.LocalPosition.Y));
        Assert.Equal(new Vector2(-10, -10), corner.AnchoredPosition);
    }

    [Fact]
    public void Moving_the_transform_directly_moves_the_anchored_position_with_it()
    {
        using var ui = new UiTestWorld();
        var parent = UiTestWorld.Box("parent", ui.Root, new Vector2(200, 100), new Vector2(50, 0));
        var child = UiTestWorld.Box("child", parent, new Vector2(10, 10));
        child.AnchorAt(new Vector2(0, 0), new Vector2(5, 5));

        // A flight sets the world position; a tween sets the local one.
        var target = parent.TransformPoint(new Vector3(0, 0, 0));
        // The parent's centre is (100, 50) away from its bottom left corner, where the child is
        // anchored.
        child.Position = target;
        Assert.Equal(new Vector2(100, 50), child.AnchoredPosition, new Vector2Comparer());

        child.LocalPosition += new Vector3(3, 4, 0);
        Assert.Equal(new Vector2(103, 54), child.AnchoredPosition, new Vector2Comparer());

        // The anchored position is what survives a resize of the parent.
        parent.SizeDelta = new Vector2(100, 100);
        Assert.Equal(new Vector2(103, 54), child.AnchoredPosition, new Vector2Comparer());
        Assert.Equal(new Vector3(53, 4, 0), child.LocalPosition, new Vector3Comparer());
    }

    [Fact]
    public void Reparenting_keeps_the_anchored_placement_or_the_world_position_as_asked()
    {
        using var ui = new UiTestWorld();
        var a = UiTestWorld.Box("a", ui.Root, new Vector2(200, 200), new Vector2(-300, 0));
        var b = UiTestWorld.Box("b", ui.Root, new Vector2(100, 100), new Vector2(300, 0));
        var kept = UiTestWorld.Box("kept", a, new Vector2(10, 10), new Vector2(7, 7));
        var flown = UiTestWorld.Box("flown", a, new Vector2(10, 10), new Vector2(7, 7));
        // Saved before the move, as the pose that the reparenting with keepWorldPose has to
        // preserve.
        var world = flown.Position;

        kept.SetParent(b, keepWorldPose: false);
        flown.SetParent(b, keepWorldPose: true);

        Assert.Equal(new Vector2(7, 7), kept.AnchoredPosition);
        Assert.Equal(b.TransformPoint(new Vector3(7, 7, 0)), kept.Position, new Vector3Comparer());
        Assert.Equal(world, flown.Position, new Vector3Comparer());
        // Measured from the root's centre the box is at -300 + 7 = -293, and from b at 300 that is
        // -593.
        Assert.Equal(new Vector2(-593, 7), flown.AnchoredPosition, new Vector2Comparer());
    }

    [Fact]
    public void A_copy_made_under_a_parent_keeps_its_anchors_and_anchored_position()
    {
        using var ui = new UiTestWorld();
        // The template is set up without a parent, so its stretched anchors only gain a real width
        // once the copy has one.
        var template = UiFactory.Rect(GameObject.NewTemplate<RectTransform>("row"));
        template.AnchorMin = new Vector2(0, 1);
        template.AnchorMax = new Vector2(1, 1);
        template.Pivot = new Vector2(0.5f, 1);
        template.SizeDelta = new Vector2(-20, 40);
        template.AnchoredPosition = new Vector2(0, -10);
        var list = UiTestWorld.Box("list", ui.Root, new Vector2(300, 500));

        var copy = UiFactory.Rect(EngineObject.Instantiate(template.GameObject, list));

        // Width is 300 - 20 = 280. The top edge of the list is at 250, and 10 below it puts the
        // pivot at 240.
        Assert.Equal(new Vector2(0, -10), copy.AnchoredPosition);
        Assert.Equal(new Vector2(280, 40), copy.Size);
        Assert.Equal(new Vector3(0, 240, 0), copy.LocalPosition, new Vector3Comparer());
    }

    [Fact]
    public void Offsets_and_size_setters_agree_with_the_rectangle()
    {
        using var ui = new UiTestWorld();
        var parent = UiTestWorld.Box("parent", ui.Root, new Vector2(200, 100));
        var child = UiTestWorld.Box("child", parent, Vector2.Zero);
        child.FillParent();

        // Offsets measure from the anchored corners, here the parent's: 200 - 10 - 30 = 160 wide
        // and 100 - 20 - 5 = 75 high.
        child.OffsetMin = new Vector2(10, 20);
        child.OffsetMax = new Vector2(-30, -5);
        Assert.Equal(new Vector2(160, 75), child.Size);
        // Only the named axis changes; the height stays 75.
        child.SetSizeWithCurrentAnchors(Axis.Horizontal, 50);
        Assert.Equal(new Vector2(50, 75), child.Size);

        Span<Vector3> corners = stackalloc Vector3[4];
        child.GetWorldCorners(corners);
        var scale = 1f / UiRoot.CanvasPixelsPerUnit;
        // Corners 1 and 2 span the top edge and corners 0 and 1 the left one. World units are
        // canvas pixels divided by CanvasPixelsPerUnit, hence the scale.
        Assert.Equal(50 * scale, corners[2].X - corners[1].X, 4);
        Assert.Equal(75 * scale, corners[1].Y - corners[0].Y, 4);
    }

    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }
}
