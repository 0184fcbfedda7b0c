/*
 * Builds rigs from part lists and checks the objects, sprites, draw order and materials that come
 * out. RigBuilder.Build makes the part objects under an owner; the rig it returns then takes new
 * looks, overlays and colour effects by part name or for the whole drawing. The tests mostly check
 * right after a call, without running a frame, so those changes have to take effect at once. Only
 * the end of a flash needs time to pass.
 */
using System.Numerics;

namespace Pipguard.Engine.Tests.Animation;

public sealed class RigTests
{
    [Fact]
    public void Parts_become_nested_objects_at_their_pivots_sorted_in_draw_order()
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        var owner = new GameObject("fruit");

        var rig = RigBuilder.Build(owner, AnimTestKit.Fruit(), "Actor", 3);

        // Finding the face by this path shows the nesting, and its world position shows that
        // pivots count from the drawing's origin, as the owner stands at zero.
        var face = owner.Transform.Find("rig/body/face")!;
        Assert.Equal(new Vector3(0f, 1f, 0f), face.Position);
        Assert.Equal("Actor", rig.GetComponent<SortingGroup>()!.SortingLayer);
        Assert.Equal(
            ["shadow", "feet_l", "feet_r", "body", "face", "top"],
            rig.Parts.OrderBy(p => p.SortingOrder).Select(p => p.GameObject.Name)
        );
        Assert.Empty(world.TakeExceptions());
    }

    [Fact]
    public void A_look_swaps_sprites_by_part_name_and_hides_parts_it_lacks()
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        var rig = RigBuilder.Build(new GameObject("fruit"), AnimTestKit.Fruit("green"));
        var red = AnimTestKit.Fruit("red");
        // Copies every red part except the top, so the look lacks one part that the rig already
        // has.
        var noTop = new RigAsset("red", null, [.. red.Parts.Where(p => p.Name != "top")]);

        rig.ApplyLook(noTop);

        Assert.Equal("red/body", rig.Part("body")!.Sprite!.Name);
        Assert.Null(rig.Part("top")!.Sprite);
        // Building with the first look does not count as a change; the one ApplyLook call does.
        Assert.Equal(1, rig.LookVersion);
        Assert.Empty(world.TakeExceptions());
    }

    [Fact]
    public void Overlays_line_up_on_the_drawing_origin_and_sort_in_front_or_behind()
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        // The owner stands away from zero, so a mix-up of local and world positions would show.
        var owner = new GameObject("fusion") { Transform = { LocalPosition = new Vector3(5f, 0f, 0f) } };
        var rig = RigBuilder.Build(owner, AnimTestKit.Fruit());
        var horns = new RigAsset(
            "horns",
            null,
            [
                new RigPart("shadow", null, "s", AnimTestKit.Sprite("s"), Vector2.Zero),
                new RigPart("horn_l", null, "h", AnimTestKit.Sprite("h"), new Vector2(-0.5f, 2f)),
            ]
        );
        var mane = new RigAsset(
            "mane",
            null,
            [new RigPart("mane", null, "m", AnimTestKit.Sprite("m"), new Vector2(0f, 1f))]
        );

        rig.AddOverlay(horns, "body");
        rig.AddOverlay(mane, null, OverlayPlacement.Behind);

        var horn = rig.Part("horn_l")!;
        // The horn hangs under the body, yet its pivot counts from the drawing's origin: 5 - 0.5 =
        // 4.5 across and 2 up, without the body's own offset.
        Assert.Equal(new Vector3(4.5f, 2f, 0f), horn.Transform.Position);
        Assert.True(horn.Transform.IsChildOf(owner.Transform.FindDeep("body")!));
        // The rig has a shadow of its own, and the one in the overlay is left out.
        Assert.Null(rig.Overlays[0].Transform.Find("shadow"));
        Assert.True(horn.SortingOrder > rig.Parts.Max(p => p.SortingOrder));
        Assert.True(rig.Part("mane")!.SortingOrder < rig.Parts.Min(p => p.SortingOrder));

        // Overlays are kept in the order they were added, so index 0 is the horns. After the
        // removal their parts can't be found by name any more.
        rig.RemoveOverlay(rig.Overlays[0]);
        Assert.Null(rig.Part("horn_l"));
        Assert.Empty(world.TakeExceptions());
    }

    [Fact]
    public void Tint_flash_and_silhouette_share_one_material_and_clear_back_to_the_default()
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        var rig = RigBuilder.Build(new GameObject("fruit"), AnimTestKit.Fruit());
        var other = RigBuilder.Build(new GameObject("other"), AnimTestKit.Fruit());

        rig.Flash(Color.White, 0.1f);
        var material = rig.Parts[0].SharedMaterial!;
        // One shared material lets a change of amount reach all the parts at once, while the other
        // rig must stay without one.
        Assert.All(rig.Parts, p => Assert.Same(material, p.SharedMaterial));
        Assert.Equal(ShaderKind.Flash, material.Shader);
        Assert.Equal(1f, material.GetFloat(Rig.AmountKey));
        Assert.Null(other.Parts[0].SharedMaterial);

        // 0.2 s is past the 0.1 s flash, so the parts must have dropped the material by
        // themselves.
        AnimTestKit.Run(world, 0.2f);
        Assert.All(rig.Parts, p => Assert.Null(p.SharedMaterial));

        rig.SetTint(Color.Blue, 0.4f);
        // The silhouette covers the tint without erasing it, so switching it off brings back the
        // amount of 0.4.
        rig.Silhouette = true;
        Assert.Equal(ShaderKind.Silhouette, rig.Parts[0].SharedMaterial!.Shader);
        rig.Silhouette = false;
        Assert.Equal(0.4f, rig.Parts[0].SharedMaterial!.GetFloat(Rig.AmountKey), 4);
        Assert.Empty(world.TakeExceptions());
    }
}
