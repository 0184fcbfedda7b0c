using System.Numerics;
using Pipguard.Engine.Content;
using Pipguard.Engine.Hosting;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.UI;

namespace Pipguard.DevTools.Shots;

/// <summary>
/// The cast sheet: the seven fruits and a fusion alive on their clips, pests and a boss, sparks, and the widget kit,
/// to judge the look against the style sheet.
/// </summary>
internal sealed class CastScene : IShotScene
{
    private static readonly string[] sFruits =
    [
        "watermelon",
        "banana",
        "maneating",
        "avocado",
        "lemon",
        "grape",
        "pitaya",
    ];
    private static readonly string[] sPests = ["slime", "mushroom", "beetle", "wasp"];

    public string Name => "cast";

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

        for (var i = 0; i < sFruits.Length; i++)
        {
            var x = -4.2f + (i % 4) * 2.8f;
            var y = i < 4 ? 7.4f : 4.3f;
            Character(catalog, clips, sFruits[i], "fruit", new Vector3(x, y, 0), 1f, "Actor");
        }
        var fusion = Character(catalog, clips, "watermelon", "fruit", new Vector3(4.2f, 4.3f, 0), 1f, "Actor");
        Trait(catalog, clips, fusion, "trait_banana", "horns");
        Trait(catalog, clips, fusion, "trait_lemon", "spark");
        for (var i = 0; i < sPests.Length; i++)
        {
            var controller = sPests[i] == "wasp" ? "flyer" : "monster";
            Character(catalog, clips, sPests[i], controller, new Vector3(-4.4f + i * 1.7f, 0.9f, 0), 1f, "Monster");
        }
        Character(catalog, clips, "ladybird_king", "boss", new Vector3(3.6f, 0.4f, 0), 1f, "Monster");
        Sparks(catalog, new Vector3(3.6f, 2.2f, 0));
        Kit(catalog);
    }

    private static GameObject Character(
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

    /// <summary>The widget kit in the lower third: buttons, currency pills, a bar, rarity frames and icons.</summary>
    private static void Kit(AssetCatalog catalog)
    {
        var canvas = UiRoot.Create("Kit");
        var root = canvas.Transform;
        string[] buttons = ["btn_green", "btn_gold", "btn_blue", "btn_red", "btn_grey"];
        string[] labels = ["Claim", "Play", "Roll", "Sell", "Locked"];
        for (var i = 0; i < buttons.Length; i++)
        {
            var b = Sliced(catalog, buttons[i], root, new Vector2(196, 96), new Vector2(-424 + i * 212, -300));
            b.GameObject.AddComponent<Button>();
            Label(b.Transform, labels[i], 40, Vector2.Zero);
        }
        Pill(catalog, root, "coin", "12.4K", new Vector2(-300, -440));
        Pill(catalog, root, "diamond", "860", new Vector2(40, -440));
        Icon(catalog, root, "stamina", new Vector2(330, -440), 80);

        var back = Sliced(catalog, "bar_back", root, new Vector2(520, 64), new Vector2(-200, -560));
        var fill = Sliced(catalog, "bar_fill", back.Transform, new Vector2(364, 64), new Vector2(-78, 0));
        fill.RaycastTarget = false;
        Label(back.Transform, "700 / 1000", 36, Vector2.Zero);
        var panel = Sliced(catalog, "panel_cream", root, new Vector2(380, 150), new Vector2(300, -590));
        var body = Label(panel.Transform, "Shots split on every hit", 28, Vector2.Zero);
        body.Color = Color.Plum;
        body.OutlineWidth = 0f;
        body.WordWrap = true;
        UiFactory.Rect(body).SizeDelta = new Vector2(320, 120);

        string[] frames = ["frame_grey", "frame_green", "frame_blue", "frame_purple", "frame_orange"];
        string[] inside = ["sword", "shield", "gem", "crown", "trophy"];
        for (var i = 0; i < frames.Length; i++)
        {
            var f = Sliced(catalog, frames[i], root, new Vector2(150, 156), new Vector2(-400 + i * 200, -750));
            Icon(catalog, f.Transform, inside[i], Vector2.Zero, 96);
        }
        string[] icons = ["star", "chest", "gift", "heart", "fire", "ice", "toxic", "light", "electric"];
        for (var i = 0; i < icons.Length; i++)
            Icon(catalog, root, icons[i], new Vector2(-440 + i * 110, -885), 84);
    }

    private static Image Sliced(AssetCatalog catalog, string sprite, Transform parent, Vector2 size, Vector2 at)
    {
        var image = UiFactory.Create<Image>(sprite, parent, size);
        image.Sprite = catalog.Sprite(sprite) ?? throw new InvalidOperationException($"no sprite '{sprite}'");
        image.Type = ImageType.Sliced;
        UiFactory.Rect(image).AnchoredPosition = at;
        return image;
    }

    private static Image Icon(AssetCatalog catalog, Transform parent, string sprite, Vector2 at, float size)
    {
        var image = UiFactory.Create<Image>(sprite, parent, new Vector2(size, size));
        image.Sprite = catalog.Sprite(sprite) ?? throw new InvalidOperationException($"no icon '{sprite}'");
        image.PreserveAspect = true;
        UiFactory.Rect(image).AnchoredPosition = at;
        return image;
    }

    private static void Pill(AssetCatalog catalog, Transform parent, string icon, string amount, Vector2 at)
    {
        var pill = Sliced(catalog, "pill_dark", parent, new Vector2(250, 76), at);
        Icon(catalog, pill.Transform, icon, new Vector2(-100, 0), 84);
        Label(pill.Transform, amount, 40, new Vector2(24, 0));
    }

    private static Text Label(Transform parent, string value, float size, Vector2 at)
    {
        var text = UiFactory.Create<Text>("Label", parent, new Vector2(300, 80));
        text.Value = value;
        text.FontSize = size;
        text.Alignment = TextAlignment.MiddleCenter;
        text.Color = Color.White;
        text.OutlineColor = Color.Plum;
        text.OutlineWidth = 0.22f;
        text.RaycastTarget = false;
        UiFactory.Rect(text).AnchoredPosition = at;
        return text;
    }
}
