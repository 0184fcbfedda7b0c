/*
 * Runs a chest draw from the paid click to the last card shown. A chest card calls OpenDrawPanel,
 * or the overlay's own buttons call DrawAgain; both end in Draw, which picks and grants the prizes
 * and fills the cards. The chest's opening then calls ShowFirstCard, and the cards go on by
 * themselves until LastUi is reached. CanOperate is the shared lock: Draw clears it, the last card
 * sets it, and FinishPending sets it when the show is cut short.
 */
using Pipguard.Engine;
using Pipguard.Engine.UI;
using Pipguard.Game.Data;

namespace Pipguard.Game.Rewards;

/// <summary>
/// The chests tab: the chest cards, the luck wheel, and the draw overlay in which a chest bursts open and its
/// prizes appear one after another. Prizes are granted at the click; the overlay only shows them, so leaving
/// it early loses nothing.
/// </summary>
public sealed class PrizePanel : Component
{
    [Setting]
    public GameObject? DrawPanel;

    [Setting]
    public ChestUi[] Box = [];

    [Setting]
    public Text[] Allprobabity = [];

    [Setting]
    public PrizeButton[] AllPrizesUi = [];

    [Setting]
    public BoxEvent[] Chests = [];

    [Setting]
    public Text? Money_Once;

    [Setting]
    public Text? Money_Ten;

    [Setting]
    public Button? button1;

    [Setting]
    public Button? button2;

    [Setting]
    public Button? CloseButton;

    [Setting]
    public LuckWheel? luckWheel;

    [Setting]
    public ScrollRect? scrollRect;

    /// <summary>
    /// The last card filled by the current draw, compared by reference in PrizeButton to find the
    /// end of the chain.
    /// </summary>
    public PrizeButton? LastUi;
    public PrizeDraw? Drawer;
    public bool CanOperate = true;
    /// <summary>
    /// Remembered so that the overlay's buttons repeat the chest opened last.
    /// </summary>
    public string LastPoolLevel = PrizeDraw.CommonLevel;

    public bool CanSwitch => CanOperate;

    public void Init(bool rNewday)
    {
        var table = PrizePoolData.Instance;
        Drawer = new PrizeDraw(table);
        for (var i = 0; i < Allprobabity.Length && i < table.AllPools.Length; i++)
        {
            var text = new System.Text.StringBuilder();
            var weights = table.AllPools[i].Probability;
            // Listed from the highest rarity index down. The weights are written as they stand, so
            // they read as true percentages when a pool's weights add up to 100.
            for (var k = weights.Length - 1; k >= 0; k--)
                text.Append(Invariant.Format("{0}%\n", Invariant.Text(weights[k])));
            if (Allprobabity[i].Exists())
                Allprobabity[i].Value = text.ToString();
        }
        // Cards and pools are paired by position, so Box must follow the order of the pool table.
        for (var i = 0; i < Box.Length && i < table.AllPools.Length; i++)
            if (Box[i].Exists())
                Box[i].Init(rNewday, table.AllPools[i], this);
        button1?.OnClick.AddListener(OnclickButton1);
        button2?.OnClick.AddListener(OnclickButton2);
        CloseButton?.OnClick.AddListener(CloseDrawPanel);
        luckWheel?.InitUi(this, rNewday);
    }

    public void OpenDrawPanel(string rBoxLevel, int rTimes, string[]? rRemoveType)
    {
        Draw(rBoxLevel, rTimes, rRemoveType);
        DrawPanel?.SetActive(true);
        LastPoolLevel = rBoxLevel;
        var pool = Drawer?.PoolOf(rBoxLevel);
        if (Money_Once.Exists() && pool is not null)
            Money_Once.Value = Invariant.Text(pool.Price_One);
        if (Money_Ten.Exists() && pool is not null)
            Money_Ten.Value = Invariant.Text(pool.Price_Ten);
        // Comes after the draw, so the chest cards show the counters it has just changed.
        RefreshCards();
    }

