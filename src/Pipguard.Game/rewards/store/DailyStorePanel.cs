/*
 * Fills the daily goods row and redraws it on request. Init draws a new row on a new day or when
 * none is saved, and otherwise restores the saved one. GoodsIndex holds the row on show and
 * GoodsAppearIndex the goods already drawn, both as catalogue indexes joined by '_'. A redraw sets
 * GoodRefreshCd, which holds back further redraw requests and tab changes until CanRefresh or
 * FinishRefresh clears it.
 */
using System.Text;
using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Game.Data;

namespace Pipguard.Game.Rewards;

/// <summary>
/// The daily store: a row of goods drawn by weight without repeats among the goods the player can use, one of
/// them discounted, each bought once; paid and video redraws; and the free-diamond card.
/// </summary>
public sealed class DailyStorePanel : Component
{
    /// <summary>
    /// Paired by position with Probability, so both lists must keep the same length: 0.2 has weight
    /// 0.5, 0.3 has 0.3 and 0.4 has 0.2.
    /// </summary>
    public static readonly float[] DiscountValues = [0.2f, 0.3f, 0.4f];
    public static readonly float[] Probability = [0.5f, 0.3f, 0.2f];
    public const string Placement = "RV_RefreshStore";

    /// <summary>The free redraw on Space is a tester's shortcut; only the development tools switch it on.</summary>
    public static bool SpaceRedraws;

    /// <summary>
    /// Registers the action that puts the static switch back to off.
    /// </summary>
    static DailyStorePanel() => StaticState.Register(() => SpaceRedraws = false);

    [Setting]
    public ResetButton? AdvButton;

    [Setting]
    public ResetButton? MoneyButton;

    [Setting]
    public DiamondCard? diamondCard;

    [Setting]
    public GoodsCard[] goodsCards = [];

    public bool GoodRefreshCd;

    public bool CanSwitch => !GoodRefreshCd;

    public void Init(bool rNewday)
    {
        diamondCard?.Init(rNewday);
        AdvButton?.Init(ResetCard, rNewday, this);
        MoneyButton?.Init(ResetCard, rNewday, this);
        if (rNewday)
        {
            // Emptied before the draw, so the new day chooses from all usable goods again.
            GameData.GoodsAppearIndex = "";
            DrawAll(true, clearBought: true);
        }
        else if (GameData.GoodsIndex.Length == 0)
            DrawAll(false, clearBought: false);
        else
        {
            // The saved text ends in a separator, so "4_17_" must drop its empty last part to give
            // two indexes. Position in the text is the card's position in the row.
            var parts = GameData.GoodsIndex.Split('_', StringSplitOptions.RemoveEmptyEntries);
            for (var i = 0; i < goodsCards.Length && i < parts.Length; i++)
            {
                var index = Invariant.TryParseInt(parts[i], out var at) ? at : 0;
                var row = GoodsData.Instance.GetAssignGoods(index);
                if (row is not null)
                    goodsCards[i].InitUi(row, this, false);
            }
        }
    }

    protected override void OnUpdate()
    {
        if (SpaceRedraws && !GoodRefreshCd && Input.WasKeyPressed(Key.Space))
            ReFreshCard();
    }

    private void DrawAll(bool rNewday, bool clearBought)
    {
        var indexes = new StringBuilder();
        for (var i = 0; i < goodsCards.Length; i++)
        {
            var row = GetGoods(out var index);
            if (row is not null)
                goodsCards[i].InitUi(row, this, rNewday);
            // Written for each card even when no goods were drawn, which keeps later indexes in
            // line with their cards.
            indexes.Append(Invariant.Text(index)).Append('_');
            // Bought marks are numbered from 1, while the cards are indexed from 0.
            if (clearBought)
                Prefs.SetInt(GoodsCard.BoughtKey(i + 1), 0);
        }
        GiveDiscount();
        GameData.GoodsIndex = indexes.ToString();
    }

    public void ReFreshCard()
    {
        // The first card is used below to start the animation, so an empty row must stop here.
        if (goodsCards.Length == 0)
            return;
        var indexes = new StringBuilder();
        foreach (var card in goodsCards)
        {
            var row = GetGoods(out var index);
            if (row is not null)
                card.RefreshUiMessage(row);
            indexes.Append(Invariant.Text(index)).Append('_');
        }
        GiveDiscount();
        // From here ResetCard, ResetCardByAdv and the Space shortcut do nothing until the flag is
        // cleared.
        GoodRefreshCd = true;
        goodsCards[0].RefreshAnimation();
        GameData.GoodsIndex = indexes.ToString();
    }

