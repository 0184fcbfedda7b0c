using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.UI;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Menu;

/// <summary>The text lines a gear item's pages fill: one per stat then per skill, and the price of the next level.</summary>
public static class GearTexts
{
    /// <summary>Description lines wrap at this width; each wrap adds one line height.</summary>
    public const float LineWidth = 900f;

    public const float LineHeight = 67f;

    public static float LineHeightOf(float rPreferredWidth) =>
        (MathF.Floor(rPreferredWidth / LineWidth) + 1f) * LineHeight;

    /// <summary>Each text on the next line, as tall as it wraps; the spare lines hide.</summary>
    public static void FillLines(Text?[] rLines, IReadOnlyList<string> rTexts)
    {
        for (var i = 0; i < rLines.Length; i++)
        {
            var line = rLines[i];
            if (!line.Exists())
                continue;
            line.GameObject.SetActive(i < rTexts.Count);
            if (i >= rTexts.Count)
                continue;
            line.Value = rTexts[i];
            line.RectTransform.SizeDelta = new Vector2(LineWidth, LineHeightOf(line.PreferredWidth));
        }
    }

    /// <summary>The coins and the fragments "{0} / {1}" of the next level, or "Max" for both at the top.</summary>
    public static void ShowPrice(int rEquipmentID, Text? rCost, Text? rFragments)
    {
        var level = GameData.GetEquipmentLevel(rEquipmentID);
        var price = EquipmentRules.PriceAt(EquipmentManager.Instance?.AllUpgradeInfos ?? [], level);
        if (level < EquipmentRules.MaxLevel && price is not null)
        {
            rCost?.Value = NumberRegular.KeepTwoDecimal(price.UpgradeNeedMoneyAmount);
            rFragments?.Value = Invariant.Format(
                "{0} / {1}",
                GameData.GetEquipmentUpgradeProgress(rEquipmentID),
                price.UpgradeNeedFragmentAmount
            );
            return;
        }
        rCost?.Value = "Max";
        rFragments?.Value = "Max";
    }
}
