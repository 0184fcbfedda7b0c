/*
 * Fills a card for one equipment at a given level. Init finds the equipment's table row, sets the
 * frame, rarity name, icon and level from it, then adds its stat and skill lines through the
 * inherited AddLine. The rows those lines take are summed first, because the padding that centres
 * the text depends on the total.
 */
using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.UI;
using Pipguard.Game.Data;

namespace Pipguard.Game.Battle;

/// <summary>An equipment card: rarity frame, icon, level and one line per stat and skill at that level.</summary>
public sealed class EquipmentCard : BaseCard
{
    public const float TextBlockHeight = 400f;
    public const float MinPadding = 20f;

    [Setting]
    public Image? portrait;

    [Setting]
    public Text? rarityText;

    [Setting]
    public Image? icon;

    [Setting]
    public Text? levelText;

    [Setting]
    public VerticalLayoutGroup? verticalLayoutGroup;

    [Setting]
    public Sprite?[] allRaritySprites = [];

    public void Init(int rEquipmentID, int rEquipmentLevel)
    {
        var tables = ExcelDataManager.Instance;
        var row = tables?.EquipmentExcelData.allEquipmentResource.FirstOrDefault(e => e.EquipmentID == rEquipmentID);
        if (row is null)
        {
            // The card keeps the template's look and gets no lines.
            Log.Error("[EquipmentCard] no equipment row " + rEquipmentID);
            return;
        }
        var rarity = (int)row.RarityLevel;
        if (rarity < allRaritySprites.Length)
            portrait?.Sprite = allRaritySprites[rarity];
        rarityText?.Value = row.RarityLevel.ToString();
        icon?.Sprite = CardSprites.Find(row.IconSprite);
        levelText?.Value = "Lv." + Invariant.Text(rEquipmentLevel);

        var rows = 0;
        foreach (var line in EquipmentLines(tables!, row, rEquipmentLevel))
            rows += AddLine(line);
        // PaddingFor assumes a 400-high block, so half of Room caps it for the real one. Three
        // rows in a 300-high block ask for 125 but get (300 - 150) / 2 = 75; in a full block the
        // cap goes below MinPadding, down to 0.
        var padding = MathF.Min(PaddingFor(rows), Room(verticalLayoutGroup, rows) * 0.5f);
        verticalLayoutGroup?.Padding = new Padding(0, 0, padding, padding);
    }

    /// <summary>Top and bottom padding that centres this many rows in the text block, never under 20.</summary>
    public static float PaddingFor(int rRows) =>
        MathF.Max(
            MinPadding,
            MathF.Round(MathF.Max(0f, TextBlockHeight - RowHeight * rRows) * 0.5f, MidpointRounding.ToEven)
        );

    /// <summary>
    /// Stats come before skills, each in the row's id order; an id without a table entry gives no
    /// line.
    /// </summary>
    private static IEnumerable<string> EquipmentLines(ExcelDataManager rTables, EquipmentResourceInfo rRow, int rLevel)
    {
        var fields = rTables.EquipmentFieldExcelData;
        foreach (var id in rRow.StatsIDs)
            if (fields.AllEquipmentFieldInfos.FirstOrDefault(f => f.StatsID == id) is { } stats)
                yield return TableDescriptions.Stats(stats, rLevel);
        foreach (var id in rRow.SkillIDs)
            if (fields.AllEquipmentSkillInfos.FirstOrDefault(f => f.SkillID == id) is { } skill)
                yield return TableDescriptions.Skill(skill, rLevel);
    }
}
