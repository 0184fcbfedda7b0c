using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Collisions;
using Pipguard.Engine.Content;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.UI;
using Pipguard.Game.Bullets;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Battle;

/// <summary>
/// The battle's half of the game scene: the field camera, the interface root, the backdrop holder, the three
/// managers and the field with its work places and home. The lobby opens over it; a battle starts in it without
/// a scene change, and ends by loading it again.
/// </summary>
public static partial class BattleScene
{
    public const string CameraName = "Main Camera";
    public const string BackdropName = "TarSceneBack";
    public const string HomeName = "ConstructionHome";
    public const string EffectsTemplate = "EffectManager";
    public const string DamageTextTemplate = "DamageText";
    public const string ElementEffTemplate = "ElementEff";
    public const string ElementManagerTemplate = "ElementManager";

    /// <summary>The camera looks at the field from in front, so the dragged actor (z -1) stays in view.</summary>
    public static readonly Vector3 CameraPosition = new(0f, 0f, -10f);

    /// <summary>Monsters appear on a strip above the top of the view.</summary>
    public static readonly Vector3 SpawnStripPosition = new(0f, 11f, 0f);

    /// <summary>One row of work places above the home; the continue offer and the auto player know exactly three.</summary>
    public static readonly float[] WorkPlaceX = [-2.6f, 0f, 2.6f];
    public const float WorkPlaceY = -6.6f;
    public static readonly Vector2 WorkPlaceSize = new(2f, 2f);

    /// <summary>
    /// The home's collider spans the field's width and reaches up to y -5.5: melee monsters stop at their radius
    /// above it, and the revive box (y down to -5) overlaps the ones that stand there.
    /// </summary>
    public static readonly Vector2 HomeColliderSize = new(18f, 4.5f);
    public static readonly Vector2 HomeColliderOffset = new(0f, -7.75f);

    public static void Build()
    {
        // Pests never touch each other and shots never touch shots: without these pairs a crowded lane keeps only
        // the contacts that do something, and the contact pass stays cheap.
        Physics.SetLayerCollision(Layers.Monster, Layers.Monster, false);
        Physics.SetLayerCollision(Layers.Bullet, Layers.Bullet, false);
        var camera = new GameObject(CameraName).AddComponent<Camera>();
        camera.Transform.Position = CameraPosition;
        camera.OrthographicSize = Camera.StandardSize;
        UiRoot.Create(GameManager.UIRootName);
        new GameObject(BackdropName);

        var monsters = new GameObject("MonsterManager");
        monsters.Transform.Position = SpawnStripPosition;
        monsters.AddComponent<MonsterManager>().elementEff = AssetCatalog
            .Of(World.Current)
            ?.Template(ElementEffTemplate);

        BuildField();
        BuildFieldHands();
        BattleWiring.Build(World.Current!);

        // Last: its opening finds the interface root and the field already made.
        new GameObject("GameManager").AddComponent<GameManager>();
    }

    /// <summary>
    /// The managers that make and move the actors, the drag handler, the effect pools and the damage numbers; the
    /// pools come from their template, which holds every effect's look.
    /// </summary>
    private static void BuildFieldHands()
    {
        new GameObject("FruitManager").AddComponent<FruitManager>();
        new GameObject("PlayerController").AddComponent<PlayerController>();
        new GameObject("NewFruitManager").AddComponent<NewFruitManager>();
        FromTemplate<ElementManager>(ElementManagerTemplate);
        var effects = AssetCatalog.Of(World.Current)?.Template(EffectsTemplate);
        if (effects is not null)
            EngineObject.Instantiate(effects).Name = EffectsTemplate;
        else
            new GameObject(EffectsTemplate).AddComponent<EffectManager>();
        // The skill spawner brings the beam pool; the flights carry thrown bombs along their arcs.
        if (AssetCatalog.Of(World.Current)?.Template(AbilityManager.TemplateName) is { } skills)
            EngineObject.Instantiate(skills).Name = AbilityManager.TemplateName;
        new GameObject(nameof(FlyManager)).AddComponent<FlyManager>();
        var numbers = new GameObject(nameof(DamageTextManager)).AddComponent<DamageTextManager>();
        numbers.Template = AssetCatalog.Of(World.Current)?.Template(DamageTextTemplate)?.GetComponent<DamageText>();
        if (World.Current is { } world)
            GamingBattle.Install(world);
    }

    /// <summary>A manager made from its template, which holds its objects' looks; a bare one when it is missing.</summary>
    private static void FromTemplate<T>(string rTemplate)
        where T : Component, new()
    {
        var template = AssetCatalog.Of(World.Current)?.Template(rTemplate);
        if (template is not null)
            EngineObject.Instantiate(template).Name = rTemplate;
        else
            new GameObject(rTemplate).AddComponent<T>();
    }

    private static void BuildField()
    {
        var go = new GameObject("LevelManager");
        go.SetActive(false);
        for (var i = 0; i < WorkPlaceX.Length; i++)
        {
            var place = new GameObject("WorkPlace" + Invariant.Text(i)) { Layer = Layers.WorkPlace };
            place.Transform.SetParent(go.Transform, false);
            place.Transform.LocalPosition = new Vector3(WorkPlaceX[i], WorkPlaceY, 0f);
            place.AddComponent<BoxCollider>().Size = WorkPlaceSize;
            var light = DressWorkPlace(place);
            place.AddComponent<FruitWorkPlace>().mLight = light;
        }
        var home = new GameObject(HomeName) { Layer = Layers.PlayerHome };
        home.Transform.SetParent(go.Transform, false);
        var box = home.AddComponent<BoxCollider>();
        box.Size = HomeColliderSize;
        box.Offset = HomeColliderOffset;
        home.AddComponent<ConstructionHome>();
        home.SetActive(false);
        var mask = DressField(go.Transform);
        var field = go.AddComponent<LevelManager>();
        field.Home = home;
        field.darkMask = mask;
        go.SetActive(true);
    }
}