    /// <summary>Grants the draw at once, then lets the chest burst and the cards appear.</summary>
    public void Draw(string rBoxLevel, int rTimes, string[]? rRemoveType)
    {
        var prizes = DrawPrize(rBoxLevel, rTimes, rRemoveType);
        PrizeDraw.RecordData(prizes);
        foreach (var card in AllPrizesUi)
            card?.GameObject.SetActive(false);
        // With 12 prizes and 10 cards, all 12 are granted and the first 10 are shown.
        var shown = Math.Min(prizes.Count, AllPrizesUi.Length);
        for (var i = 0; i < shown; i++)
            AllPrizesUi[i].InitUi(prizes[i], this);
        // Leaves before the lock is taken, because without a card nothing in the chain would
        // release it.
        if (shown == 0)
            return;
        CanOperate = false;
        // Set before the chest opens, since the cards look for it when their pop ends.
        LastUi = AllPrizesUi[shown - 1];
        var index = PrizeDraw.GetBoxIndex(rBoxLevel);
        for (var i = 0; i < Chests.Length; i++)
            Chests[i]?.GameObject.SetActive(i == index);
        // Without a chest for this level the cards start straight away.
        if (index < Chests.Length && Chests[index].Exists())
            Chests[index].Open(ShowFirstCard);
        else
            ShowFirstCard();
    }

    public List<Prize> DrawPrize(string rBoxLevel, int rTimes, string[]? rRemoveType) =>
        (Drawer ??= new PrizeDraw(PrizePoolData.Instance)).DrawPrize(rBoxLevel, rTimes, rRemoveType);

    private void ShowFirstCard()
    {
        // No card can run the chain here, so the lock is released at once.
        if (AllPrizesUi.Length == 0 || !AllPrizesUi[0].Exists())
        {
            CanOperate = true;
            return;
        }
        AllPrizesUi[0].GameObject.SetActive(true);
        AllPrizesUi[0].AppearAnimation();
    }

    /// <summary>
    /// Shows every card of the running draw at once and frees the tab: the tab is being hidden or the store is
    /// going, and a blocked tab would stay blocked.
    /// </summary>
    public void FinishPending()
    {
        if (CanOperate)
            return;
        // Chests are finished before the cards are settled, so a pop started by a finishing chest
        // is stopped as well.
        foreach (var chest in Chests)
            if (chest.Exists() && chest.IsOpening)
                chest.Finish();
        // Stays -1 when no draw has been shown yet, and the loop then does nothing.
        var last = LastUi is null ? -1 : Array.IndexOf(AllPrizesUi, LastUi);
        for (var i = 0; i <= last; i++)
        {
            AllPrizesUi[i].GameObject.SetActive(true);
            AllPrizesUi[i].Settle();
        }
        if (luckWheel.Exists() && luckWheel.iSRotate)
            luckWheel.FinishSpin();
        // Set last, so the tab ends up free whatever the calls above left in it.
        CanOperate = true;
    }

    /// <summary>
    /// Locks scrolling together with the buttons, unlike Draw, which sets CanOperate alone.
    /// </summary>
    public void SetSwitchState(bool rState)
    {
        CanOperate = rState;
        if (scrollRect.Exists())
            scrollRect.Vertical = rState;
    }

    public void FinishDraw() => CanOperate = true;

    public void RefreshCards()
    {
        foreach (var box in Box)
            if (box.Exists())
                box.RefreshUi();
    }

    public void OnclickButton1() => DrawAgain(1, pool => pool.Price_One);

    public void OnclickButton2() => DrawAgain(LengendaryChestUi.TenTimesCount, pool => pool.Price_Ten);

    private void DrawAgain(int rTimes, Func<PrizePool, float> rPrice)
    {
        if (!CanOperate || Drawer?.PoolOf(LastPoolLevel) is not { } pool)
            return;
        var price = rPrice(pool);
        // The price is checked and taken before Draw, which does not look at the balance itself.
        if (price > GameData.PlayerDiamond)
            return;
        GameData.AddDiamond(-(int)price);
        QuestEvents.Send(EventType.Event_8, rTimes);
        // The chest card holds the types to leave out; if none matches the level, nothing is left
        // out.
        var card = Array.Find(Box, b => b.Exists() && b.BoxLevel == LastPoolLevel);
        Draw(LastPoolLevel, rTimes, card?.RemoveType);
        RefreshCards();
    }

    public void CloseDrawPanel()
    {
        // Ignored while the cards are still appearing, so the overlay cannot be closed in the
        // middle of a draw.
        if (CanOperate)
            DrawPanel?.SetActive(false);
    }
}
