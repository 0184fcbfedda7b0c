namespace Pipguard.Game.Actors;

/// <summary>The seven fruit kinds; a value is also the kind's hero index and its row among the first seven fruit rows.</summary>
public enum EFruitType
{
    Watermelon = 0,
    Banana = 1,
    ManEating = 2,
    Avocado = 3,
    Lemon = 4,
    Grape = 5,
    Pitaya = 6,
}
