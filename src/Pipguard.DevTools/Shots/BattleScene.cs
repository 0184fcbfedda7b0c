/*
 * Composes a still of a battle by hand, without starting the game: no level, wave or manager runs,
 * and the numbers on the HUD are literals. Build first sets the default font and loads the core
 * clips, then lays the scenery by sorting order, then the cast through CastScene.Spawn, and last
 * the GamingPanel template with its captions and fills. The card flag acts twice, once to lay the
 * shade over the scenery and once at the end to fill the card page. Most pieces are looked up by
 * name in the asset catalog, so renaming a sprite, a template or a child of one has to be matched
 * here.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Content;
using Pipguard.Engine.Hosting;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.UI;

namespace Pipguard.DevTools.Shots;

/// <summary>
/// The battle screen over the first world's field: the lane with bushes at its verges, three fighters on stumps,
/// a few pests and a boss, the fence and deck, and the HUD; with the card flag the card page is up over
/// a darkened field.
/// </summary>
internal sealed class BattleScene(string rName, bool rCards) : IShotScene
{
    private static readonly (string Fruit, float X)[] sFighters =
    [
        ("avocado", -2.6f),
        ("watermelon", 0f),
        ("grape", 2.6f),
    ];
    /// <summary>
    /// Clip holds the name of an animator controller, which CastScene.Spawn looks up; it is not a
    /// single clip.
    /// </summary>
    private static readonly (string Pest, string Clip, Vector2 At)[] sPests =
    [
        ("slime", "monster", new(-2.8f, 6.4f)),
        ("mushroom", "monster", new(2.6f, 6.6f)),
        ("spider", "monster", new(-1.8f, 2.6f)),
        ("slime", "monster", new(1.6f, 1.2f)),
        ("beetle", "monster", new(-2.4f, -0.6f)),
    ];

    private readonly bool mCards = rCards;

    public string Name => rName;

    public void Build(HeadlessHost host)
    {
        var catalog = host.World.Service<AssetCatalog>();
        // This is a static setting shared by the texts, so it is set before the panel and cards
        // are made.
        Text.DefaultFont = catalog.Font("Inter-Bold");
        var clips = AnimationLibrary.Load(catalog.Bundle("core") ?? throw new InvalidOperationException("no core"));
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0, 0, -10);
        cam.Background = Color.FromHex("#5FB84A");

        Sprite(catalog, "field_meadow", Vector3.Zero, "Background", 0);
        // The left bushes run from y 8.6 down to -6.6 in steps of 1.9; the right ones sit 0.9
        // lower, so the two verges do not line up.
        for (var i = 0; i < 9; i++)
        {
            var y = 8.6f - i * 1.9f;
            Sprite(catalog, "meadow_bush", new Vector3(-5.1f, y, 0), "Background", 2);
            Sprite(catalog, "meadow_bush", new Vector3(5.1f, y - 0.9f, 0), "Background", 2);
        }
        Sprite(catalog, "meadow_rock", new Vector3(-3.6f, 4.2f, 0), "Background", 1);
        Sprite(catalog, "meadow_rock", new Vector3(3.7f, -1.8f, 0), "Background", 1);
        Sprite(catalog, "home_base", new Vector3(0, -8.6f, 0), "Background", 3);
        for (var i = 0; i < 11; i++)
            Sprite(catalog, "fence", new Vector3(-5.06f + i * 1.125f, -7.3f, 0), "Background", 4);
        if (mCards)
        {
            // The shade is the field's own picture again, tinted dark, so it has the field's
            // shape. Order 10 puts it over the scenery, which uses orders 0 to 4; fighters and
            // pests are on other sorting layers, so this order does not rank against them.
            var shade = new GameObject("darkMask").AddComponent<SpriteRenderer>();
            shade.Sprite = catalog.Sprite("field_meadow");
            shade.Color = Color.FromHex("#1A0F24A0");
            shade.SortingLayer = "Background";
            shade.SortingOrder = 10;
        }
        foreach (var (fruit, x) in sFighters)
        {
            // Order -1 keeps the stump behind the fighter, which shares its layer and stands 0.05
            // above it.
            var stump = Sprite(catalog, "pedestal", new Vector3(x, -6.6f, 0), "Actor", -1);
            _ = stump;
            CastScene.Spawn(catalog, clips, fruit, "fruit", new Vector3(x, -6.55f, 0), 1f, "Actor");
        }
        foreach (var (pest, clip, at) in sPests)
            CastScene.Spawn(catalog, clips, pest, clip, new Vector3(at, 0), 1f, "Monster");
        CastScene.Spawn(catalog, clips, "ladybird_king", "boss", new Vector3(0.2f, 4.9f, 0), 1f, "Monster");

        var root = UiRoot.Create("Canvas").Transform;
        var panelTemplate = catalog.Template("GamingPanel") ?? throw new InvalidOperationException("no GamingPanel");
        var panel = EngineObject.Instantiate(panelTemplate, root);
        Caption(panel, "Wave", "Wave 7 / 15");
        Caption(panel, "Coins/Amount", "1.2K");
        Caption(panel, "Home/Bar/Amount", "1560 / 2000");
        panel.Transform.Find("WaveBar/Fill")!.GameObject.GetComponent<Image>()!.FillAmount = 0.45f;
        // Bar and caption are set apart and nothing links them: 1560 / 2000 is 0.78, so a change
        // to one needs the other.
        panel.Transform.Find("Home/Bar/Fill")!.GameObject.GetComponent<Image>()!.FillAmount = 0.78f;
        DressSummons(panel);
        // The summon row is dressed before this return, so it shows in both pictures; what follows
        // is the card page alone.
        if (!mCards)
            return;
        panel.Transform.Find("Cards")!.GameObject.SetActive(true);
        Caption(panel, "Cards/Ribbon/Label", "Choose Skill (+1)");
        Caption(panel, "Cards/Roll/Label", "2/2 Roll");
        // Names, lines, frames and bursts are matched by index, one entry for each of the slots
        // Card0 to Card2.
        string[] names = ["Banana", "Pitaya", "Grape"];
        string[][] lines =
        [
            ["Shots return as boomerangs", "ATK +32"],
            ["Fires a beam", "ATK +40"],
            ["Shots split on every hit", "ATK +28"],
        ];
        string[] frames = ["frame_green", "frame_orange", "frame_purple"];
        string[] bursts = ["burst_green", "burst_orange", "burst_purple"];
        var cardTemplate = catalog.Template("FruitCard") ?? throw new InvalidOperationException("no FruitCard");
        for (var i = 0; i < 3; i++)
        {
            var slot = panel.Transform.Find("Cards/Card" + i)!;
            var card = EngineObject.Instantiate(cardTemplate, slot);
            Caption(card, "Name", names[i]);
            // Gives the cards levels 2, 3 and 4.
            Caption(card, "Level/Level", (i + 2).ToString(System.Globalization.CultureInfo.InvariantCulture));
            card.Transform.Find("Dark")!.GameObject.GetComponent<Image>()!.Sprite = catalog.Sprite(frames[i]);
            card.Transform.Find("Burst")!.GameObject.GetComponent<Image>()!.Sprite = catalog.Sprite(bursts[i]);
            // The portrait is found by the card's name in lower case, Banana giving banana, so a
            // card name must also be a sprite name.
            card.Transform.Find("Burst/Portrait")!.GameObject.GetComponent<Image>()!.Sprite = catalog.Sprite(
                names[i].ToLowerInvariant()
            );
            // The template's own line is left as it is; each text gets a copy under Lines,
            // switched on by hand.
            var template = card.Transform.Find("Lines/Line")!.GameObject;
            foreach (var text in lines[i])
            {
                var line = EngineObject.Instantiate(template, card.Transform.Find("Lines"));
                line.SetActive(true);
                line.GetComponent<Text>()!.Value = text;
            }
        }
    }

    /// <summary>
    /// The summon row as a battle fills it, one button per chosen new fruit with that fruit's picture; the
    /// template's one blank slot is only the button the row copies.
    /// </summary>
    private static void DressSummons(GameObject panel)
    {
        var row = panel.Transform.Find("Summons")!;
        var icons = row.GameObject.GetComponent<Pipguard.Game.Battle.SkillIcon>()!.icons;
        var first = row.Find("Summon")!.GameObject;
        // The first icon goes on the template's own button and later ones on copies of it, so
        // three icons or more give one original and two copies. With fewer icons there are fewer
        // buttons, and with none the blank one stays as it was.
        for (var i = 0; i < SummonButtons && i < icons.Length; i++)
        {
            var button = i == 0 ? first : EngineObject.Instantiate(first, row);
            button.GetComponent<Image>()!.Sprite = icons[i];
        }
    }

    /// <summary>Three new fruits chosen, as a player past the first levels carries.</summary>
    private const int SummonButtons = 3;

    /// <summary>
    /// Throws on an unknown name, so a missing piece of scenery stops the build with its name
    /// instead of leaving a gap. The renderer is returned for further changes.
    /// </summary>
    private static SpriteRenderer Sprite(AssetCatalog catalog, string name, Vector3 at, string layer, int order)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = catalog.Sprite(name) ?? throw new InvalidOperationException($"no sprite '{name}'");
        sr.SortingLayer = layer;
        sr.SortingOrder = order;
        return sr;
    }

    /// <summary>
    /// The path must lead to an object that itself holds a Text; a path that finds nothing ends in
    /// a null reference.
    /// </summary>
    private static void Caption(GameObject root, string path, string value) =>
        root.Transform.Find(path)!.GameObject.GetComponent<Text>()!.Value = value;
}
