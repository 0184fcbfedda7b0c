/*
 * Runs the prototype scene in a headless host and drives it with pointer and keys. xUnit makes a
 * new instance of the class for each test, so each has its own host, started in the constructor
 * and released in Dispose. Character, overlay and hand are looked up in the world whenever they
 * are used.
 */
using System.Numerics;
using Pipguard.DevTools.Prototype;
using Pipguard.Engine;
using Pipguard.Engine.Animation;
using Pipguard.Engine.Hosting;
using Pipguard.Engine.Platform;
using Pipguard.Engine.UI;

namespace Pipguard.Game.Tests.DevTools.Prototype;

/// <summary>The recording cursor and the touch-moved test character, driven by the pointer in their own scene.</summary>
public sealed class RecordingToolsTests : IDisposable
{
    /// <summary>
    /// A point clear of the interface, where a press reaches the character.
    /// </summary>
    private static readonly Vector2 sOpenSpace = new(540f, 700f);

    private readonly HeadlessHost mHost = new();

    public RecordingToolsTests()
    {
        mHost.Start(new PrototypeGame());
        mHost.Frame();
    }

    public void Dispose() => mHost.Dispose();

    private Character Character => mHost.World.FindObjectOfType<Character>()!;
    private CanvasControl Overlay => mHost.World.FindObjectOfType<CanvasControl>()!;
    private HandUI Hand => Overlay.handUI!;

    [Fact]
    public void The_cursor_follows_the_pointer_and_space_and_j_toggle_it_and_the_level_field()
    {
        mHost.PointerMove(new Vector2(300f, 1200f));
        mHost.Frame();
        // The cursor's anchored position equals the pointer's position, pixel for pixel.
        Assert.Equal(new Vector2(300f, 1200f), UiFactory.Rect(Hand).AnchoredPosition);
        Assert.False(Overlay.jumpLevelUI!.GameObject.ActiveSelf);

        Press(Key.Space);
        Assert.False(Hand.GameObject.ActiveSelf);
        // Pressed while the cursor is hidden, to show that the two toggles don't depend on each
        // other.
        Press(Key.J);
        Assert.True(Overlay.jumpLevelUI.GameObject.ActiveSelf);
        Press(Key.Space);
        Assert.True(Hand.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_pressed_look_lasts_a_tenth_of_a_second_of_game_time_after_release()
    {
        mHost.PointerDown(sOpenSpace);
        mHost.Frame();
        Assert.True(Hand.IsPressedShown);
        mHost.PointerUp();
        // With game time stopped, 30 frames don't use up any of the tenth of a second. After it
        // starts again, 3 frames are still within that time and 8 are past it.
        Time.TimeScale = 0f;
        mHost.Frame(30);
        Assert.True(Hand.IsPressedShown);
        Time.TimeScale = 1f;
        mHost.Frame(3);
        Assert.True(Hand.IsPressedShown);
        mHost.Frame(5);
        Assert.False(Hand.IsPressedShown);
    }

    [Fact]
    public void A_drag_in_open_space_turns_runs_and_slides_the_character_and_one_over_the_interface_does_nothing()
    {
        var start = Character.Transform.Position;
        // This drag begins on the hint, so position, rotation and the run flag must all stay
        // untouched.
        var hint = mHost.ScreenPointOf(mHost.World.Find("Canvas/Hint")!);
        Drag(hint, hint + new Vector2(200f, 0f));
        Assert.Equal(start, Character.Transform.Position);
        Assert.Equal(Quaternion.Identity, Character.Transform.Rotation);
        Assert.False(RunSet);

        // Written out instead of calling Drag, which lets go at the end, because the run flag has
        // to be read while the pointer is still down.
        mHost.PointerDown(sOpenSpace);
        mHost.Frame();
        for (var i = 1; i <= 10; i++)
        {
            mHost.PointerMove(sOpenSpace + new Vector2(40f * i, 0f));
            mHost.Frame();
        }
        Assert.True(RunSet);
        // 400 pointer pixels to the right, 200 to a unit.
        Assert.Equal(start.X + 2f, Character.Transform.Position.X, 3);
        // Each turn covers half of what is left, so after ten moves the character faces almost
        // fully right.
        Assert.True(Character.Transform.Forward.X > 0.9f, "the character turns toward the drag");
        mHost.PointerUp();
        mHost.Frame();
        Assert.False(RunSet);
    }

    /// <summary>
    /// Dragging right means 90 degrees, and half of that is 45. With a static camera the starting
    /// yaw of 90 changes nothing. Otherwise it is added: forward gives 90 and a turn of 45, right
    /// gives 180 and a turn of 90.
    /// </summary>
    [Theory]
    // A static camera turns toward the drag in the world; otherwise from the pose the drag began with.
    [InlineData(true, 0f, 0f, 1f, 0f)]
    [InlineData(true, 0f, 1f, 0f, 45f)]
    [InlineData(true, 90f, 1f, 0f, 45f)]
    [InlineData(false, 90f, 0f, 1f, 45f)]
    [InlineData(false, 90f, 1f, 0f, 90f)]
    public void A_turn_goes_half_way_to_its_target(bool rStatic, float rStartYaw, float rX, float rZ, float rYaw)
    {
        var character = Character;
        character.mIsStaticCamera = rStatic;
        character.oriQua = Rotations.Euler(0f, rStartYaw, 0f);
        // Starting from no rotation makes the resulting yaw exactly half the target.
        character.Transform.Rotation = Quaternion.Identity;
        character.Turn(new Vector3(rX, 0f, rZ));
        Assert.Equal(rYaw, Rotations.Wrap360(Rotations.ToEuler(character.Transform.Rotation).Y), 1);
    }

    private bool RunSet => Character.Animator!.GetBool(Character.RunParameter);

    /// <summary>
    /// One frame sees the key down and one sees it up, so two calls in a row count as two presses.
    /// </summary>
    private void Press(Key rKey)
    {
        mHost.Key(rKey, true);
        mHost.Frame();
        mHost.Key(rKey, false);
        mHost.Frame();
    }

    private void Drag(Vector2 rFrom, Vector2 rTo)
    {
        mHost.PointerDown(rFrom);
        mHost.Frame();
        // Moves in five steps with a frame after each, so the scene sees a drag and not a single
        // jump.
        for (var i = 1; i <= 5; i++)
        {
            mHost.PointerMove(Vector2.Lerp(rFrom, rTo, i / 5f));
            mHost.Frame();
        }
        mHost.PointerUp();
        mHost.Frame();
    }
}
