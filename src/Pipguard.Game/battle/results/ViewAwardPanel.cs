using Pipguard.Engine;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.UI;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;
using Pipguard.Game.Rewards;

namespace Pipguard.Game.Battle;

/// <summary>
/// The popup the prize screens outside a battle share: one row per reward and, on close, a flight of small
/// icons from each row to the target point. Only the fill by award type names grants; with the other two
/// fills the caller has granted already.
/// </summary>
public sealed class ViewAwardPanel : QX_AbstractModule
{
    public const int DefaultFlightIcons = 6;
    public const float FlightRadius = 100f;

    [Setting]
    public Transform? UiParent;

    [Setting]
    public Transform? UimovePos;

    [Setting]
    public AwardUi? Uiparfeb;

    [Setting]
    public Button? CloseButton;

    public List<AwardUi> Allui = [];
    public bool Close;
    public bool Fly = true;
    public int amount = DefaultFlightIcons;

    public override void OnOpenView(Dictionary<string, QX_ViewData> parameters) =>
        AudioManager.Instance?.PlayAudio(EAudioType.Award, 0);

    /// <summary>Rows by award type name, each granted at once.</summary>
    public void InitAwardMessage(string[] awardtype, float[] rAmount, Action? action, bool rClose)
    {
        for (var i = 0; i < awardtype.Length && i < rAmount.Length; i++)
        {
            var row = NewRow();
            row?.InitUi(awardtype[i], rAmount[i]);
            GameQuestControl.Instance?.AwardPlayer(awardtype[i], rAmount[i]);
        }
        Tail(action, rClose);
    }

    /// <summary>Copies of the given rows; nothing is granted.</summary>
    public void InitAwardMessage(List<AwardUi> uis, Action? action, bool rClose)
    {
        foreach (var ui in uis)
            NewRow()?.InitUi(ui.GetSprite(), ui.value);
        Tail(action, rClose);
    }

    /// <summary>One row per sprite with its amount, and <paramref name="number"/> icons in each flight.</summary>
    public void InitAwardMessage(List<Sprite?> uis, List<int> Amount, Action? action, bool rClose, int number)
    {
        amount = number;
        for (var i = 0; i < uis.Count && i < Amount.Count; i++)
            NewRow()?.InitUi(uis[i], Amount[i]);
        Tail(action, rClose);
    }

    public void SetFly(bool fly) => Fly = fly;

    public void OnclickButton()
    {
        if (Fly && UimovePos.Exists() && MoneyEffectFactory.FindCanvas() is { } canvas)
            foreach (var row in Allui)
            {
                if (!row.Exists())
                    continue;
                MoneyEffectFactory
                    .GetCoinRewardEffect(canvas)
                    ?.Init(row.GetAwardiconPos(), UimovePos.Position, amount, FlightRadius, row.GetSprite(), null);
            }
        UIManager.Instance?.CloseView(UIPanel.AwardPanel);
        if (Close)
            LobbyPopupHooks.OnCloseMonsterInfoPanel?.Invoke();
    }

    private AwardUi? NewRow()
    {
        if (!Uiparfeb.Exists() || !UiParent.Exists())
            return null;
        var row = EngineObject.Instantiate(Uiparfeb, UiParent);
        row.GameObject.SetActive(true);
        Allui.Add(row);
        return row;
    }

    private void Tail(Action? rAction, bool rClose)
    {
        CloseButton?.OnClick.AddListener(OnclickButton);
        rAction?.Invoke();
        Close = rClose;
        if (Close)
            LobbyPopupHooks.OnOpenMonsterInfoPanel?.Invoke();
    }
}
