/*
 * Lays out a sample sheet from the asset catalog alone, with no game running: rigs in the world
 * above, interface widgets on a canvas below. Build sets the default font, loads the core clips
 * and makes the camera, then places fruits, fusion, pests, boss and sparks at fixed points before
 * Kit adds the widgets. Spawn is the shared way to get an animated figure, and BattleScene uses it
 * too, so a change to it alters both pictures. Place does the same job for widgets, with Caption
 * and Pill built around it. Missing rigs, controllers and templates throw, so a broken name shows
 * up at once.
 */
using System.Numerics;
using Pipguard.Engine.Content;
using Pipguard.Engine.Hosting;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.UI;
using Pipguard.Game.Actors;

namespace Pipguard.DevTools.Shots;

/// <summary>
/// The cast sheet: the seven fruits and a fusion alive on their clips, pests and a boss, sparks, and the widget kit,
/// to judge the look against the style sheet.
/// </summary>
internal sealed class CastScene : IShotScene
{
    /// <summary>
    /// Taken from the enum, so a new kind joins the sheet by itself and needs a free cell in the
    /// grid that Build lays out.
    /// </summary>
    private static readonly EFruitType[] sFruits = Enum.GetValues<EFruitType>();
    private static readonly string[] sPests = ["slime", "mushroom", "beetle", "wasp"];

    public string Name => "cast";

    /// <summary>
    /// Longer than the longest spark life of 1.1 set in Sparks, so the first sparks have already
    /// gone when the warm-up ends.
    /// </summary>
    public float Warmup => 1.3f;

    public void Build(HeadlessHost host)
    {
        var catalog = host.World.Service<AssetCatalog>();
        Text.DefaultFont = catalog.Font("Inter-Bold");
        var clips = AnimationLibrary.Load(
            catalog.Bundle("core") ?? throw new InvalidOperationException("no core bundle")
        );
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0, 0, -10);
        cam.Background = Color.FromHex("#FFF3D6");

