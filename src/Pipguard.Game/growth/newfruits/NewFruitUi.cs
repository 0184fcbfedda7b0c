/*
 * Shows one fruit's saved progress and turns taps and drags into calls on its panel. The panel
 * calls Init first, which stores the panel reference the drag handlers need, and then RefreshUi
 * after each change. A drag only moves the view; the selection changes when OnEndDrag compares the
 * drop point with the panel's two areas. The static Level and RowOf are also used by the info
 * view, so both screens read the same row.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.UI;
using Pipguard.Game.Battle;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Progression;

/// <summary>
/// One fruit of the roster: its picture, level and fragment progress. A tap opens its info view; a drag into the
/// chosen area brings it into battle, a drag out of it leaves it at home.
/// </summary>
public sealed class NewFruitUi : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    [Setting]
    public Button? m_Button;

    [Setting]
    public int m_FruitIndex;

    [Setting]
    public Image? Icon;

    [Setting]
    public Text? LevelText;

    [Setting]
    public Text? NameText;

    [Setting]
    public Text? ProgressText;

    [Setting]
    public Image? ProgressBg;

    [Setting]
    public GameObject? UpTips;

    [Setting]
    public Sprite? NorrmalBg;

    [Setting]
    public Sprite? UpgradeBg;

    public NewFruitPanel? m_NewFruitPanel;

    public int FruitIndex => m_FruitIndex;

    /// <summary>
    /// Levels count from zero and are clamped to the table, so a saved value out of range still
    /// finds a row; the texts show the level plus one.
    /// </summary>
    public static int Level(int rIndex) =>
        Math.Clamp(GameData.NewFruitLevel(rIndex, false, 0), 0, NewFruitInfo.LevelCount - 1);

    /// <summary>
    /// Rows lie fruit by fruit, LevelCount to each, so level 3 of fruit 2 is at 2 * LevelCount + 3.
    /// The manager's table comes first; the shipped one answers when there is no manager or it has
    /// no such row.
    /// </summary>
    public static NewFruitInfo? RowOf(int rIndex, int rLevel) =>
        NewFruitManager.Instance?.GetFruitInfoByIndex(rIndex * NewFruitInfo.LevelCount + rLevel)
        ?? NewFruitPanel.ShippedRow(rIndex * NewFruitInfo.LevelCount + rLevel);

    public void Init(NewFruitPanel BelongPanel)
    {
        m_NewFruitPanel = BelongPanel;
        var row = RowOf(m_FruitIndex, Level(m_FruitIndex));
        if (NameText is not null)
            NameText.Value = row?.AbvName ?? "";
        // If the picture cannot be loaded, the one already set stays.
        if (Icon is not null && row is not null)
            Icon.Sprite = ABResourceManager.Instance?.LoadImageSprite(row.IconSprite) ?? Icon.Sprite;
        m_Button?.OnClick.AddListener(OnclickButton);
    }

    public void RefreshUi()
    {
        var level = Level(m_FruitIndex);
        var row = RowOf(m_FruitIndex, level);
        if (LevelText is not null)
            LevelText.Value = "Lv." + Invariant.Text(level + 1);
        // The last level has nothing to upgrade to, and without a row there are no costs to show;
        // both cases end here with "Max".
        if (level >= NewFruitInfo.LevelCount - 1 || row is null)
        {
            UpTips?.SetActive(false);
            if (ProgressText is not null)
                ProgressText.Value = "Max";
            if (ProgressBg is not null)
                ProgressBg.Sprite = NorrmalBg ?? ProgressBg.Sprite;
            return;
        }
        var fragments = GameData.NewFruitForgmentNumber(m_FruitIndex, false, 0);
        if (ProgressText is not null)
            ProgressText.Value = Invariant.Format("{0}/{1}", fragments, row.UpgradeFragment);
        var enough = fragments >= row.UpgradeFragment;
        // The background needs only enough fragments, the tip needs the coins as well: 12 of 10
        // fragments with too few coins changes the background but shows no tip.
        UpTips?.SetActive(enough && GameData.PlayerMoney >= row.UpgradeCost);
        if (ProgressBg is not null)
            ProgressBg.Sprite = (enough ? UpgradeBg : NorrmalBg) ?? ProgressBg.Sprite;
    }

    public void OnclickButton()
    {
        // The view has to be open before its module can be fetched and told which fruit to show.
        UIManager.Instance?.OpenView(UIPanel.NewFruitPanel, ViewNewFruitPanel.SortingLayer, true, null);
        UIManager
            .Instance?.GetViewModule<ViewNewFruitPanel>(UIPanel.NewFruitPanel)
            ?.InitPanel(m_FruitIndex, m_NewFruitPanel);
    }

    public void OnBeginDrag(PointerEventData data)
    {
        // Only a fruit leaving the grid needs the layout off; one from a slot is not placed by it.
        if (m_NewFruitPanel is not null && !m_NewFruitPanel.HasSelected(this))
            m_NewFruitPanel.SetGridLayout(false);
        // Keeps the release at the end of the drag from also counting as a tap; OnEndDrag allows
        // taps again.
        if (m_Button is not null)
            m_Button.Interactable = false;
    }

    public void OnDrag(PointerEventData data)
    {
        if (m_NewFruitPanel is null)
            return;
        // Under the panel itself the fruit is free of its slot or grid; its world position is
        // kept, and only X and Y then follow the pointer.
        Transform.SetParent(m_NewFruitPanel.Transform, true);
        Transform.Position = new Vector3(data.WorldPosition.X, data.WorldPosition.Y, Transform.Position.Z);
    }

    public void OnEndDrag(PointerEventData data)
    {
        if (m_Button is not null)
            m_Button.Interactable = true;
        if (m_NewFruitPanel is null)
            return;
        m_NewFruitPanel.SetGridLayout(true);
        // The drag has not touched the selection, so this still tells where the fruit came from.
        // Only a drop in the opposite area changes it; any other drop just refreshes, which puts
        // the fruit back under its slot or the grid.
        var selected = m_NewFruitPanel.HasSelected(this);
        if (selected && m_NewFruitPanel.InUnselectedRect(data.WorldPosition))
            m_NewFruitPanel.RemoveSelectedUi(m_FruitIndex);
        else if (!selected && m_NewFruitPanel.InselectedRect(data.WorldPosition))
            m_NewFruitPanel.AddSelectedUi(m_FruitIndex);
        else
            m_NewFruitPanel.RefreshUi();
    }
}