    public void ResetCard()
    {
        if (!GoodRefreshCd)
            ReFreshCard();
    }

    public void ResetCardByAdv()
    {
        if (!GoodRefreshCd)
            SDKManager.PlayRewardVideo(Placement, ReFreshCard);
    }

    public void CanRefresh() => GoodRefreshCd = false;

    /// <summary>Ends a running refresh at once: every card at full size and the tab free again.</summary>
    public void FinishRefresh()
    {
        if (!GoodRefreshCd)
            return;
        foreach (var card in goodsCards)
            if (card.Exists())
                card.FinishAnimation();
        // Cleared here directly, so the tab is freed whatever the cards' animations do.
        GoodRefreshCd = false;
    }

    private void GiveDiscount()
    {
        if (goodsCards.Length > 0)
            goodsCards[RewardRng.Draws.Range(0, goodsCards.Length)].SetDiscount(GetDiscount());
    }

    /// <summary>One goods row not drawn since the memory was last cleared, with its goods index.</summary>
    public GoodsValue? GetGoods(out int rIndex)
    {
        var catalogue = GoodsData.Instance.AllGoods;
        var seen = GameData.GoodsAppearIndex.Split('_', StringSplitOptions.RemoveEmptyEntries);
        var candidates = new List<GoodsValue>();
        // Compares whole entries, so a remembered 11 does not hide goods 1.
        for (var i = 0; i < catalogue.Length; i++)
            if (Array.IndexOf(seen, Invariant.Text(i)) < 0 && IsRandomGoods(catalogue[i]))
                candidates.Add(catalogue[i]);
        // With one candidate or none left, the memory is emptied so the next draw has the full
        // choice. With three usable goods, the first two draws are remembered, the third clears
        // the memory, and a fourth may repeat any of them.
        if (candidates.Count <= 1)
            GameData.GoodsAppearIndex = "";
        rIndex = 0;
        if (candidates.Count == 0)
            return null;
        // Weighted pick: the first candidate whose running sum reaches r wins. With weights 2, 3
        // and 5 and r at 4, the sums 2 and 5 choose the second.
        var r = RewardRng.Draws.Range(0f, candidates.Sum(c => c.Probability));
        var sum = 0f;
        // The last candidate stands in if rounding leaves the running sum just below r.
        var taken = candidates[^1];
        foreach (var candidate in candidates)
        {
            sum += candidate.Probability;
            if (sum >= r)
            {
                taken = candidate;
                break;
            }
        }
        // Looks the row up by name, so goods need distinct names for the right index to be saved.
        rIndex = Math.Max(0, Array.FindIndex(catalogue, g => g.Name == taken.Name));
        // The last remaining candidate is not remembered, because the memory was just cleared for
        // a new round.
        if (candidates.Count >= 2)
            GameData.GoodsAppearIndex += Invariant.Text(rIndex) + "_";
        return taken;
    }

    /// <summary>
    /// A weapon card needs a readable rarity that is not locked, and a plant card an unlocked hero;
    /// other types can always be drawn.
    /// </summary>
    public static bool IsRandomGoods(GoodsValue rGoods) =>
        rGoods.Type switch
        {
            "WeaponCard" => Enum.TryParse<ERarityLevel>(rGoods.RarityIcon, out var rarity)
                && !GameData.GetEquipmentIsLock(rarity),
            "PlantCard" => !GameData.GetHeroIsLock(rGoods.Id),
            _ => true,
        };

    /// <summary>
    /// Same running sum as in GetGoods: r at 0.6 passes 0.5, stops at 0.8 and gives 0.3. The final
    /// return covers a rounding shortfall.
    /// </summary>
    public static float GetDiscount()
    {
        var r = RewardRng.Draws.Range(0f, Probability.Sum());
        var sum = 0f;
        for (var i = 0; i < Probability.Length; i++)
        {
            sum += Probability[i];
            if (sum >= r)
                return DiscountValues[i];
        }
        return DiscountValues[0];
    }
}