        // Four to a row, 2.8 apart: index 3 lands at x 4.2 in the upper row, and index 4 starts
        // the lower row at x -4.2. Seven fruits leave the cell at (4.2, 4.3) free for the fusion;
        // an eighth would land on top of it.
        for (var i = 0; i < sFruits.Length; i++)
        {
            var x = -4.2f + (i % 4) * 2.8f;
            var y = i < 4 ? 7.4f : 4.3f;
            Spawn(catalog, clips, FruitLook.BodyOf(sFruits[i]), "fruit", new Vector3(x, y, 0), 1f, "Actor");
        }
        // A fusion here is a plain fruit body with trait overlays added, so it must be spawned
        // before Trait can find its rig.
        var fusion = Spawn(catalog, clips, "watermelon", "fruit", new Vector3(4.2f, 4.3f, 0), 1f, "Actor");
        Trait(catalog, clips, fusion, "trait_banana", "horns");
        Trait(catalog, clips, fusion, "trait_lemon", "spark");
        for (var i = 0; i < sPests.Length; i++)
        {
            // The wasp is the one pest here on the flyer controller; the others share the monster
            // one.
            var controller = sPests[i] == "wasp" ? "flyer" : "monster";
            Spawn(catalog, clips, sPests[i], controller, new Vector3(-4.4f + i * 1.7f, 0.9f, 0), 1f, "Monster");
        }
        Spawn(catalog, clips, "ladybird_king", "boss", new Vector3(3.6f, 0.4f, 0), 1f, "Monster");
        Sparks(catalog, new Vector3(3.6f, 2.2f, 0));
        Kit(catalog);
    }

    /// <summary>
    /// Builds the drawing's parts under a new object on the given sorting layer, then adds an
    /// Animator with the named controller. The drawing is looked up before the object is made, so
    /// an unknown name leaves nothing behind in the world.
    /// </summary>
    internal static GameObject Spawn(
        AssetCatalog catalog,
        AnimationLibrary clips,
        string rigName,
        string controller,
        Vector3 at,
        float scale,
        string layer
    )
    {
        var rig = catalog.Rig(rigName) ?? throw new InvalidOperationException($"no drawing '{rigName}'");
        var go = new GameObject(rigName);
        go.Transform.Position = at;
        go.Transform.LocalScale = new Vector3(scale, scale, 1);
        RigBuilder.Build(go, rig, layer);
        var animator = go.AddComponent<Animator>();
        animator.Controller =
            clips.Controller(controller) ?? throw new InvalidOperationException($"no controller '{controller}'");
        return go;
    }

    /// <summary>
    /// Hangs one more drawing on the fruit's body, in front of it, moved by its own clip from the
    /// prop group: horns plays prop/horns.
    /// </summary>
    private static void Trait(AssetCatalog catalog, AnimationLibrary clips, GameObject fruit, string trait, string clip)
    {
        var rig = fruit.GetComponentInChildren<Rig>() ?? throw new InvalidOperationException("fruit without a rig");
        var asset = catalog.Rig(trait) ?? throw new InvalidOperationException($"no trait '{trait}'");
        rig.AddOverlay(asset, "body", OverlayPlacement.Front, clips.Clip($"prop/{clip}"));
    }

    private static void Sparks(AssetCatalog catalog, Vector3 at)
    {
        var go = new GameObject("sparks");
        go.Transform.Position = at;
        var ps = go.AddComponent<ParticleSystem>();
        ps.Sprite = catalog.Sprite("star_spark");
        ps.SortingLayer = "Effect";
        // With lives of 0.6 to 1.1, averaging 0.85, a rate of 24 keeps about 20 sparks in the air.
        ps.RateOverTime = 24f;
        ps.StartLifetime = new FloatRange(0.6f, 1.1f);
        ps.StartSpeed = new FloatRange(1.5f, 3f);
        ps.StartSize = new FloatRange(0.3f, 0.6f);
        ps.AngularVelocity = new FloatRange(-180f, 180f);
        ps.Shape = ParticleShape.Circle;
        ps.Radius = 0.4f;
        ps.Gravity = new Vector2(0, -2f);
        ps.ColorOverLife = Gradient.FadeOut;
    }

    /// <summary>The widget kit in the lower third, every piece made from its template.</summary>
    private static void Kit(AssetCatalog catalog)
    {
        var root = UiRoot.Create("Kit").Transform;
        string[] buttons = ["ButtonGreen", "ButtonGold", "ButtonBlue", "ButtonRed", "ButtonGrey"];
        string[] labels = ["Claim", "Play", "Roll", "Sell", "Locked"];
        // Labels go with buttons by index. Centres run from -424 to 424 in steps of 212, so
        // buttons 200 wide leave gaps of 12 and the row is centred.
        for (var i = 0; i < buttons.Length; i++)
        {
            var b = Place(catalog, buttons[i], root, new Vector2(-424 + i * 212, -300), new Vector2(200, 100));
            Caption(b, "Label", labels[i]);
        }
        // Sits near the upper right corner of the first button, which is centred on (-424, -300)
        // and measures 200 by 100; moving that button means moving the dot.
        Place(catalog, "RedDot", root, new Vector2(-340, -262));
        var ribbon = Place(catalog, "Ribbon", root, new Vector2(0, -170), new Vector2(700, 130));
        Caption(ribbon, "Label", "Choose Skill (+1)");
        Pill(catalog, root, "coin", "12.4K", new Vector2(-330, -430));
        Pill(catalog, root, "diamond", "860", new Vector2(-20, -430));
        Pill(catalog, root, "stamina", "25/30", new Vector2(290, -430));
        var bar = Place(catalog, "ProgressBar", root, new Vector2(-200, -550));
        // Only the text is set, so the bar's fill stays as the template has it.
        Caption(bar, "Amount", "700 / 1000");
        var badge = Place(catalog, "LevelBadge", root, new Vector2(-470, -550));
        Caption(badge, "Level", "7");
        var panel = Place(catalog, "PanelCream", root, new Vector2(300, -580), new Vector2(380, 150));
        // Its parent is the cream panel, so zero is relative to that panel, and 330 by 120 leaves
        // a margin inside 380 by 150.
        var body = Place(catalog, "BodyText", panel.Transform, Vector2.Zero, new Vector2(330, 120));
        Caption(body, null, "Shots split on every hit");

        string[] frames = ["FrameGrey", "FrameGreen", "FrameBlue", "FramePurple", "FrameOrange"];
        string[] inside = ["sword", "shield", "gem", "crown", "trophy"];
        for (var i = 0; i < frames.Length; i++)
        {
            var f = Place(catalog, frames[i], root, new Vector2(-400 + i * 200, -740), new Vector2(150, 156));
            f.Transform.Find("Icon")!.GameObject.GetComponent<Image>()!.Sprite = catalog.Sprite(inside[i]);
        }
        string[] icons = ["star", "chest", "gift", "heart", "fire", "ice", "toxic", "light", "electric"];
        // Nine icons 110 apart run from -440 to 440; a tenth would put the row off centre, since
        // the start is fixed.
        for (var i = 0; i < icons.Length; i++)
        {
            var icon = Place(catalog, "IconImage", root, new Vector2(-440 + i * 110, -880), new Vector2(84, 84));
            icon.GetComponent<Image>()!.Sprite = catalog.Sprite(icons[i]);
        }
    }

    /// <summary>
    /// Copies a template under the parent and moves it by its anchored position, so the same
    /// numbers can land elsewhere for a template with other anchors. Without a size the template
    /// keeps its own.
    /// </summary>
    private static GameObject Place(
        AssetCatalog catalog,
        string template,
        Transform parent,
        Vector2 at,
        Vector2? size = null
    )
    {
        var source = catalog.Template(template) ?? throw new InvalidOperationException($"no template '{template}'");
        var go = EngineObject.Instantiate(source, parent);
        var rect = UiFactory.Rect(go);
        rect.AnchoredPosition = at;
        if (size is { } s)
            rect.SizeDelta = s;
        return go;
    }

    /// <summary>
    /// A null child means the widget itself holds the Text, as BodyText does; otherwise the child
    /// must exist and hold one.
    /// </summary>
    private static void Caption(GameObject widget, string? child, string value)
    {
        var target = child is null ? widget : widget.Transform.Find(child)!.GameObject;
        target.GetComponent<Text>()!.Value = value;
    }

    /// <summary>
    /// The icon is a sprite name, while the amount is shown just as passed, with no formatting.
    /// </summary>
    private static void Pill(AssetCatalog catalog, Transform parent, string icon, string amount, Vector2 at)
    {
        var pill = Place(catalog, "CurrencyPill", parent, at);
        pill.Transform.Find("Icon")!.GameObject.GetComponent<Image>()!.Sprite = catalog.Sprite(icon);
        Caption(pill, "Amount", amount);
    }
}
