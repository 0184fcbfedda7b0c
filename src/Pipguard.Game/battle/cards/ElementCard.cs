/*
 * Fills a card from one element index: Init picks the backdrop and icon from the card's own sprite
 * lists, then takes the name and single stack line from CardKinds.
 */
using Pipguard.Engine;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.UI;

namespace Pipguard.Game.Battle;

/// <summary>An element card: the element's backdrop and icon, its name and the one stack line.</summary>
public sealed class ElementCard : BaseCard
{
    [Setting]
    public Image? portrait;

    [Setting]
    public Text? elementText;

    [Setting]
    public Image? icon;

    [Setting]
    public Sprite?[] allElementIconSprites = [];

    [Setting]
    public Sprite?[] allElementBGSprites = [];

    public void Init(ElementCardInfo rElementCardInfo)
    {
        var element = rElementCardInfo.elementType;
        // An index past the end of a sprite list leaves the template's picture in place.
        if (element < allElementBGSprites.Length)
            portrait?.Sprite = allElementBGSprites[element];
        if (element < allElementIconSprites.Length)
            icon?.Sprite = allElementIconSprites[element];
        // The name and line lookups are not length-checked, so the index must be 0 to 4.
        elementText?.Value = CardKinds.ElementNames[element];
        AddFixedLine(CardKinds.ElementLines[element]);
    }
}
