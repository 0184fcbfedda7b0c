using System.Numerics;

namespace Pipguard.Engine.Tests.Rendering;

public sealed class DrawOrderTests
{
    private static readonly Sprite Dot = new("dot", new Texture("dot", 1, 1), new Rect(0, 0, 1, 1), Vector2.Zero, 1f);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_world_draws_by_layer_order_and_depth_with_each_group_as_one_unit_frame_after_frame(bool preview)
    {
        using var world = DrawKit.NewWorld();
        // A second camera drawing the same renderers into a picture must not disturb the first one's order.
        if (preview)
            new GameObject("preview").AddComponent<Camera>().TargetTexture = new RenderTexture("preview", 64, 64);
        string[] layers = ["Top", "Background", "Monster"];
        int[] orders = [int.MaxValue, -3, 0, int.MinValue, 7];
        float[] depths = [-0f, 2.5f, 0f, -40f, float.PositiveInfinity, -1e-7f];
        var groups = new[]
        {
            Group("shadows", "Monster", -3, 1f),
            Group("flock", "Monster", -3, -1f),
            Group("sky", "Background", int.MaxValue, 0f),
        };
        var drawn = new List<SpriteRenderer>();
        void Make(int count)
        {
            for (var n = 0; n < count; n++)
            {
                var i = drawn.Count;
                var go = new GameObject($"r{i}");
                if (i % 4 == 3)
                    go.Transform.SetParent(groups[i % groups.Length].Transform, keepWorldPose: false);
                go.Transform.LocalPosition = new Vector3(0f, 0f, depths[i % depths.Length]);
                drawn.Add(Paint(go, i, layers[i % layers.Length], orders[i % orders.Length]));
            }
        }
        // The rule: a renderer in a sorting group first sorts as the group would (layer, order, farther first,
        // creation), and only then among the group's own renderers by the same keys.
        List<int> Expected() =>
            [
                .. drawn
                    .Where(r => r.IsActiveAndEnabled && r.Visible && r.Sprite is not null && r.Color.A > 0f)
                    .OrderBy(r => Key(r.GetComponentInParent<SortingGroup>(), r))
                    .ThenBy(r => Key(null, r))
                    .Select(Index),
            ];

        Make(150);
        Assert.Equal(Expected(), DrawnIndices(world));
        Assert.Equal(Expected(), DrawnIndices(world));

        // Next frame: some move, some change order, some leave, new ones arrive, a group moves back.
        for (var i = 0; i < drawn.Count; i++)
        {
            if (i % 5 == 0)
                drawn[i].SortingOrder = orders[(i + 2) % orders.Length];
            if (i % 7 == 0)
                drawn[i].Transform.LocalPosition = new Vector3(0f, 0f, depths[(i + 1) % depths.Length]);
            if (i % 9 == 0)
                drawn[i].GameObject.SetActive(false);
            // Pooled and faded sprites sit out of the order while they draw nothing.
            if (i % 11 == 1)
                drawn[i].Sprite = null;
            if (i % 13 == 2)
                drawn[i].Alpha = 0f;
            if (i % 17 == 3)
                drawn[i].Visible = false;
        }
        groups[1].Transform.LocalPosition = new Vector3(0f, 0f, 3f);
        Make(25);
        var last = DrawnIndices(world);
        Assert.Equal(Expected(), last);

        // Everything turned round at once, and the idle sprites back in use: the same rule still holds.
        for (var place = 0; place < last.Count; place++)
            drawn[last[place]].SortingOrder = -place;
        foreach (var r in drawn)
            (r.Sprite, r.Alpha, r.Visible) = (Dot, 1f, true);
        Assert.Equal(Expected(), DrawnIndices(world));

        // Switched-off ones that went idle while off, and were given their sprite back while off, draw once on.
        for (var i = 0; i < drawn.Count; i += 9)
        {
            drawn[i].Sprite = null;
            drawn[i].GameObject.SetActive(true);
            drawn[i].Sprite = Dot;
            drawn[i + 1].GameObject.SetActive(false);
            drawn[i + 1].Alpha = 0f;
            drawn[i + 1].Alpha = 1f;
            drawn[i + 1].GameObject.SetActive(true);
        }
        Assert.Equal(Expected(), DrawnIndices(world));
        Assert.Equal(drawn.Count, DrawnIndices(world).Count);
    }

