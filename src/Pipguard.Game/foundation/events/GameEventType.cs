namespace Pipguard.Game.Foundation;

/// <summary>Identifiers of the event bus. The values are fixed; several are reserved and carry no traffic.</summary>
public enum GameEventType
{
    UseCoin = 0,
    SkinPanelAdsAddCoin = 1,
    UpdateCoinTxt = 2,
    OnClosedStorePanel = 3,
    SkinPanelCloseBtnClick = 4,
    UnlockSkinItem = 5,
    SkinItemClick = 6,

    /// <summary>(attacking actor, hit monster, final damage, the hit's equipment attacks) after every actor hit.</summary>
    BuffHandle = 7,

    /// <summary>(quest event member name, amount).</summary>
    QuestHandle = 8,
    RefreshMoney = 9,

    /// <summary>(show the upgrade button, hero index, close action or null).</summary>
    OpenHeroInfoPanel = 10,

    /// <summary>(fusion actor id, close action or null).</summary>
    OpenFusionInfoPanel = 11,
    CloseHeroInfoPanel = 12,

    /// <summary>(show the upgrade button, equipment id, the picked item's transform).</summary>
    OpenEquipmentInfoPanel = 13,
    CloseEquipmentInfoPanel = 14,

    /// <summary>No arguments: the currency displays refresh.</summary>
    RefreshPossessions = 15,

    /// <summary>No arguments: the red-point owners judge again.</summary>
    RedPointCheck = 16,
}
