/*
 * Fills one codex card for a row of a monster list, and refills the same card when another page or
 * tab is shown. Init clears the last click listener, model and icons, then builds new ones with
 * MonsterCodex and the unlock state from MonsterManager. A click passes the stored list and index
 * to the detail page.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.UI;
using Pipguard.Game.Battle;
using Pipguard.Game.Data;

namespace Pipguard.Game.Menu;

/// <summary>One card of the codex: the pest's model, name and weaknesses, or its black shape under a lock.</summary>
public sealed class MonsterInfoCreate : Component
{
    [Setting]
    public Transform? showPos;

    [Setting]
    public Text? monsterName;

    /// <summary>Holds the weakness icons; its first child is the icon template and stays.</summary>
    [Setting]
    public Transform? elementParent;

    [Setting]
    public ElementDefenseInfo? elementDefenseInfo;

    [Setting]
    public GameObject? upIcon;

    [Setting]
    public DetailInfo? detailInfo;

    [Setting]
    public Lock? lockObj;

    public MonsterInfo? CurrentMonsterInfo { get; private set; }
    public bool unlock;
    /// <summary>
    /// The caller's own list, kept by reference, so the detail page receives the whole list and a
    /// position in it.
    /// </summary>
    private List<MonsterInfo> _currentMonsterInfos = [];
    private int _currentMonsterIndex;
    private Button? _currentButton;

    protected override void OnStart() => _currentButton ??= GameObject.GetComponent<Button>();

    public void Init(List<MonsterInfo> rMonsterInfos, int rIndex)
    {
        // Init can run before OnStart, so both look the button up. Old listeners go first because
        // every fill adds one below.
        _currentButton ??= GameObject.GetComponent<Button>();
        _currentButton?.OnClick.RemoveAllListeners();
        _currentMonsterInfos = rMonsterInfos;
        _currentMonsterIndex = rIndex;
        var row = rMonsterInfos[rIndex];
        CurrentMonsterInfo = row;
        unlock = MonsterManager.Instance?.IsUnlockMonster(row.ID) ?? false;
        if (showPos is not null && showPos.ChildCount > 0)
            DestroyImmediate(showPos.GetChild(0).GameObject);
        if (elementParent is not null)
        {
            // Runs backwards so that a removal does not shift the indexes still to visit, and
            // stops at 1 to keep the template.
            for (var i = elementParent.ChildCount - 1; i >= 1; i--)
                DestroyImmediate(elementParent.GetChild(i).GameObject);
        }
        if (showPos is not null)
            MonsterCodex.MakeModel(row.ID, showPos, 1f, unlock);
        monsterName?.Value = MonsterCodex.ShownName(row.Name);
        if (unlock)
        {
            var weak = 0;
            var defenses = MonsterCodex.Defenses(row);
            for (var i = 0; i < defenses.Length; i++)
            {
                // A defence of -0.2 at index 1 gets the second element's icon, while 0 and 0.35
                // are skipped.
                if (defenses[i] >= 0f || !elementDefenseInfo.Exists() || elementParent is null)
                    continue;
                var icon = Instantiate(elementDefenseInfo.GameObject, elementParent);
                icon.SetActive(true);
                icon.GetComponent<ElementDefenseInfo>()!.Init(i, defenses[i], false);
                weak++;
            }
            upIcon?.SetActive(weak > 0);
            lockObj?.GameObject.SetActive(false);
        }
        else
        {
            lockObj?.ShowLock();
            upIcon?.SetActive(false);
        }
        var met = unlock;
        _currentButton?.OnClick.AddListener(() => detailInfo?.Init(_currentMonsterInfos, _currentMonsterIndex, met));
    }

    /// <summary>Turns the card edge-on at once, as before a page is filled.</summary>
    public void TurnAway() => Transform.LocalRotation = Rotations.Euler(0f, ViewMonsterInfoPanel.EdgeOnDegrees, 0f);
}
