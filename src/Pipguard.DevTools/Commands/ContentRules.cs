using Pipguard.Engine.Content;

namespace Pipguard.DevTools.Commands;

/// <summary>The content checks beyond loading: each returns every problem it finds, as "file:line: what".</summary>
internal static class ContentRules
{
    public static readonly IReadOnlyList<Func<AssetCatalog, IEnumerable<string>>> All =
    [
        Tables,
        RowTemplates,
        RowSprites,
        AttackRules.Check,
        ElementTemplates,
        MonsterRules.Check,
        OwnEquipmentIcons,
        CodexModels,
        Growth,
        RewardContentRules.Check,
        MazeRules.Check,
        AnimatorRules.Check,
    ];

    private static IEnumerable<string> Growth(AssetCatalog catalog) =>
        Loaded(catalog) is { } tables ? GrowthRules.Check(catalog, tables) : [];

    /// <summary>
    /// The battle makes its status looks, element objects and skill objects from these templates and would
    /// otherwise fight on with none of them drawn.
    /// </summary>
    private static IEnumerable<string> ElementTemplates(AssetCatalog catalog)
    {
        string[] names =
        [
            Game.Battle.BattleScene.ElementEffTemplate,
            Game.Battle.BattleScene.ElementManagerTemplate,
            Game.Battle.AbilityManager.TemplateName,
        ];
        foreach (var name in names.Where(n => !catalog.HasTemplate(n)))
            yield return $"templates: the battle needs the template '{name}', which no template defines";
    }

    /// <summary>Every rule of the static tables, over the tables as baked.</summary>
    private static IEnumerable<string> Tables(AssetCatalog catalog) =>
        TableRules.Check(catalog.Table).Select(p => $"{p.Source}: {p.Message}");

    /// <summary>Every fruit row names its fighter and its interface model, and both must be templates.</summary>
    private static IEnumerable<string> RowTemplates(AssetCatalog catalog)
    {
        var tables = Loaded(catalog);
        if (tables is null)
            yield break;
        foreach (var row in tables.FruitResourceExcelData.FruitInfos)
        {
            var actor = row.ActorName[(row.ActorName.LastIndexOf('/') + 1)..];
            if (!catalog.HasTemplate(actor))
                yield return $"Excels/FruitData: fruit {row.ID} names the fighter '{actor}', which no template defines";
            if (!catalog.HasTemplate(row.UIName))
                yield return $"Excels/FruitData: fruit {row.ID} names the model '{row.UIName}', which no template defines";
        }
    }

    /// <summary>Sprite names written in the tables must be drawings, or the screens show blank pictures.</summary>
    private static IEnumerable<string> RowSprites(AssetCatalog catalog)
    {
        var tables = Loaded(catalog);
        if (tables is null)
            yield break;
        foreach (var hero in tables.HeroExcelData.AllHeroes)
        {
            foreach (var sprite in new[] { hero.Portrait, hero.Fragment })
            {
                if (sprite.Length > 0 && catalog.Sprite(sprite) is null)
                    yield return $"Excels/HeroData: hero {hero.ID} shows '{sprite}', which is no drawing";
            }
        }
        foreach (var item in tables.EquipmentExcelData.allEquipmentResource)
        {
            foreach (var sprite in new[] { item.IconSprite, item.RaritySprite })
            {
                if (sprite.Length > 0 && catalog.Sprite(sprite) is null)
                    yield return $"Excels/EquipmentResourceAsset: equipment {item.EquipmentID} shows '{sprite}', which is no drawing";
            }
        }
    }

    /// <summary>Each equipment has an icon of its own: two rows sharing one cannot be told apart on the list.</summary>
    private static IEnumerable<string> OwnEquipmentIcons(AssetCatalog catalog)
    {
        var tables = Loaded(catalog);
        if (tables is null)
            yield break;
        foreach (var shared in tables.EquipmentExcelData.allEquipmentResource.GroupBy(i => i.IconSprite))
        {
            if (shared.Count() > 1)
                yield return $"Excels/EquipmentResourceAsset: equipment {string.Join(", ", shared.Select(i => i.EquipmentID))} share the icon '{shared.Key}'";
        }
    }

    /// <summary>The codex shows every ordinary, elite and boss pest by the model that is its template's first child.</summary>
    private static IEnumerable<string> CodexModels(AssetCatalog catalog)
    {
        var tables = Loaded(catalog);
        if (tables is null)
            yield break;
        foreach (var row in tables.LoadMonsterInfo().MonsterInfoList)
        {
            if (row.ID / 1000 is < 1 or > 3)
                continue;
            var name = Pipguard.Game.Foundation.ABResourceManager.MonsterAssetName(row.ID, row.Name);
            if (catalog.Template(name) is not { } template)
                yield return $"Excels/MonsterInfoData: pest {row.ID} has no template '{name}'";
            else if (
                template.Transform.ChildCount == 0
                || template.Transform.GetChild(0).GameObject.GetComponent<Pipguard.Engine.Animation.Animator>() is null
            )
                yield return $"{name}: the codex shows a pest by an animated first child, which it lacks";
            if (!row.Name.Contains('_'))
                yield return $"Excels/MonsterInfoData: pest {row.ID}'s name needs a '_' before the shown part";
        }
    }

    private static ExcelDataManager? Loaded(AssetCatalog catalog)
    {
        var tables = new ExcelDataManager(catalog.Table);
        try
        {
            tables.Init();
        }
        catch (TableLoadException)
        {
            // The table rules report why; these checks have nothing to read.
            return null;
        }
        return tables;
    }
}
