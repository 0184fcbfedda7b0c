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
        RewardContentRules.Check,
    ];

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
