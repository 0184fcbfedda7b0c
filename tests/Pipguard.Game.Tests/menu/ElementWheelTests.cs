/*
 * Tests the turning element wheel without the lobby, on a view put together by hand inside a bare
 * test world. Wheel builds and opens the view, after which a test runs frames and sets toggles as
 * a tap would. Angle and Turning read the result from the wheel's rotation. The last test switches
 * the view off and lets Toggles2Rotator turn the same wheel.
 */
using Pipguard.Game.Menu;

namespace Pipguard.Game.Tests.Menu;

public sealed class ElementWheelTests
{
    /// <summary>A wheel with five pages (each holding its attributes first), five toggles and the help text.</summary>
    private static ElementsView Wheel()
    {
        var view = GameObject.Create<RectTransform>("Elements").AddComponent<ElementsView>();
        view.mainCircle = GameObject.Create<RectTransform>("Wheel", view.Transform).Transform;
        view.helpInfoObj = GameObject.Create<RectTransform>("Help", view.Transform);
        view.pages = new GameObject?[5];
        view.toggles = new Toggle?[5];
        for (var i = 0; i < 5; i++)
        {
            // The attributes go in as child 0 of the page, and the help test looks them up by that
            // index.
            view.pages[i] = GameObject.Create<RectTransform>("Page" + i, view.Transform);
            GameObject.Create<RectTransform>("Attributes", view.pages[i]!.Transform);
            view.toggles[i] = GameObject.Create<RectTransform>("Toggle" + i, view.mainCircle).AddComponent<Toggle>();
        }
        // Opening comes last because it starts the first swing, which needs the wheel, pages and
        // toggles in place.
        view.OnOpened(true);
        return view;
    }

    private static float Angle(ElementsView rView) => rView.mainCircle!.LocalEulerAngles.Z;

    /// <summary>
    /// This runs 30 frames itself, so each call also uses up time that a hold is measured in.
    /// SignedDifference keeps a pass through 360 degrees from reading as a huge turn.
    /// </summary>
    private static bool Turning(GameTestWorld rWorld, ElementsView rView)
    {
        var before = Angle(rView);
        rWorld.Frame(30);
        return MathF.Abs(ElementsView.SignedDifference(before, Angle(rView))) > 1f;
    }

    [Fact]
    public void Only_a_tap_after_an_earlier_completed_swing_holds_the_wheel_and_for_five_seconds_after_its_swing()
    {
        using var world = new GameTestWorld(withSave: false);
        var view = Wheel();
        world.Frame(60);
        // The opening's swing to the first element counts as the first tap: the wheel keeps turning.
        Assert.True(Turning(world, view));
        // This tap comes after the opening swing has finished, so it brings element 1 to 216
        // degrees and holds the wheel there.
        view.toggles[1]!.IsOn = true;
        world.Frame(60);
        Assert.Equal(216f, ElementsView.Wrap360(Angle(view)), 1);
        Assert.False(Turning(world, view));
        // With the 60 and 30 frames before it, this makes 330 frames since the tap, or 5.5 seconds
        // at 60 a second, by which time the hold is over.
        world.Frame(60 * 4);
        Assert.True(Turning(world, view));
        // The hold has run out, and this next tap swings the wheel without holding it again.
        view.toggles[2]!.IsOn = true;
        world.Frame(60);
        Assert.True(Turning(world, view));
    }

    [Fact]
    public void A_tap_while_the_help_shows_hides_it_and_shows_that_elements_attributes()
    {
        using var world = new GameTestWorld(withSave: false);
        var view = Wheel();
        world.Frame();
        view.SwitchHelpInfo();
        Assert.True(view.helpInfoObj!.ActiveSelf);
        view.toggles[3]!.IsOn = true;
        Assert.False(view.helpInfoObj.ActiveSelf);
        Assert.True(view.pages[3]!.ActiveSelf);
        Assert.True(view.pages[3]!.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.False(view.pages[0]!.ActiveSelf);
    }

    [Fact]
    public void A_long_frame_turns_the_wheel_less_than_the_two_degrees_an_element_page_is_picked_within()
    {
        using var world = new GameTestWorld(withSave: false);
        var view = Wheel();
        world.Frame();
        world.Frame(60);
        var before = Angle(view);
        // A window dragged for two seconds hands the game one long frame.
        world.World.RunFrame(2f);
        var turned = ElementsView.SignedDifference(before, Angle(view));
        // The pick window reaches ANGLE_THRESHOLD to either side of an element's angle. A frame's
        // turn smaller than the whole window can't jump over it, and the lower bound shows that
        // the wheel still moves.
        Assert.InRange(turned, 0.1f, 2f * ElementsView.ANGLE_THRESHOLD - 0.01f);
    }

    [Fact]
    public void The_stepping_driver_lands_on_72_and_picks_element_0_then_after_five_steps_starts_over_with_element_4()
    {
        using var world = new GameTestWorld(withSave: false);
        var view = Wheel();
        // The view would otherwise turn the wheel as well and spoil the angle the rotator lands
        // on.
        view.Enabled = false;
        var rotator = view.mainCircle!.GameObject.AddComponent<Toggles2Rotator>();
        world.Frame((int)(60 * 1.6f));
        Assert.Equal(72f, ElementsView.Wrap360(Angle(view)), 1);
        Assert.True(view.toggles[0]!.IsOn);
        rotator.StopAndCleanupAnimations();
        view.toggles[0]!.IsOn = false;
        // Five steps of 72 degrees are a full circle, so from this count the driver starts over
        // and its next step lands on 72 again.
        rotator.currentRotationCount = 5;
        rotator.StartNextRotation();
        world.Frame((int)(60 * 1.6f));
        Assert.Equal(72f, ElementsView.Wrap360(Angle(view)), 1);
        Assert.True(view.toggles[4]!.IsOn);
    }
}
