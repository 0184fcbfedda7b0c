using Pipguard.Engine;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.UI;
using Pipguard.Game.Data;

namespace Pipguard.Game.Battle;

/// <summary>One piece of the actor's equipment on the info page, framed by its rarity.</summary>
public sealed class EquipmentAffix : BaseAffix
{
    /// <summary>By rarity, from Common up.</summary>
    [Setting]
    public Sprite?[] rarityFrames = [];

    public void Init(int rEquipmentID)
    {
        var row = ExcelDataManager.Instance?.EquipmentExcelData.allEquipmentResource.FirstOrDefault(e =>
            e.EquipmentID == rEquipmentID
        );
        if (row is null)
            return;
        icon?.Sprite = CardSprites.Find(row.IconSprite);
        var rarity = (int)row.RarityLevel;
        if (rarity < rarityFrames.Length && rarityFrames[rarity] is { } frame)
            rarityBg?.Sprite = frame;
    }
}
