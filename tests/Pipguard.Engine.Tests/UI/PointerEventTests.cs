/*
 * Drives a button with simulated pointer input and checks the order of hover and click events. The
 * constructor installs input and event system in a fresh world and connects them; tests then edit
 * one reused sample and step frames. The click listener and the hover probe write to the same
 * list, so one comparison covers both what was heard and when.
 */
using System.Numerics;

namespace Pipguard.Engine.Tests.UI;

public sealed class PointerEventTests : IDisposable
{
    private readonly UiTestWorld mUi = new();
    private readonly InputState mInput;
    private readonly EventSystem mEvents;
    private readonly InputSample mSample = new();
    private readonly Button mButton;
    /// <summary>
    /// The button box sits in the middle of the canvas, so this point hits it.
    /// </summary>
    private readonly Vector2 mOnButton = new(Camera.CanvasWidth * 0.5f, Camera.CanvasHeight * 0.5f);
    private readonly List<string> mHeard = [];

    public PointerEventTests()
    {
        mInput = InputState.Install(mUi.World);
        mEvents = EventSystem.Install(mUi.World);
        mEvents.Pointer = new EngineInputSource(mInput);
        var box = UiTestWorld.Box("Button", mUi.Root, new Vector2(200, 100));
        box.GameObject.AddComponent<Image>();
        mButton = box.GameObject.AddComponent<Button>();
        mButton.OnClick.AddListener(() => mHeard.Add("click"));
        box.GameObject.AddComponent<HoverProbe>().Heard = mHeard;
    }

    public void Dispose() => mUi.Dispose();

    private void Frame()
    {
        // The sample has to be fed before the frame runs to be seen in it. Clearing its events
        // afterwards keeps a press or release from being delivered again next frame.
        mInput.Feed(mSample);
        mSample.ClearEvents();
        mUi.World.RunFrame(UiTestWorld.Frame);
    }

    [Fact]
    public void A_tap_shorter_than_a_frame_clicks()
    {
        mSample.PointerPosition = mOnButton;
        Frame();
        // Both changes happen before the next feed, so the sample must remember the press although
        // its final state is up.
        mSample.PointerDown = true;
        mSample.PointerDown = false;
        Frame();
        Frame();

        Assert.Equal(["enter", "click"], mHeard);
    }

    [Fact]
    public void The_pointer_leaving_the_window_ends_the_hover_and_coming_back_starts_it_again()
    {
        mSample.PointerPosition = mOnButton;
        Frame();
        // The position stays on the button; only the presence flag ends the hover.
        mSample.PointerPresent = false;
        Frame();
        mSample.PointerPresent = true;
        Frame();

        Assert.Equal(["enter", "exit", "enter"], mHeard);
    }

    [Fact]
    public void Switching_the_pointer_off_ends_the_hover_and_no_press_across_the_switch_clicks()
    {
        mSample.PointerPosition = mOnButton;
        mSample.PointerDown = true;
        Frame();
        mEvents.Enabled = false;
        Frame();
        // The first press is released while events are off, so switching back on brings a new
        // enter but no click.
        mSample.PointerDown = false;
        Frame();
        mEvents.Enabled = true;
        Frame();
        // A press begun while the pointer is ignored stays ignored to its release.
        mEvents.Enabled = false;
        mSample.PointerDown = true;
        Frame();
        mEvents.Enabled = true;
        Frame();
        // This release happens with events on and the pointer over the button, yet the list gains
        // no click because the press was ignored.
        mSample.PointerDown = false;
        Frame();

        Assert.Equal(["enter", "exit", "enter", "exit", "enter"], mHeard);
    }

    private sealed class HoverProbe : Component, IPointerEnterHandler, IPointerExitHandler
    {
        public List<string> Heard = [];

        public void OnPointerEnter(PointerEventData data) => Heard.Add("enter");

        public void OnPointerExit(PointerEventData data) => Heard.Add("exit");
    }
}