    [Fact]
    public void The_render_world_counts_enabled_renderers_whether_or_not_they_draw()
    {
        using var world = DrawKit.NewWorld();
        var render = RenderWorld.Of(world)!;
        var shown = new GameObject("shown").AddComponent<SpriteRenderer>();
        shown.Sprite = Dot;
        // Idle with no sprite, so it waits outside what a pass looks at, yet it is enabled all the same.
        var idle = new GameObject("idle").AddComponent<SpriteRenderer>();
        Assert.Equal(2, render.RendererCount);

        // Off twice and on twice, as a pooled shot may be told, still counts and draws once.
        shown.GameObject.SetActive(false);
        shown.Enabled = false;
        Assert.Equal(1, render.RendererCount);
        Assert.Equal(0, DrawKit.Quads(world));
        shown.GameObject.SetActive(true);
        shown.Enabled = true;
        idle.Enabled = false;
        Assert.Equal(1, render.RendererCount);
        Assert.Equal(1, DrawKit.Quads(world));

        EngineObject.Destroy(shown.GameObject);
        DrawKit.Run(world, 1);
        idle.Enabled = true;
        Assert.Equal(1, render.RendererCount);
        Assert.Equal(0, DrawKit.Quads(world));
    }

    [Fact]
    public void A_renderer_regroups_when_it_or_an_object_above_it_changes_parent_or_grouping()
    {
        using var world = DrawKit.NewWorld();
        var holder = new GameObject("holder");
        var front = new GameObject("front");
        front.Transform.SetParent(holder.Transform);
        var back = new GameObject("back");
        Paint(front, 0, "Top", 0);
        Paint(back, 1, "Background", 0);
        var ground = Group("ground", "Ground", 0, 0f);
        Assert.Equal([1, 0], DrawnIndices(world));

        // A group put on a parent pulls the renderer below it down to the group's layer.
        holder.AddComponent<SortingGroup>().SortingLayer = "Background";
        holder.GetComponent<SortingGroup>()!.SortingOrder = -1;
        Assert.Equal([0, 1], DrawnIndices(world));

        // Moving the object above it under another group regroups it, though its own transform never moved.
        var mount = new GameObject("mount");
        mount.Transform.SetParent(ground.Transform);
        Assert.Equal([0, 1], DrawnIndices(world));
        holder.Transform.SetParent(mount.Transform);
        EngineObject.DestroyImmediate(holder.GetComponent<SortingGroup>());
        Assert.Equal([1, 0], DrawnIndices(world));

        // The group's own settings are read afresh each frame.
        (ground.SortingLayer, ground.SortingOrder) = ("Background", -5);
        Assert.Equal([0, 1], DrawnIndices(world));
        front.Transform.SetParent(null);
        Assert.Equal([1, 0], DrawnIndices(world));
    }

    private static SortingGroup Group(string name, string layer, int order, float z)
    {
        var go = new GameObject(name) { Transform = { LocalPosition = new Vector3(0f, 0f, z) } };
        var group = go.AddComponent<SortingGroup>();
        (group.SortingLayer, group.SortingOrder) = (layer, order);
        return group;
    }

    /// <summary>A dot whose colour carries its index, so the order of the quads tells who drew when.</summary>
    private static SpriteRenderer Paint(GameObject go, int index, string layer, int order)
    {
        var r = go.AddComponent<SpriteRenderer>();
        (r.Sprite, r.SortingLayer, r.SortingOrder) = (Dot, layer, order);
        r.Color = Color.FromBytes((byte)index, 0, 0);
        return r;
    }

    private static int Index(SpriteRenderer r) => (int)MathF.Round(r.Color.R * 255f);

    private static List<int> DrawnIndices(World world)
    {
        var list = RenderWorld.Of(world)!.BuildFrame()[^1];
        var indices = new List<int>();
        for (var v = 0; v < list.VertexCount; v += 4)
            indices.Add((int)(list.Vertices[v].Color & 0xFF));
        return indices;
    }

    private static (int Rank, int Order, float Depth, long Id) Key(SortingGroup? group, Renderer r) =>
        group is null
            ? (SortingLayers.Rank(r.SortingLayer), r.SortingOrder, -Flat(r.Transform.Position.Z), r.Id)
            : (SortingLayers.Rank(group.SortingLayer), group.SortingOrder, -Flat(group.Transform.Position.Z), group.Id);

    /// <summary>Minus zero is the same depth as zero.</summary>
    private static float Flat(float z) => z == 0f ? 0f : z;
}
