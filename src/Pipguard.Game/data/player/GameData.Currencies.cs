using Pipguard.Game.Foundation;
using Pipguard.Game.Rewards;

namespace Pipguard.Game.Data;

public static partial class GameData
{
    /// <summary>A fresh player and stamina regeneration's cap.</summary>
    public const int DefaultStamina = 30;

    public static int PlayerMoney
    {
        get => ReadInt("PlayerMoney");
        set => WriteInt("PlayerMoney", value);
    }

    public static int PlayerDiamond
    {
        get => ReadInt("PlayerDiamond");
        set => WriteInt("PlayerDiamond", value);
    }

    public static int PlayerStamina
    {
        get => ReadInt("PlayerStamina", DefaultStamina);
        set => WriteInt("PlayerStamina", value);
    }

    public static int GiftCoupon
    {
        get => ReadInt("GiftCoupon");
        set => WriteInt("GiftCoupon", value);
    }

    /// <summary>Adds coins (negative spends, no floor or cap), refreshes the currency bar and reports a spending.</summary>
    public static void AddMoney(int rValue)
    {
        PlayerMoney += rValue;
        AnnounceChange(rValue, EventType.Event_5);
    }

    /// <summary>As <see cref="AddMoney"/> for diamonds.</summary>
    public static void AddDiamond(int rValue)
    {
        PlayerDiamond += rValue;
        AnnounceChange(rValue, EventType.Event_24);
    }

    /// <summary>As <see cref="AddMoney"/> for stamina; the cap belongs to callers and to regeneration.</summary>
    public static void AddStamina(int rValue)
    {
        PlayerStamina += rValue;
        AnnounceChange(rValue, EventType.Event_2);
    }

    /// <summary>Adds gift coupons; no broadcast, no quest report.</summary>
    public static void AddGiftCoupon(int rValue) => GiftCoupon += rValue;

    /// <summary>The count of an item such as "SilverKey" or "GoldKey".</summary>
    public static int GameItem(string rName, bool rSet, int rValue) => IntAccess("GameItem_" + rName, rSet, rValue);

    private static void AnnounceChange(int rValue, EventType rSpendEvent)
    {
        EventCenter.Broadcast(GameEventType.RefreshPossessions);
        if (rValue < 0)
            QuestEvents.Send(rSpendEvent, -rValue);
    }
}
