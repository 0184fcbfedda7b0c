/*
 * Numbers the kinds of reward, from GoldCoin at 0 to GiftCoupon at 12.
 */
namespace Pipguard.Game.Data;

public enum ERewardType
{
    GoldCoin = 0,
    Diamond = 1,
    SilverKey = 2,
    GoldKey = 3,
    FruitFragment = 4,
    EquipFragment = 5,
    Gem = 6,
    Wall = 7,
    Fruit = 8,
    Terrain = 9,
    EquipRarity = 10,
    GiftCoupon = 11,
}
