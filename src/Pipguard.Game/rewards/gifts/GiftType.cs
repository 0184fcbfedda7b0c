namespace Pipguard.Game.Rewards;

/// <summary>The kinds of gift of the time-limited row.</summary>
public enum GiftType
{
    Diamond = 0,
    Money = 1,
    PlantCard = 2,
    NewPlantCard = 3,
    WeaponCard = 4,
    Gem = 5,
    SilverKey = 6,
    GoldKey = 7,
    Energy = 8,
}
