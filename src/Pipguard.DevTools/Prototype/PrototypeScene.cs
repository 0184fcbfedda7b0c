/*
 * Builds the scene in one call, camera and character first and interface after, and returns the
 * character. The body and its drawing are separate objects: the two drag drivers turn and slide
 * the body, while FlatModel keeps the child unrotated and mirrors it to show the side faced. Both
 * drivers skip a frame whose pointer is over the interface built here.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Animation;
using Pipguard.Engine.Content;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.UI;
using Pipguard.Game.Actors;

namespace Pipguard.DevTools.Prototype;

/// <summary>
/// The touch-moved test character on a plain sky, dragged by the pointer, with the recording overlay over it and
/// a hint panel that shows a drag starting on the interface moves nothing.
/// </summary>
public static class PrototypeScene
{
    public const string CharacterName = "Character";
    public const string Drawing = "watermelon";
    public const string Controller = "runner";

    /// <summary>The drawing at twice the battle's size, so its run reads at a glance.</summary>
    private const float ModelScale = 2f;

    private static readonly Vector3 sStart = new(0f, -3f, 0f);
    private static readonly Vector2 sHintSize = new(900f, 220f);

    public static Character Build()
    {
        // PrototypeGame.Install sets the catalog on the world before it registers this scene;
        // without one the build stops here, before any object is made.
        var catalog = AssetCatalog.Of(World.Current) ?? throw new InvalidOperationException("no content loaded");
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.Background = Color.FromHex("#BFE8FF");

        var body = new GameObject(CharacterName);
        body.Transform.Position = sStart;
        var model = new GameObject("Model", body.Transform);
        model.Transform.LocalScale = new Vector3(ModelScale, ModelScale, 1f);
        if (catalog.Rig(Drawing) is { } rig)
            RigBuilder.Build(model, rig);
        // Character looks for the animator among its children when it starts, so it must sit on
        // the model or below the body.
        var animator = model.AddComponent<Animator>();
        animator.Controller = RigLooks.Clips()?.Controller(Controller);
        model.AddComponent<FlatModel>();
        var character = body.AddComponent<Character>();
        // Both drivers fetch Character from their own object, so all three belong on the body; one
        // drag then turns, runs and slides it.
        body.AddComponent<FreeMoveController>();
        body.AddComponent<LateralMoveController>();

        var canvas = UiRoot.Create("Canvas");
        Hint(canvas, catalog);
        RecordingOverlay.Attach(canvas.GameObject);
        return character;
    }

    private static void Hint(Canvas rCanvas, AssetCatalog rCatalog)
    {
        var panel = UiFactory.Create<Image>("Hint", rCanvas.Transform, sHintSize);
        panel.Sprite = rCatalog.Sprite("panel_cream");
        panel.Type = ImageType.Sliced;
        var rect = UiFactory.Rect(panel);
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = new Vector2(0f, -200f);
        // Leaves 820 by 180 units for the two lines of text.
        var text = UiFactory.Create<Text>("Text", panel.Transform, sHintSize - new Vector2(80f, 40f));
        text.Font = rCatalog.Font("Inter-Bold");
        text.FontSize = 38;
        text.Color = Color.Plum;
        text.RaycastTarget = false;
        text.Value = "Drag to run and slide\nSpace: cursor    J: level field";
    }
}
