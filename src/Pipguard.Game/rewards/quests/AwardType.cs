namespace Pipguard.Game.Rewards;

/// <summary>
/// What a quest pays, by member name; the name is also the reward icon's sprite. The two fragment kinds show
/// an icon and an amount but grant nothing.
/// </summary>
public enum AwardType
{
    Money = 0,
    Diamond = 1,
    DailyProgress = 2,
    EquipeMentFragment = 3,
    FruitFragement = 4,
}
