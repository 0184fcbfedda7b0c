/*
 * Attaches a hand cursor with two looks and a hidden level field to an interface root, then hands
 * both to a new CanvasControl on that root. From there CanvasControl moves the hand with the
 * pointer and toggles both by key, while HandUI swaps the looks. The catalog may be missing: the
 * objects are still built, with no sprites or font.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Content;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.UI;

namespace Pipguard.DevTools.Prototype;

/// <summary>Builds the recording overlay on an interface root: the hand cursor over everything and the level-jump field.</summary>
public static class RecordingOverlay
{
    public const string IdleSprite = "hand_cursor";
    public const string PressedSprite = "hand_cursor_pressed";

    private static readonly Vector2 sHandSize = new(128f, 160f);

    /// <summary>From the picture's centre to its fingertip, which is the pointer's spot.</summary>
    private static readonly Vector2 sFingertipToCentre = new(19f, -54f);

    private static readonly Vector2 sJumpSize = new(560f, 110f);

    /// <summary>
    /// Call it once per root: it does not look for an earlier overlay, and
    /// PrototypeWindow.AttachOverlay checks for a CanvasControl first.
    /// </summary>
    public static CanvasControl Attach(GameObject rRoot)
    {
        var catalog = AssetCatalog.Of(World.Current);
        var hand = UiFactory.Create<HandUI>("HandUI", rRoot.Transform, sHandSize);
        var rect = UiFactory.Rect(hand);
        // CanvasControl writes the scaled pointer position straight into AnchoredPosition, so the
        // hand must be anchored at the root's zero corner.
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        hand.hand0 = Look(hand, "Idle", catalog?.Sprite(IdleSprite)).GameObject;
        hand.hand1 = Look(hand, "Pressed", catalog?.Sprite(PressedSprite)).GameObject;
        hand.hand1.SetActive(false);

        var control = rRoot.AddComponent<CanvasControl>();
        // CanvasControl takes the hand's rectangle once, in OnStart; a hand assigned after that
        // would still toggle but not follow the pointer.
        control.handUI = hand;
        control.jumpLevelUI = JumpField(rRoot, catalog);
        return control;
    }

    private static Image Look(HandUI rHand, string rName, Engine.Rendering.Sprite? rSprite)
    {
        var image = UiFactory.Create<Image>(rName, rHand.Transform, sHandSize);
        image.Sprite = rSprite;
        // The cursor must never take the click it shows.
        image.RaycastTarget = false;
        // The hand object stays on the pointer and only the picture shifts: with the pointer at
        // (500, 300) and a scale of 1, its centre lands at (519, 246), putting the fingertip on
        // the spot.
        UiFactory.Rect(image).AnchoredPosition = sFingertipToCentre;
        return image;
    }

    private static InputField JumpField(GameObject rRoot, AssetCatalog? rCatalog)
    {
        var back = UiFactory.Create<Image>("JumpLevel", rRoot.Transform, sJumpSize);
        back.Sprite = rCatalog?.Sprite("panel_cream");
        back.Type = ImageType.Sliced;
        var rect = UiFactory.Rect(back);
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = new Vector2(0f, -260f);
        // The field shares the panel's object, so switching that object off hides the panel and
        // both captions together.
        var field = back.GameObject.AddComponent<InputField>();
        field.TextComponent = Caption(back, "Text", "", Color.Plum);
        field.Placeholder = Caption(back, "Placeholder", "Level", Color.Plum with { A = 0.45f });
        back.GameObject.SetActive(false);
        return field;
    }

    private static Text Caption(Image rBack, string rName, string rValue, Color rColor)
    {
        var text = UiFactory.Create<Text>(rName, rBack.Transform, sJumpSize - new Vector2(60f, 20f));
        text.Font = AssetCatalog.Of(World.Current)?.Font("Inter-Bold");
        text.FontSize = 48;
        text.Color = rColor;
        text.RaycastTarget = false;
        text.Value = rValue;
        return text;
    }
}
