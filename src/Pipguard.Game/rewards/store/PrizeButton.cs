/*
 * Shows one drawn prize and pops it in, then starts the next card, so a draw unrolls along NextUi.
 * PrizePanel fills the cards with InitUi, sets LastUi and starts the first one. The card that is
 * LastUi ends the chain and sets the panel's CanOperate, which unlocks it. A click opens the
 * prize's page or, for some kinds, a short message.
 */
using System.Collections;
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Engine.Tweening;
using Pipguard.Engine.UI;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Rewards;

/// <summary>One result card of the draw overlay; the cards of a draw pop up one after another along their chain.</summary>
public sealed class PrizeButton : Component
{
    public const float AppearSeconds = 0.2f;
    public const float NextCardDelay = 0.1f;

    [Setting]
    public Image? RarityIcon;

    [Setting]
    public Image? PrizeIcon;

    [Setting]
    public Text? Amount;

    [Setting]
    public Text? MessageText;

    [Setting]
    public Button? button;

    [Setting]
    public GameObject? MessagePanel;

    /// <summary>
    /// The links must follow the order of the panel's AllPrizesUi from its first card, since the
    /// chain has to reach LastUi to unlock the panel.
    /// </summary>
    [Setting]
    public PrizeButton? NextUi;

    public Prize? CurrPrize;
    public PrizePanel? prizePanel;
    public bool WeaponPanel;

    public void InitUi(Prize rPrize, PrizePanel rPanel)
    {
        CurrPrize = rPrize;
        prizePanel = rPanel;
        if (RarityIcon.Exists())
            RarityIcon.Sprite = RewardSprites.Load(rPrize.RarityIcon);
        if (PrizeIcon.Exists())
            PrizeIcon.Sprite = RewardSprites.Load(rPrize.Icon);
        if (Amount.Exists())
            Amount.Value = "x" + Invariant.Text(rPrize.Amount);
        MessagePanel?.SetActive(false);
        // Cards are reused from draw to draw, so the old listener goes before the new one is
        // added.
        button?.OnClick.RemoveAllListeners();
        button?.OnClick.AddListener(OnclickButton);
    }

    public void AppearAnimation()
    {
        // Clears a pop or a waiting Next left over from an earlier draw, which could otherwise
        // start the following card out of turn.
        Tweens.Kill(this);
        StopAllRoutines();
        Transform.LocalScale = Vector3.Zero;
        Transform
            .Scale(Vector3.One, AppearSeconds)
            .SetEase(Ease.OutBack)
            .SetRealTime()
            .SetTarget(this)
            .OnComplete(() =>
            {
                // With three prizes the third card is LastUi: it unlocks the panel, and the cards
                // after it stay hidden.
                if (prizePanel is not null && ReferenceEquals(prizePanel.LastUi, this))
                    prizePanel.CanOperate = true;
                else
                    StartRoutine(Next());
            });
    }

    private IEnumerator Next()
    {
        yield return Wait.RealSeconds(NextCardDelay);
        if (NextUi.Exists())
        {
            // The draw switched this card off, so it has to be switched on before it can pop.
            NextUi.GameObject.SetActive(true);
            NextUi.AppearAnimation();
        }
    }

    /// <summary>Stands at full size at once, its running pop stopped.</summary>
    public void Settle()
    {
        Tweens.Kill(this);
        // Stops a waiting Next too, so a settled card does not restart the animation of its
        // neighbour.
        StopAllRoutines();
        Transform.LocalScale = Vector3.One;
    }

    public void OnclickButton()
    {
        // OpenPage returning true means the prize has its own page, and then no message is shown.
        if (CurrPrize is not { } prize || CardInfo.OpenPage(prize.Type, prize.Id, Transform, ref WeaponPanel))
            return;
        switch (prize.Type)
        {
            case "Gem":
                ShowMessage("For equipping on walls to gain bonuses");
                break;
            case Grants.SilverKey:
                ShowMessage("For opening premium chests");
                break;
            case Grants.GoldKey:
                ShowMessage("For starting battles");
                break;
        }
    }

    private void ShowMessage(string rText)
    {
        if (MessageText.Exists())
            MessageText.Value = rText;
        MessagePanel?.SetActive(true);
    }

    protected override void OnUpdate() => CardInfo.CloseOnPress(MessagePanel, ref WeaponPanel);
}
