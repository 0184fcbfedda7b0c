using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Rewards;

/// <summary>
/// Decides when a new day begins and resets the daily counters then. The test runs when the component is made
/// and again every frame, so a midnight passed with the game open is caught at once. Times of day do not
/// matter, and a clock set back to an earlier date is no new day.
/// </summary>
public sealed class GameDailyRefreshData : SingletonComponent<GameDailyRefreshData>
{
    public const int DaysPerWeek = 7;
    public const int DailyStaminaVideos = 10;
    public const int DailyStaminaTrades = 20;
    public const int DefaultRollTimes = 2;
    public const int NewFruitSummonSlots = 3;

    public const string FreeTicketKey = "FreeTicket";
    public const string RollTimesKey = "RollTimes";
    public const string NewFruitSkillTimesKey = "NewFruitSkillTimes";
    public const string NewFruitSummonKey = "CanExpNewFruit_index{0}";

    protected override void Register()
    {
        base.Register();
        if (!IsRegisteredInstance)
            return;
        RewardRng.Seed(Clock.TickCount);
        if (!StoredTime.TryRead(GameData.LastTakeLineAwardTime, out _))
            GameData.LastTakeLineAwardTime = StoredTime.Now;
        if (GameData.DiamondBuyStaminaCount <= 0)
            GameData.DiamondBuyStaminaCount = DailyStaminaTrades;
        if (JudgeNewDay())
            RefreshData();
    }

    protected override void OnUpdate()
    {
        if (JudgeNewDay())
            RefreshData();
    }

    /// <summary>True at a new day, after recording it; an unreadable stored day counts as none.</summary>
    public static bool JudgeNewDay()
    {
        var now = Clock.Now;
        if (StoredTime.TryRead(GameData.LastSignTime, out var last) && (now.Date - last.Date).TotalDays < 1)
            return false;
        GameData.DailyQuestProgress = 0f;
        GameData.DailyAwardIndex = 0;
        GameData.LastSignTime = Invariant.Text(now);
        return true;
    }

    /// <summary>The daily reset, once per detected day however many calendar days passed.</summary>
    public static void RefreshData()
    {
        GameData.DailyQuestPanelUpdateState(true, 1);
        // A window left open overnight would otherwise keep counting into yesterday's quests until the lobby's
        // quest panel next refreshed and then wipe what was counted since midnight.
        GameQuestControl.Instance?.UpdateDailyQuest();
        GameData.GameStorePanelUpdateState(true, 1);
        GameData.ADGetStaminaCount = DailyStaminaVideos;
        GameData.DiamondBuyStaminaCount = DailyStaminaTrades;
        GameData.AdDoublePrizeTimes = 0;
        GameData.CanExSpeedUp(true, 1);
        UpdateSignAward();
        GameData.PlayGameCount = "";
        GameData.AdTimes(NewFruitSkillTimesKey, true, 0);
        Prefs.SetInt(FreeTicketKey, 0);
        if (Prefs.GetInt(RollTimesKey, DefaultRollTimes) <= 1)
            Prefs.SetInt(RollTimesKey, DefaultRollTimes);
        for (var i = 0; i < NewFruitSummonSlots; i++)
            Prefs.SetInt(Invariant.Format(NewFruitSummonKey, i), 0);
    }

    /// <summary>Moves the sign-in calendar on by one day; after day 7 a new week starts with new cards.</summary>
    public static void UpdateSignAward()
    {
        var day = GameData.PlayerSignAwardTimes(false, 0);
        if (day > 0 && day < DaysPerWeek)
        {
            GameData.PlayerSignAwardTimes(true, day + 1);
            return;
        }
        GameData.PlayerSignAwardTimes(true, 1);
        var prizes = new System.Text.StringBuilder();
        foreach (var row in GoodsData.Instance.SignAwards)
        {
            for (var j = 0; j < row.Type.Length; j++)
            {
                if (j > 0)
                    prizes.Append(',');
                prizes.Append(GetSignAwardId(row.Type[j], j < row.Rarity.Length ? row.Rarity[j] : ""));
            }
            prizes.Append('/');
        }
        GameData.PlayerSignPrizes = prizes.ToString();
        GameData.PlayerSignAwardState = "0_0_0_0_0_0_0";
    }

    /// <summary>The card id drawn for a fruit or equipment entry of the week; "0" for every other kind.</summary>
    public static string GetSignAwardId(string rType, string rRarity)
    {
        if (rType is not ("PlantCard" or "WeaponCard"))
            return "0";
        var row = GoodsData.Instance.GetSignAwards(rType, rRarity);
        return Invariant.Text(row?.Id ?? 0);
    }
}
