using Pipguard.Engine;
using Pipguard.Engine.UI;
using Pipguard.Game.Battle;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Data;

/// <summary>
/// The chooser of the four special modes, one card each. Every mode is free to play; the daily play counts are
/// written once a day so the cards have them, though nothing spends them.
/// </summary>
public sealed class ViewChooseGameTypePanel : QX_AbstractModule
{
    /// <summary>The lesson step that leads here from the lobby, and the step this screen shows.</summary>
    public const int ArrivalStep = 71;
    public const int CardStep = 72;

    [Setting]
    public Button? mCloseBtn;

    private readonly List<GameTypeInfo> _gameTypeInfos = [];

    public IReadOnlyList<GameTypeInfo> GameTypeInfos => _gameTypeInfos;

    public override void OnInitView()
    {
        mCloseBtn?.OnClick.AddListener(CloseView);
        _gameTypeInfos.Clear();
        _gameTypeInfos.AddRange(GameObject.GetComponentsInChildren<GameTypeInfo>(true));
        if (string.IsNullOrEmpty(GameData.PlayGameCount))
        {
            var counts = new System.Text.StringBuilder();
            foreach (var card in _gameTypeInfos)
                counts.Append(Invariant.Text(card.maxPlayCount)).Append('_');
            GameData.PlayGameCount = counts.ToString();
        }
        foreach (var card in _gameTypeInfos)
            card.FreePlay();
    }

    public override void OnOpenView(Dictionary<string, QX_ViewData> parameters)
    {
        Transform.SetAsLastSibling();
        if (!MenuGuide.JudgeGuide(ArrivalStep))
            return;
        MenuGuide.GuideIndex = CardStep;
        // The chooser shows only the free-play buttons, so the lesson points at the first card's and lets the
        // guide's time-out move on to the next lesson.
        var first = _gameTypeInfos.FirstOrDefault()?.freePlayButton;
        MenuGuide.ShowGuide(first?.Transform as RectTransform, 0f, 0f);
    }

    public void CloseView() => UIManager.Instance?.CloseView(UIPanel.ChooseGameTypePanel);
}
