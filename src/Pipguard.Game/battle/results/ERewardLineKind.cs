namespace Pipguard.Game.Battle;

/// <summary>What one line of a result screen pays.</summary>
public enum ERewardLineKind
{
    /// <summary>A reward the screens recognise but do not pay: the line keeps its template look.</summary>
    None,
    FruitFragment,
    HeroicFruitFragment,
    EquipmentFragment,
    Gem,
    Coin,
    Diamond,
    SilverKey,
    GoldKey,
    GiftCoupon,
}
