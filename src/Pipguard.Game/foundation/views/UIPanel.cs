/*
 * Fixes the strings by which panels are opened, closed and looked up. UIConfig.OnInit takes the
 * list from GetAllPanelTable and keys its two dictionaries with it, so its ContainsKey accepts
 * these names and no others. The same string is then passed to the template source's LoadUI, which
 * makes a constant's value, not its identifier, the thing that must match. Those dictionary
 * lookups are case-sensitive.
 */
namespace Pipguard.Game.Foundation;

/// <summary>
/// The panel names. Each is a table name of the view framework and the name of the panel's template; the
/// revive offer's template is spelt with a small t, and the store's has no "Panel".
/// </summary>
public static class UIPanel
{
    public const string MainPanel = "MainPanel";
    public const string BeginPanel = "BeginPanel";
    public const string GamingPanel = "GamingPanel";
    public const string GameCompletePanel = "GameCompletePanel";
    public const string GameFailPanel = "GameFailPanel";
    public const string EquipmentPanel = "EquipmentPanel";
    public const string HeroPanel = "HeroPanel";
    public const string MonsterInfoPanel = "MonsterInfoPanel";
    public const string HomeAndGemPanel = "HomeAndGemPanel";
    public const string HeroInfoPanel = "HeroInfoPanel";
    public const string FusionInfoPanel = "FusionInfoPanel";
    public const string EquipmentInfoPanel = "EquipmentInfoPanel";
    public const string AwardPanel = "AwardPanel";
    public const string GameStore = "GameStore";
    public const string BuyPanel = "BuyPanel";
    public const string ActorInfoPanel = "ActorInfoPanel";
    /// <summary>
    /// Use the constant, not nameof: nameof(FailTimerPanel) gives "FailTimerPanel", a key UIConfig
    /// does not hold, so its ContainsKey would answer false.
    /// </summary>
    public const string FailTimerPanel = "FailtimerPanel";
    public const string AfkAwardPanel = "AfkAwardPanel";
    public const string SettingPanel = "SettingPanel";
    public const string AccountPanel = "AccountPanel";
    public const string ContinuePanel = "ContinuePanel";
    public const string FailTipsPanel = "FailTipsPanel";
    public const string ProgressPrizePanel = "ProgressPrizePanel";
    public const string SignPanel = "SignPanel";
    public const string NewFruitPanel = "NewFruitPanel";
    public const string MazeDefenseGamingPanel = "MazeDefenseGamingPanel";
    public const string ChooseGameTypePanel = "ChooseGameTypePanel";
    public const string GiftTreePanel = "GiftTreePanel";
    public const string SummerPackPanel = "SummerPackPanel";

    /// <summary>
    /// A new constant must be entered here too. One left out still compiles, but UIConfig.OnAddView
    /// returns null for it without a log line, because LoadView stops at ContainsKey before asking
    /// for a template. A name entered twice changes nothing there, since OnInit sets its entries by
    /// key.
    /// </summary>
    private static readonly string[] sAll =
    [
        MainPanel,
        BeginPanel,
        GamingPanel,
        GameCompletePanel,
        GameFailPanel,
        EquipmentPanel,
        HeroPanel,
        MonsterInfoPanel,
        HomeAndGemPanel,
        HeroInfoPanel,
        FusionInfoPanel,
        EquipmentInfoPanel,
        AwardPanel,
        GameStore,
        BuyPanel,
        ActorInfoPanel,
        FailTimerPanel,
        AfkAwardPanel,
        SettingPanel,
        AccountPanel,
        ContinuePanel,
        FailTipsPanel,
        ProgressPrizePanel,
        SignPanel,
        NewFruitPanel,
        MazeDefenseGamingPanel,
        ChooseGameTypePanel,
        GiftTreePanel,
        SummerPackPanel,
    ];

    /// <summary>A new list of every panel name, in declaration order.</summary>
    public static List<string> GetAllPanelTable() => [.. sAll];
}
