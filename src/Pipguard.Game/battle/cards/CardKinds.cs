namespace Pipguard.Game.Battle;

/// <summary>The counts and names of the fruit kinds and elements that cards offer.</summary>
public static class CardKinds
{
    public const int FruitCount = 7;
    public const int ElementCount = 5;

    /// <summary>The kinds a new player owns from the start, so a first page always has three to deal.</summary>
    public static readonly int[] AlwaysUnlockedFruits = [0, 1, 3, 4];

    /// <summary>Element names in element order, as the element card shows them.</summary>
    public static readonly string[] ElementNames = ["Fire", "Ice", "Toxic", "Light", "Electric"];

    /// <summary>The element card's one line, in element order; toxic stacks read as poison.</summary>
    public static readonly string[] ElementLines =
    [
        "Fire Stack+1",
        "Ice Stack+1",
        "Poison Stack+1",
        "Light Stack+1",
        "Electric Stack+1",
    ];

    /// <summary>Fruit kinds a first-level page holds one of out: the man-eater, grape and pitaya.</summary>
    public static readonly int[] FirstLevelHoldOut = [2, 5, 6];
}
