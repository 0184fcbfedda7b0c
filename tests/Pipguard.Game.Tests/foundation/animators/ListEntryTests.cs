/*
 * Exercises UIViewportItemsAnimator, which finds the items of a list and slides, fades or tints
 * them in. List makes a disabled 1000 x 800 object that serves as its own content, and Item adds
 * children with a chosen size and rest position. Enabling collects the items, moves them to their
 * start and plays, unless playOnEnable is off and the test calls PlayAnimation itself. The object
 * names EquippedContent and UnequippedContent switch on grid behaviour, so the names passed to
 * List matter. Most checks compare a position after a set time with the rest position, which must
 * come back exactly when the list is hidden.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.UI;
using Pipguard.Game.Foundation;
using Direction = Pipguard.Game.Foundation.SlideDirection;
using Kind = Pipguard.Game.Foundation.AnimationType;
using Tint = Pipguard.Game.Foundation.UIViewportItemsAnimator.FadeColorMode;

namespace Pipguard.Game.Tests.Foundation.Animators;

public sealed class ListEntryTests
{
    private const float Step = 0.01f;
    /// <summary>
    /// The channels differ and alpha is below one, so resetting an image to white or to full
    /// opacity would be noticed.
    /// </summary>
    private static readonly Color Peach = new(1f, 0.7f, 0.5f, 0.9f);

    private static void Run(GameTestWorld rWorld, float rSeconds)
    {
        // The half step of slack keeps float rounding from adding a frame, so 0.49 s is 49 frames.
        for (var t = 0f; t < rSeconds - Step / 2; t += Step)
            rWorld.World.RunFrame(Step);
    }

    /// <summary>A disabled 1000 x 800 list object holding its own items; the animator is made on enabling.</summary>
    private static (GameObject List, UIViewportItemsAnimator Animator) List(
        string rName = "List",
        Action<UIViewportItemsAnimator>? rSet = null
    )
    {
        var list = UiFactory.Create(rName);
        list.SetActive(false);
        list.GetComponent<RectTransform>()!.SizeDelta = new Vector2(1000f, 800f);
        var animator = list.AddComponent<UIViewportItemsAnimator>();
        animator.isContent = true;
        // Runs while the list is inactive, so the settings are in place before enabling reads
        // them.
        rSet?.Invoke(animator);
        return (list, animator);
    }

    private static RectTransform Item(GameObject rParent, Vector2 rAt, float rHeight = 50f, string rName = "Item")
    {
        var item = UiFactory.Create(rName, rParent.Transform);
        var rect = item.GetComponent<RectTransform>()!;
        rect.SizeDelta = new Vector2(60f, rHeight);
        rect.AnchoredPosition = rAt;
        return rect;
    }

    [Fact]
    public void An_empty_list_plays_nothing_and_only_the_equipped_grid_tries_once_more_a_frame_later()
    {
        using var world = new GameTestWorld(withSave: false);
        var (plain, plainAnimator) = List();
        plain.SetActive(true);
        Assert.False(plainAnimator.IsPlaying);

        var (equipped, equippedAnimator) = List("EquippedContent");
        var (late, lateAnimator) = List("EquippedContent");
        equipped.SetActive(true);
        late.SetActive(true);
        // Added after enabling but before the next frame, in time for the single retry.
        Item(equipped, new Vector2(0f, 100f));
        world.World.RunFrame(Step);
        Assert.True(equippedAnimator.IsPlaying);
        // Added one frame too late: the retry has already found nothing, and no further one
        // follows.
        Item(late, new Vector2(0f, 100f));
        Run(world, 0.1f);
        Assert.False(lateAnimator.IsPlaying);

        // This grid gets no retry even though an item arrives in time, and being empty is not
        // reported even with debug logs on.
        var (unequipped, unequippedAnimator) = List("UnequippedContent", a => a.enableDebugLogs = true);
        unequipped.SetActive(true);
        Item(unequipped, new Vector2(0f, 100f));
        Run(world, 0.1f);
        Assert.False(unequippedAnimator.IsPlaying);
        Assert.False(world.Logged("无法播放动画"));
    }

    /// <summary>
    /// A plain list starts an item 50 beyond its edge, whatever its rest position. From the left
    /// that is -(60 + 50) = -110, and from the top right 1000 + 50 and 800 + 50. The grids add a
    /// stagger for the item's place: 40 further left, 100 lower than -(80 + 50) = -130, or 150
    /// right and 50 up.
    /// </summary>
    [Theory]
    [InlineData("List", Direction.FromLeft, 5, -110f, 300f)]
    [InlineData("EquippedContent", Direction.FromLeft, 5, -150f, 300f)]
    [InlineData("EquippedContent", Direction.FromBottom, 5, 40f, -230f)]
    [InlineData("UnequippedContent", Direction.FromTopRight, 2, 1200f, 900f)]
    [InlineData("List", Direction.FromTopRight, 2, 1050f, 850f)]
    public void Items_start_off_the_side_and_grid_items_are_staggered_by_row_and_column(
        string rName,
        Direction rDirection,
        int rSibling,
        float rX,
        float rY
    )
    {
        using var world = new GameTestWorld(withSave: false);
        var (list, animator) = List(rName, a => a.slideDirection = rDirection);
        RectTransform? probe = null;
        // The items up to rSibling share one rest position and size, so only the sibling index of
        // the last one can cause the stagger.
        for (var i = 0; i <= rSibling; i++)
            probe = Item(list, new Vector2(40f, 300f), rHeight: 80f);
        list.SetActive(true);
        // Enabling alone puts the item at its start, before any frame, and the public calculation
        // must agree with it.
        Assert.Equal(new Vector2(rX, rY), probe!.AnchoredPosition);
        Assert.Equal(new Vector2(rX, rY), animator.CalculateItemStartPosition(probe, new Vector2(40f, 300f)));
    }

    /// <summary>
    /// A plain item comes from y = -(50 + 50) = -100. Resting at 200 it travels 300, and a tenth of
    /// that is cut to 20; resting at 50 it travels 150 and overshoots 15. In the grid, 7.5 is a
    /// twentieth of 150, which fits a start 50 lower at -150, and the row at 150 is cut to 10.
    /// </summary>
    [Theory]
    [InlineData("List", 200f, 20f)]
    [InlineData("List", 50f, 15f)]
    [InlineData("EquippedContent", 150f, 10f)]
    [InlineData("EquippedContent", 0f, 7.5f)]
    public void A_slide_overshoots_a_tenth_up_to_20_and_a_grid_slide_a_twentieth_up_to_10(
        string rName,
        float rRestY,
        float rOvershoot
    )
    {
        using var world = new GameTestWorld(withSave: false);
        var (list, _) = List(rName);
        var item = Item(list, new Vector2(0f, rRestY));
        list.SetActive(true);
        // The slide is at the peak of its overshoot at 0.5 s and has settled back by 0.81 s.
        Run(world, 0.5f);
        Assert.Equal(rRestY + rOvershoot, item.AnchoredPosition.Y, 2);
        Run(world, 0.31f);
        Assert.Equal(rRestY, item.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void Delays_run_from_the_last_item_when_reversed_and_a_destroyed_item_takes_no_delay_step()
    {
        using var world = new GameTestWorld(withSave: false);
        var (list, _) = List(rSet: a =>
        {
            a.reverseItemOrder = true;
            // Without a bounce and with a short slide, an item is exactly at rest soon after its
            // turn, so positions tell whose turn has come.
            a.enableBounce = false;
            a.animationDuration = 0.05f;
        });
        var items = Enumerable.Range(0, 4).Select(i => Item(list, new Vector2(100f * i, 300f))).ToArray();
        list.SetActive(true);
        // Destroyed while the list is playing. Disabling and enabling again then has to replay
        // with a gap in the items.
        GameObject.DestroyImmediate(items[2].GameObject);
        list.SetActive(false);
        list.SetActive(true);
        Run(world, 0.07f);
        // The order is 3, 1, 0. At 0.07 s item 3 has arrived and item 1 still waits at -100.
        Assert.Equal(300f, items[3].AnchoredPosition.Y);
        Assert.Equal(-100f, items[1].AnchoredPosition.Y);
        Run(world, 0.1f);
        // At 0.17 s item 1 has arrived. If the destroyed item 2 had used up a delay step, item 1
        // would still be on its way.
        Assert.Equal(300f, items[1].AnchoredPosition.Y);
        Assert.Equal(-100f, items[0].AnchoredPosition.Y);
        Run(world, 0.1f);
        Assert.Equal(300f, items[0].AnchoredPosition.Y);
    }

    /// <summary>
    /// Direct children count as depth 0, so a limit of 2 reaches A11 but not A111, while a limit of
    /// 0 means no limit. Excluding A1 takes A11 with it. The filter "1" matches part of a name, and
    /// A is still searched for children although it does not match itself.
    /// </summary>
    [Theory]
    [InlineData(2, "", "", "A,A1,A11,B")]
    [InlineData(0, "", "", "A,A1,A11,A111,A1111,A111b,B")]
    [InlineData(2, "A1", "", "A,B")]
    [InlineData(2, "", "1", "A1,A11")]
    public void Recursive_collection_follows_the_depth_the_exclusions_and_the_name_filter(
        int rDepth,
        string rExclude,
        string rInclude,
        string rExpected
    )
    {
        using var world = new GameTestWorld(withSave: false);
        var (list, animator) = List(rSet: a =>
        {
            a.findChildrenRecursively = true;
            a.maxRecursionDepth = rDepth;
            a.childNamesToExclude = rExclude;
            a.filterChildrenByType = rInclude.Length > 0;
            a.childTypesToInclude = rInclude;
            // Nothing needs to play here; enabling still collects the items.
            a.playOnEnable = false;
        });
        var a = Item(list, Vector2.Zero, rName: "A");
        var a1 = Item(a.GameObject, Vector2.Zero, rName: "A1");
        var a11 = Item(a1.GameObject, Vector2.Zero, rName: "A11");
        var a111 = Item(a11.GameObject, Vector2.Zero, rName: "A111");
        Item(a111.GameObject, Vector2.Zero, rName: "A1111");
        Item(a11.GameObject, Vector2.Zero, rName: "A111b");
        Item(list, Vector2.Zero, rName: "B");
        list.SetActive(true);
        // Both sides are sorted, so the test checks which items are found and not their order.
        var expected = rExpected.Split(',').OrderBy(n => n);
        Assert.Equal(expected, animator.ViewportItems.Select(i => i.GameObject.Name).OrderBy(n => n));
    }

    [Fact]
    public void A_black_tint_runs_before_the_fade_and_ends_at_the_images_own_colour_even_after_a_refresh()
    {
        using var world = new GameTestWorld(withSave: false);
        var (list, animator) = List(rSet: a =>
        {
            a.animationType = Kind.FadeIn;
            a.fadeColorMode = Tint.Black;
            a.playOnEnable = false;
        });
        var item = Item(list, new Vector2(0f, 100f));
        var image = item.GameObject.AddComponent<Image>();
        image.Color = Peach;
        list.SetActive(true);
        // A second collection before the play must not lose the image's own colour, which the tint
        // has to end on.
        animator.RefreshItems();
        animator.PlayAnimation();
        // The tint starts from black with zero alpha, set as soon as the play begins.
        Assert.Equal(new Color(0f, 0f, 0f, 0f), image.Color);
        var group = item.GetComponent<CanvasGroup>()!;
        Run(world, 0.49f);
        // At 0.49 s the group is still fully transparent while the red channel is past half, so
        // the tint runs first and the fade waits for it. By 1.02 s both have ended.
        Assert.Equal(0f, group.Alpha);
        Assert.True(image.Color.R > 0.5f);
        Run(world, 0.53f);
        Assert.Equal(Peach, image.Color);
        Assert.Equal(1f, group.Alpha);
    }

    [Fact]
    public void A_list_hidden_midway_stands_at_rest_and_plays_again_from_the_start_when_shown()
    {
        using var world = new GameTestWorld(withSave: false);
        var (list, animator) = List(rSet: a =>
        {
            a.animationType = Kind.All;
            a.fadeColorMode = Tint.Custom;
        });
        var items = Enumerable.Range(0, 3).Select(i => Item(list, new Vector2(100f * i, 300f))).ToArray();
        foreach (var item in items)
            item.GameObject.AddComponent<Image>().Color = Peach;
        list.SetActive(true);
        // Some items are partway in by now, so position, scale, opacity and colour may each be off
        // their rest values when the list is hidden.
        Run(world, 0.35f);
        list.SetActive(false);
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(new Vector2(100f * i, 300f), items[i].AnchoredPosition);
            Assert.Equal(Vector3.One, items[i].LocalScale);
            Assert.Equal(1f, items[i].GetComponent<CanvasGroup>()!.Alpha);
            Assert.Equal(Peach, items[i].GetComponent<Image>()!.Color);
        }
        list.SetActive(true);
        // The replay starts again from below the list at -100 and does not resume where the first
        // play stopped.
        Assert.Equal(-100f, items[0].AnchoredPosition.Y);
        Assert.True(animator.IsPlaying);
        // Long enough for the three staggered items to finish. Ending on the original places and
        // colours shows that the interrupted play did not spoil the stored rest values.
        Run(world, 1.2f);
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(new Vector2(100f * i, 300f), items[i].AnchoredPosition);
            Assert.Equal(Peach, items[i].GetComponent<Image>()!.Color);
        }
    }
}
