/*
 * Steps a simulated world frame by frame to check the popup animator, the popup controller and the
 * background closer by the state they leave behind. Objects are built inactive or as a template,
 * configured, and only then brought to life, because coming alive is what starts an animation or
 * opens a popup. After that, time moves only through Run. Body supplies a lone animated object
 * with a recognisable rest state, while Popup wires a controller to a background, a content object
 * and an optional close button.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.UI;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Tests.Foundation.Animators;

public sealed class PopupTests
{
    private const float Step = 0.01f;

    private static void Run(GameTestWorld rWorld, float rSeconds)
    {
        // The half-step margin keeps the frame count exact despite rounding: 0.1 s gives t = 0,
        // 0.01 and so on to 0.09, ten frames. A plain t < rSeconds could run an eleventh when the
        // summed t lands just under 0.1.
        for (var t = 0f; t < rSeconds - Step / 2; t += Step)
            rWorld.World.RunFrame(Step);
    }

    private static GameObject UiObject(string rName, GameObject? rParent = null) =>
        UiFactory.Create(rName, rParent?.Transform);

    /// <summary>A body with an animator of the given kind, made inactive so the test decides when it first plays.</summary>
    private static (GameObject Body, UIPopupAnimator Animator) Body(UIPopupAnimator.PopupAnimationType rKind)
    {
        var body = UiObject("Body");
        // Must come before the animator is added, or it could play with its default kind and take
        // its rest state before the values below are set.
        body.SetActive(false);
        var animator = body.AddComponent<UIPopupAnimator>();
        animator.animationType = rKind;
        // Position and scale differ from the usual zero and one, so an animator that ended at
        // those defaults instead of the object's own rest values would fail.
        body.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(10f, 20f);
        body.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        return (body, animator);
    }

    /// <summary>
    /// Samples one run at 0.1 s, 0.2 s and 0.52 s: still invisible, then five percent past rest (2
    /// × 1.05 = 2.1), then settled at scale 2 and fully opaque.
    /// </summary>
    [Fact]
    public void Scale_and_fade_plays_on_real_time_while_the_game_stands_still()
    {
        using var world = new GameTestWorld(withSave: false);
        var (body, _) = Body(UIPopupAnimator.PopupAnimationType.ScaleAndFade);
        Time.TimeScale = 0f;
        body.SetActive(true);
        // Read after activation, since Body adds no CanvasGroup of its own.
        var group = body.GetComponent<CanvasGroup>()!;
        Run(world, 0.1f);
        Assert.Equal(0f, group.Alpha);
        Run(world, 0.1f);
        Assert.Equal(2f * 1.05f, body.Transform.LocalScale.X, 2);
        Run(world, 0.32f);
        Assert.Equal(2f, body.Transform.LocalScale.X, 3);
        Assert.Equal(1f, group.Alpha, 3);
        // The time scale is static, so it is put back by hand instead of being left at zero when
        // the method ends.
        Time.TimeScale = 1f;
    }

    /// <summary>
    /// Each row pairs an animation kind with a way to cut it off. The string must match a case in
    /// the test's switch; an unmatched one would reach the rest checks with the animation still
    /// midway.
    /// </summary>
    public static TheoryData<UIPopupAnimator.PopupAnimationType, string> Interruptions =>
        new()
        {
            { UIPopupAnimator.PopupAnimationType.All, "disable" },
            { UIPopupAnimator.PopupAnimationType.All, "replay" },
            { UIPopupAnimator.PopupAnimationType.RotateAndScale, "replay" },
            { UIPopupAnimator.PopupAnimationType.MoveAndFade, "disable" },
            { UIPopupAnimator.PopupAnimationType.All, "destroy" },
        };

    [Theory]
    [MemberData(nameof(Interruptions))]
    public void An_animation_cut_off_midway_ends_in_the_rest_state(
        UIPopupAnimator.PopupAnimationType rKind,
        string rHow
    )
    {
        using var world = new GameTestWorld(withSave: false);
        var (body, animator) = Body(rKind);
        body.SetActive(true);
        Run(world, 0.12f);
        switch (rHow)
        {
            case "disable":
                // No frame runs between this and the checks, so disabling itself has to restore
                // the rest state.
                body.SetActive(false);
                break;
            case "replay":
                // The second play starts from a half-animated body, so it must aim at the
                // remembered rest values and not at the current ones. The 0.7 s lets it finish.
                animator.PlayOpenAnimation();
                Run(world, 0.7f);
                break;
            case "destroy":
                // A destroyed body has no transform to compare, so this case returns early. The
                // frames after it give a leftover tween the chance to run against the missing
                // object.
                GameObject.DestroyImmediate(body);
                Run(world, 0.7f);
                Assert.False(body.Exists());
                return;
        }
        // Compared without tolerance: the rest values must be restored exactly, not just
        // approached.
        Assert.Equal(new Vector3(2f, 2f, 1f), body.Transform.LocalScale);
        Assert.Equal(new Vector2(10f, 20f), body.GetComponent<RectTransform>()!.AnchoredPosition);
        Assert.Equal(Quaternion.Identity, body.Transform.LocalRotation);
        // A kind that does not fade may leave the body without a CanvasGroup, which counts as
        // fully opaque.
        Assert.Equal(1f, body.GetComponent<CanvasGroup>()?.Alpha ?? 1f);
    }

    private sealed class Popup
    {
        public Popup(bool rWithCloseButton = true)
        {
            Root = UiObject("Popup");
            // Root stays inactive until the controller has its background and content, so whatever
            // activation triggers finds both set.
            Root.SetActive(false);
            Background = UiObject("Background", Root);
            Background.AddComponent<Image>();
            Content = UiObject("Content", Root);
            if (rWithCloseButton)
            {
                // The capital C in the name matters, because the closer looks for its button by
                // name and passes over a lower-case one.
                CloseButton = UiObject("CloseTipsButton", Content).AddComponent<Button>();
                // Inactive by default, so a background click takes the controller's route until a
                // test activates the button.
                CloseButton.GameObject.SetActive(false);
            }
            Controller = Root.AddComponent<UIPopupController>();
            Controller.background = Background;
            Controller.content = Content;
            Root.SetActive(true);
        }

        public GameObject Root { get; }
        public GameObject Background { get; }
        public GameObject Content { get; }
        public Button? CloseButton { get; }
        public UIPopupController Controller { get; }
    }

    /// <summary>
    /// Close leaves the root active for a while before switching it off. Reopening 0.1 s into that
    /// wait must cancel the pending switch-off, and the following second is long enough for a
    /// forgotten one to show.
    /// </summary>
    [Fact]
    public void An_open_during_the_close_wait_keeps_the_popup_open_and_whole()
    {
        using var world = new GameTestWorld(withSave: false);
        var popup = new Popup();
        Run(world, 0.5f);
        popup.Controller.Close();
        Run(world, 0.1f);
        popup.Controller.Open();
        Run(world, 1f);
        Assert.Empty(world.World.TakeExceptions());
        Assert.True(popup.Root.ActiveSelf);
        Assert.True(popup.Content.ActiveSelf);
        Assert.Equal(Vector3.One, popup.Content.Transform.LocalScale);
        // The same close left undisturbed does switch the root off within 0.5 s, which shows that
        // the wait above was real. Open then activates the root in the call itself, with no frame
        // between.
        popup.Controller.Close();
        Run(world, 0.5f);
        Assert.False(popup.Root.ActiveSelf);
        popup.Controller.Open();
        Assert.True(popup.Root.ActiveSelf);
    }

    [Fact]
    public void A_background_click_goes_through_a_live_close_button_else_through_the_controller()
    {
        using var world = new GameTestWorld(withSave: false);
        var popup = new Popup();
        var closer = popup.Background.GetComponent<UIPopupBackgroundCloser>()!;
        var clicks = 0;
        popup.CloseButton!.OnClick.AddListener(() => clicks++);
        Run(world, 0.5f);

        // The inactive button is still the one found; while inactive the controller closes.
        Assert.Same(popup.CloseButton, closer.closeButton);
        closer.ClosePopup();
        Assert.Equal(0, clicks);
        Assert.False(popup.Controller.IsOpen);

        popup.Controller.Open();
        popup.CloseButton.GameObject.SetActive(true);
        // The listener only counts and does not close anything, so a popup that stays open proves
        // the closer clicked the button and did not also call the controller.
        closer.ClosePopup();
        Assert.Equal(1, clicks);
        Assert.True(popup.Controller.IsOpen);
    }

    [Fact]
    public void A_close_name_in_lower_case_is_not_taken_for_the_close_button()
    {
        using var world = new GameTestWorld(withSave: false);
        var popup = new Popup(rWithCloseButton: false);
        UiObject("closeLink", popup.Content).AddComponent<Button>();
        var closer = popup.Background.GetComponent<UIPopupBackgroundCloser>()!;
        // The link was added after the popup was activated, so the search has to be repeated by
        // hand before its result means anything.
        closer.UpdateComponents();
        Assert.Null(closer.closeButton);
    }

    [Fact]
    public void Data_given_to_open_is_read_back_by_type_with_a_default_otherwise()
    {
        using var world = new GameTestWorld(withSave: false);
        var popup = new Popup();
        // Nothing has been passed to the popup yet, so the caller's default of 7 comes back.
        Assert.Equal(7, popup.Controller.GetData("level", 7));
        popup.Controller.Close();
        // Lets the close finish, so the next Open starts from a closed popup.
        Run(world, 0.5f);
        popup.Controller.Open(new Dictionary<string, object?> { ["level"] = 3, ["name"] = "Beetle" });
        Assert.Equal(3, popup.Controller.GetData("level", 0));
        // The key exists but holds a string. Asking for an int gives the default, just as a
        // missing key does, and does not throw.
        Assert.Equal(-1, popup.Controller.GetData("name", -1));
        Assert.Equal(-1, popup.Controller.GetData("missing", -1));
    }

    [Fact]
    public void A_popup_made_from_a_template_keeps_the_calls_wired_on_its_lists_aimed_at_its_own_objects()
    {
        using var world = new GameTestWorld(withSave: false);
        var template = GameObject.NewTemplate("Popup");
        var content = new GameObject("Content", template.Transform);
        var counter = content.AddComponent<OpenCounter>();
        var controller = template.AddComponent<UIPopupController>();
        controller.content = content;
        // No frame is run in this test, so the after-open call has to happen during Instantiate,
        // without an animation to wait for.
        controller.useAnimation = false;
        controller.OnAfterOpen.AddPersistentCall(counter, nameof(OpenCounter.Count));

        var popup = EngineObject.Instantiate(template);
        // The wired target must be remapped from the template's counter to the clone's. A call
        // still aimed at the template would give 0 here and 1 below.
        Assert.Equal(1, popup.Transform.Find("Content")!.GameObject.GetComponent<OpenCounter>()!.Opens);
        Assert.Equal(0, counter.Opens);
    }

    private sealed class OpenCounter : Component
    {
        public int Opens { get; private set; }

        /// <summary>
        /// Called by name through the persistent call, so it must keep a signature that call can
        /// bind to.
        /// </summary>
        public void Count() => Opens++;
    }
}
