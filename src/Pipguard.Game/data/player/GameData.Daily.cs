namespace Pipguard.Game.Data;

public static partial class GameData
{
    private const string DefaultSignAwardState = "0_0_0_0_0_0_0";

    /// <summary>The local date-time of the last daily reset, in the stored form.</summary>
    public static string LastSignTime
    {
        get => GetData("LastSignTime");
        set => SetData("LastSignTime", value);
    }

    /// <summary>Seven "0"/"1" marks joined by "_"; the first read of a fresh store stores the all-zero row.</summary>
    public static string PlayerSignAwardState
    {
        get
        {
            var stored = GetData("PlayerSignAwardState");
            if (stored.Length > 0)
                return stored;
            SetData("PlayerSignAwardState", DefaultSignAwardState);
            return DefaultSignAwardState;
        }
        set => SetData("PlayerSignAwardState", value);
    }

    public static int PlayerSignAwardTimes(bool rSet, int rValue) => IntAccess("PlayerSignAwardTimes", rSet, rValue);

    public static string PlayerSignPrizes
    {
        get => GetData("PlayerSignPrizes");
        set => SetData("PlayerSignPrizes", value);
    }

    public static bool DailyAwardState(bool rSet, int rValue) => FlagAccess("DailyAwardState", rSet, rValue);

    public static string GoodsIndex
    {
        get => GetData("GoodsIndex");
        set => SetData("GoodsIndex", value);
    }

    public static string GoodsAppearIndex
    {
        get => GetData("GoodsAppearIndex");
        set => SetData("GoodsAppearIndex", value);
    }

    public static bool GameStorePanelUpdateState(bool rSet, int rValue) =>
        FlagAccess("GameStorePanelUpdateState", rSet, rValue);

    public static string LastTakeLineAwardTime
    {
        get => GetData("LastTakeLineAwardTime");
        set => SetData("LastTakeLineAwardTime", value);
    }

    public static string LineAwardMessage
    {
        get => GetData("LineAwardMessage");
        set => SetData("LineAwardMessage", value);
    }

    public static string SummerGiftOverDueTime
    {
        get => GetData("SummerGiftOverDueTime");
        set => SetData("SummerGiftOverDueTime", value);
    }

    /// <summary>Whether cell <paramref name="rIndex"/> of a time-limited gift row (name "LimitGift") was taken.</summary>
    public static bool GoodsDayAwardTakeState(string rName, int rIndex, bool rSet, int rValue) =>
        FlagAccess(Key("{0}_AwardTakeState_{1}", rName, rIndex), rSet, rValue);

    public static int ADGetStaminaCount
    {
        get => ReadInt("ADGetStaminaCount");
        set => WriteInt("ADGetStaminaCount", value);
    }

    public static int DiamondBuyStaminaCount
    {
        get => ReadInt("DiamondBuyStaminaCount");
        set => WriteInt("DiamondBuyStaminaCount", value);
    }

    public static int AdDoublePrizeTimes
    {
        get => ReadInt("AdDoublePrizeTimes");
        set => WriteInt("AdDoublePrizeTimes", value);
    }

    /// <summary>The daily extra speed-up is still there: true while absent or not 0.</summary>
    public static bool CanExSpeedUp(bool rSet, int rValue) => FlagAccess("CanExSpeedUp", rSet, rValue, true);

    public static bool ExSpeedUp(bool rSet, int rValue) => FlagAccess("ExSpeedUp", rSet, rValue);

    public static float SpeedUpSurplusTime
    {
        get => ReadFloat("SpeedUpSurplusTime");
        set => WriteFloat("SpeedUpSurplusTime", value);
    }

    /// <summary>The free claim of this name is open while nothing or 0 is stored; storing 1 marks it used.</summary>
    public static bool AdvFreeState(string rName, bool rSet, int rValue) => !FlagAccess(rName, rSet, rValue);

    /// <summary>A counter named by the caller, such as "NewFruitSkillTimes".</summary>
    public static int AdTimes(string rName, bool rSet, int rValue) => IntAccess(rName, rSet, rValue);
}
