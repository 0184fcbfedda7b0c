/*
 * Fills the detail box from the tile passed to Open and grows it from zero scale, while Close
 * hides it at once. The gem's rarity decides the colour, the name, the description and the price
 * together. Both methods kill the tweens on the box's transform before they set its scale, so
 * either can be called while the box is still opening.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.Tweening;
using Pipguard.Engine.UI;
using Pipguard.Game.Data;

namespace Pipguard.Game.Progression;

/// <summary>The detail box of a picked gem: its rarity, what it does at that rarity, and its sell price.</summary>
public sealed class GemDetailIntroduction : Component
{
    public const float OpenTime = 0.15f;

    private static readonly Color[] sRarityColors =
    [
        Color.FromBytes(145, 176, 192),
        Color.FromBytes(13, 175, 255),
        Color.FromBytes(172, 84, 255),
        Color.FromBytes(255, 184, 20),
        Color.FromBytes(229, 65, 66),
    ];

    [Setting]
    public Image? rarityBG;

    [Setting]
    public Text? rarityText;

    [Setting]
    public Text? descriptionText;

    [Setting]
    public Text? switchText;

    [Setting]
    public Text? priceText;

    public void Open(UIGemItem? rItem)
    {
        // The tile, its gem and the gem's row must all exist; otherwise the box stays as it was.
        if (rItem?.Gem is not { } gem || gem.GemInfo is null)
        {
            Log.Error("UIGemItem or Gem is null in Open method");
            return;
        }
        SetRarityColor((int)gem.rarityLevel);
        if (rarityText is not null)
            rarityText.Value = gem.rarityLevel.ToString();
        if (descriptionText is not null)
            descriptionText.Value =
                FieldManager.Instance?.GetGemDescription(gem.GemInfo, gem.rarityLevel) ?? gem.GemInfo.Description;
        if (switchText is not null)
            switchText.Value = rItem.isInLibrary ? "Equip" : "Unequip";
        if (priceText is not null)
            priceText.Value = Invariant.Text(GemValue.Of(gem.rarityLevel));
        // An opening tween still running would go on writing the scale; SetTarget below is what
        // ties the new one to this kill.
        Tweens.Kill(Transform);
        GameObject.SetActive(true);
        Transform.LocalScale = Vector3.Zero;
        Transform.Scale(1f, OpenTime).SetEase(Ease.Linear).SetTarget(Transform);
    }

    public void Close()
    {
        Tweens.Kill(Transform);
        Transform.LocalScale = Vector3.Zero;
        GameObject.SetActive(false);
    }

    public void SetRarityColor(int rRarity)
    {
        // A number past the table, such as 5 with its five colours, is logged and falls back to
        // index 0 instead of throwing.
        if (rRarity < 0 || rRarity >= sRarityColors.Length)
        {
            Log.Warning(Invariant.Format("Gem rarity level {0} is out of range. Using default color.", rRarity));
            rRarity = 0;
        }
        if (rarityBG is not null)
            rarityBG.Color = sRarityColors[rRarity];
    }
}
