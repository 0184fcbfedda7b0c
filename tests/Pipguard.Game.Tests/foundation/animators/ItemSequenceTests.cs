/*
 * Exercises UIAnimationManager, which brings in a list of items one after another when its object
 * is enabled. Slides builds a disabled manager with items resting at (10, 20), and tests enable it
 * when ready. On enabling, every item jumps to its start pose at once and then waits for its turn.
 * Replaying or disabling in the middle must keep the true rest pose, because an item caught off
 * its place would otherwise take that place as its new rest.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.UI;
using Pipguard.Game.Foundation;
using Kind = Pipguard.Game.Foundation.UIAnimationManager.AnimationType;

namespace Pipguard.Game.Tests.Foundation.Animators;

public sealed class ItemSequenceTests
{
    private const float Step = 0.01f;
    private static readonly Vector2 Rest = new(10f, 20f);

    private static void Run(GameTestWorld rWorld, float rSeconds)
    {
        // The half step of slack keeps float rounding from adding a frame, so 0.05 s is exactly
        // five frames.
        for (var t = 0f; t < rSeconds - Step / 2; t += Step)
            rWorld.World.RunFrame(Step);
    }

    /// <summary>A disabled manager whose items all slide in from the left by 100, each with the given delay.</summary>
    private static (UIAnimationManager, List<RectTransform>) Slides(params float[] rDelays)
    {
        var host = UiFactory.Create("List");
        // Disabled until the list is filled, since enabling is what plays the sequence.
        host.SetActive(false);
        var manager = host.AddComponent<UIAnimationManager>();
        var rects = new List<RectTransform>();
        foreach (var delay in rDelays)
        {
            var item = UiFactory.Create("Item");
            var rect = item.GetComponent<RectTransform>()!;
            rect.AnchoredPosition = Rest;
            rects.Add(rect);
            manager.sequenceItems.Add(
                new SequenceItem
                {
                    target = item,
                    animationType = Kind.MoveFromLeft,
                    delay = delay,
                    duration = 0.01f,
                    positionOffset = new Vector2(100f, 0f),
                }
            );
        }
        return (manager, rects);
    }

    [Fact]
    public void Items_start_one_after_another_each_wait_counted_from_the_item_before()
    {
        using var world = new GameTestWorld(withSave: false);
        // An item without a delay starts 0.1 s after the one before it, while a delay above zero
        // replaces that gap. The third item therefore starts at 0.1 + 0.5 = 0.6 s, and the fourth
        // at 0.6 + 0.1 = 0.7 s.
        var (manager, rects) = Slides(0f, 0f, 0.5f, 0f);
        manager.GameObject.SetActive(true);
        // Stays null until an item is first seen at rest. Waiting items stand 100 to the left, so
        // they are not taken for arrived.
        var arrived = new float?[rects.Count];
        for (var t = 0f; t < 1f; t += Step)
        {
            world.World.RunFrame(Step);
            for (var i = 0; i < rects.Count; i++)
                if (arrived[i] is null && rects[i].AnchoredPosition == Rest)
                    arrived[i] = t;
        }
        // Starts at 0, 0.1, 0.6 and 0.7 s; each tween lasts one frame.
        float[] expected = [0.01f, 0.11f, 0.61f, 0.71f];
        for (var i = 0; i < rects.Count; i++)
            Assert.Equal(expected[i], arrived[i]!.Value, 1);
        // The comparison above works to one decimal, so this checks the long gap more tightly:
        // 0.61 - 0.11 = 0.5.
        Assert.True(arrived[2] - arrived[1] > 0.45f);
    }

    [Fact]
    public void A_list_replayed_or_disabled_midway_never_drifts_from_rest()
    {
        using var world = new GameTestWorld(withSave: false);
        var (manager, rects) = Slides(0f, 0f, 0f);
        manager.GameObject.SetActive(true);
        Run(world, 0.05f);
        // By now the first item has arrived and later ones still stand at their start. Taking rest
        // from the current positions here would shift those by 100 on each replay.
        manager.PlaySequence();
        Run(world, 0.05f);
        manager.GameObject.SetActive(false);
        Assert.All(rects, r => Assert.Equal(Rest, r.AnchoredPosition));
        manager.GameObject.SetActive(true);
        // Checked before any frame runs: all items stand at x = 10 - 100 = -90, including those
        // whose turn comes later.
        Assert.All(rects, r => Assert.Equal(Rest - new Vector2(100f, 0f), r.AnchoredPosition));
        Run(world, 0.5f);
        Assert.All(rects, r => Assert.Equal(Rest, r.AnchoredPosition));
    }

    [Fact]
    public void A_scale_in_ends_at_one_and_a_fade_in_at_full_opacity()
    {
        using var world = new GameTestWorld(withSave: false);
        var host = UiFactory.Create("List");
        host.SetActive(false);
        var manager = host.AddComponent<UIAnimationManager>();
        var grown = UiFactory.Create("Grown");
        // A scale other than one, to show that the effect ends at one and does not return to the
        // scale the object had.
        grown.Transform.LocalScale = new Vector3(3f, 3f, 1f);
        var faded = UiFactory.Create("Faded");
        manager.sequenceItems.Add(new SequenceItem { target = grown });
        // An item without a target is passed over and must not stop the one after it.
        manager.sequenceItems.Add(new SequenceItem { target = null });
        manager.sequenceItems.Add(new SequenceItem { target = faded, animationType = Kind.FadeIn });
        host.SetActive(true);
        // A new item scales in by default, from 0.8 past one to 1.05 and then back to exactly one.
        Assert.Equal(0.8f, grown.Transform.LocalScale.X, 3);
        Assert.Equal(0f, faded.GetComponent<CanvasGroup>()!.Alpha);
        Run(world, 0.3f);
        Assert.Equal(1.05f, grown.Transform.LocalScale.X, 2);
        Run(world, 0.5f);
        Assert.Equal(Vector3.One, grown.Transform.LocalScale);
        Assert.Equal(1f, faded.GetComponent<CanvasGroup>()!.Alpha, 3);
    }
}
