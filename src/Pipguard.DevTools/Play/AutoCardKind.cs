namespace Pipguard.DevTools.Play;

/// <summary>The kinds of card a page can offer, by the card records' own numbers.</summary>
public enum AutoCardKind
{
    Fruit = 0,
    Equipment = 1,
    Gem = 2,
    Element = 3,
}
