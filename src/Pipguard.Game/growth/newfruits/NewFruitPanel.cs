/*
 * Keeps the roster's chosen fruits and the saved text of their indices in step. Init reads the
 * text into SelectedFruitUis and hands itself to the fruit views, which then report drops through
 * AddSelectedUi and RemoveSelectedUi; both change the list, save it and lay the roster out again.
 * SelectedFruitUis is what decides the layout: UnselectedFruitUis is rebuilt from it on each
 * refresh. A fruit's FruitIndex must equal its position in AllFruitUi, since Save writes the
 * former and Init reads it back as the latter.
 */
using System.Text;
using Pipguard.Engine;
using Pipguard.Engine.UI;
using Pipguard.Game.Data;

namespace Pipguard.Game.Progression;

/// <summary>
/// The roster of the seven new fruits: the chosen ones (newest first) stand in the slots of the chosen area and
/// come into every battle; the others wait in the grid. Every change is saved at once.
/// </summary>
public sealed class NewFruitPanel : Component
{
    [Setting]
    public NewFruitUi[] AllFruitUi = [];

    [Setting]
    public RectTransform[] SelectedPos = [];

    [Setting]
    public RectTransform? SelectedRect;

    [Setting]
    public RectTransform? UnselectedRect;

    [Setting]
    public RectTransform? UnselectContant;

    public List<NewFruitUi> SelectedFruitUis = [];
    public List<NewFruitUi> UnselectedFruitUis = [];

    private static NewFruitInfoData? sShipped;

    /// <summary>The shipped row at a position, for the menu, where the battle's table manager is not built.</summary>
    public static NewFruitInfo? ShippedRow(int rPosition)
    {
        // The table is kept in a static field once loaded; while it is still null, the next call
        // tries again.
        sShipped ??= MenuTables.Current?.LoadNewFruits();
        var rows = sShipped?.NewFruits;
        // A position past the end gives the last row and a negative one the first; only a missing
        // or empty table gives null.
        return rows is null || rows.Length == 0 ? null : rows[Math.Clamp(rPosition, 0, rows.Length - 1)];
    }

    protected override void OnStart() => Init();

    public void Init()
    {
        // Saved "3_0_3_" gives fruits 3 and 0: the order is kept, while repeats, non-numbers and
        // indices outside AllFruitUi are dropped.
        SelectedFruitUis = [];
        foreach (var piece in GameData.SelectNewFruitIndex(false, "").Split('_', StringSplitOptions.RemoveEmptyEntries))
        {
            if (Invariant.TryParseInt(piece, out var index) && index >= 0 && index < AllFruitUi.Length)
            {
                if (!SelectedFruitUis.Contains(AllFruitUi[index]))
                    SelectedFruitUis.Add(AllFruitUi[index]);
            }
        }
        foreach (var item in AllFruitUi)
            item.Init(this);
        RefreshUi();
        SetGridLayout(true);
    }

    public void RefreshUi()
    {
        for (var j = 0; j < SelectedFruitUis.Count && j < SelectedPos.Length; j++)
        {
            var item = SelectedFruitUis[j];
            item.Transform.SetParent(SelectedPos[j], false);
            if (item.Transform is RectTransform rect)
                rect.AnchoredPosition = System.Numerics.Vector2.Zero;
        }
        // Built in AllFruitUi order, and the sibling index below repeats that order, so a fruit
        // that leaves the slots goes back to its usual place in the grid.
        UnselectedFruitUis = [.. AllFruitUi.Where(i => !SelectedFruitUis.Contains(i))];
        if (UnselectContant is not null)
        {
            for (var k = 0; k < UnselectedFruitUis.Count; k++)
            {
                UnselectedFruitUis[k].Transform.SetParent(UnselectContant, false);
                UnselectedFruitUis[k].Transform.SetSiblingIndex(k);
            }
        }
        foreach (var item in AllFruitUi)
            item.RefreshUi();
    }

    public void AddSelectedUi(int index)
    {
        if (index < 0 || index >= AllFruitUi.Length)
            return;
        var item = AllFruitUi[index];
        if (!SelectedFruitUis.Contains(item))
        {
            // A full selection drops its last entry, the one chosen longest ago: with three slots,
            // adding 0 to 4, 1, 2 gives 0, 4, 1. The check above zero keeps RemoveAt from getting
            // -1 when there are no slots.
            if (SelectedFruitUis.Count >= SelectedPos.Length && SelectedFruitUis.Count > 0)
                SelectedFruitUis.RemoveAt(SelectedFruitUis.Count - 1);
            SelectedFruitUis.Insert(0, item);
        }
        Save();
        RefreshUi();
    }

    public void RemoveSelectedUi(int index)
    {
        if (index < 0 || index >= AllFruitUi.Length)
            return;
        // Removing a fruit that is not chosen leaves the list as it was.
        SelectedFruitUis.Remove(AllFruitUi[index]);
        Save();
        RefreshUi();
    }

    private void Save()
    {
        var text = new StringBuilder();
        foreach (var item in SelectedFruitUis)
            text.Append(Invariant.Text(item.FruitIndex)).Append('_');
        GameData.SelectNewFruitIndex(true, text.ToString());
    }

    public bool HasSelected(NewFruitUi ui) => SelectedFruitUis.Contains(ui);

    public bool HasSelected(int index) => index >= 0 && index < AllFruitUi.Length && HasSelected(AllFruitUi[index]);

    public bool InselectedRect(System.Numerics.Vector3 rWorldPoint) =>
        SelectedRect?.ContainsWorldPoint(rWorldPoint) ?? false;

    public bool InUnselectedRect(System.Numerics.Vector3 rWorldPoint) =>
        UnselectedRect?.ContainsWorldPoint(rWorldPoint) ?? false;

    /// <summary>
    /// Switched off while a fruit is dragged out of the grid, so the layout does not move the
    /// remaining ones meanwhile.
    /// </summary>
    public void SetGridLayout(bool rOn)
    {
        if (UnselectContant?.GameObject.GetComponent<GridLayoutGroup>() is { } grid)
            grid.Enabled = rOn;
    }
}
