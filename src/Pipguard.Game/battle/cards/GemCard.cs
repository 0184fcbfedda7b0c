using Pipguard.Engine;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.UI;
using Pipguard.Game.Data;
using Pipguard.Game.Progression;

namespace Pipguard.Game.Battle;

/// <summary>
/// A gem card: the rarity's backdrop and icon, its name, and the gem's description with its value at that
/// rarity. Its one line keeps the template's size, unlike the other cards' lines.
/// </summary>
public sealed class GemCard : BaseCard
{
    private const string ValueMarker = "[]";

    [Setting]
    public Image? portrait;

    [Setting]
    public Image? icon;

    [Setting]
    public Text? rarityText;

    [Setting]
    public Sprite?[] rarityBG = [];

    [Setting]
    public Sprite?[] raritySprites = [];

    public void Init(GemCardInfo rGemCardInfo)
    {
        var rarity = (int)rGemCardInfo.rarityLevel;
        if (rarity >= 0 && rarity < raritySprites.Length)
            icon?.Sprite = raritySprites[rarity];
        if (rarity >= 0 && rarity < rarityBG.Length)
            portrait?.Sprite = rarityBG[rarity];
        rarityText?.Value = rGemCardInfo.rarityLevel.ToString();
        if (GemManager.Instance?.GemDick.TryGetValue(rGemCardInfo.gemID, out var row) == true)
            AddPlainLine(Describe(row, rGemCardInfo.rarityLevel));
    }

    /// <summary>The gem's description with every value marker replaced by its value at the rarity, a plain number.</summary>
    public static string Describe(GemInfo rRow, ERarityLevel rRarity)
    {
        var at = (int)rRarity;
        var value = at >= 0 && at < rRow.Values.Length ? Invariant.Text(rRow.Values[at]) : "";
        return rRow.Description.Replace(ValueMarker, value);
    }
}
