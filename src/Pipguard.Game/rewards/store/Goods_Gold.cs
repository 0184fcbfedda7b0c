/*
 * Trades a fixed number of diamonds for a fixed number of coins, both set on the component. Init
 * writes the two amounts and wires the button; a click checks the balance, makes the exchange and
 * starts the coin flight.
 */
using Pipguard.Engine;
using Pipguard.Engine.UI;
using Pipguard.Game.Data;

namespace Pipguard.Game.Rewards;

/// <summary>Gold for diamonds, without a daily limit.</summary>
public sealed class Goods_Gold : LapGoods
{
    [Setting]
    public int NeedDiamondAmount = 100;

    [Setting]
    public int AwardGoldAmount = 5000;

    [Setting]
    public Text? GoldText;

    [Setting]
    public Text? PriceText;

    [Setting]
    public Button? BuyButton;

    public LapPanel? belongpanel;

    public override void Init(LapPanel rPanel, bool rNewday)
    {
        belongpanel = rPanel;
        if (GoldText.Exists())
            GoldText.Value = Invariant.Text(AwardGoldAmount);
        if (PriceText.Exists())
            PriceText.Value = Invariant.Text(NeedDiamondAmount);
        BuyButton?.OnClick.AddListener(OnclickButton);
    }

    public void OnclickButton()
    {
        // A balance equal to the price is enough; with less, the click does nothing and no coins
        // fly.
        if (GameData.PlayerDiamond < NeedDiamondAmount)
            return;
        GameData.AddDiamond(-NeedDiamondAmount);
        GameData.AddMoney(AwardGoldAmount);
        FlyCoins(Transform, belongpanel);
    }
}
