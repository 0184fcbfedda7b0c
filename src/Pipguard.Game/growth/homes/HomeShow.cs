using Pipguard.Engine;
using Pipguard.Engine.Content;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.UI;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Progression;

/// <summary>The showcase of the walls page: a home's picture, name and words on its own colour.</summary>
public sealed class HomeShow : Component
{
    [Setting]
    public Image? bg;

    [Setting]
    public Image? icon;

    [Setting]
    public Text? nameText;

    [Setting]
    public Text? descriptionText;

    public void Init() => Init(GameData.HomeIndex);

    public void Init(int index)
    {
        var rows = MenuTables.Current?.WorkHomeInfoExcelData.workHomeInfos ?? [];
        if (index < 0 || index >= rows.Length)
            return;
        var row = rows[index];
        if (nameText is not null)
            nameText.Value = row.Name;
        if (descriptionText is not null)
            descriptionText.Value = row.Description;
        if (icon is not null)
            icon.Sprite = FullPicture(row) ?? icon.Sprite;
        if (bg is not null)
            bg.Color = row.Color;
    }

    /// <summary>
    /// The showcase draws the home whole; that drawing is the battle model's, kept with the homes rather than the
    /// interface, so it is found through the catalogue. The list's small icon stands in should it be missing.
    /// </summary>
    private static Sprite? FullPicture(WorkHomeInfo rRow) =>
        AssetCatalog.Of(World.Current)?.Sprite(rRow.FullIconPath)
        ?? ABResourceManager.Instance?.LoadImageSprite(rRow.ShortIconPath);
}
