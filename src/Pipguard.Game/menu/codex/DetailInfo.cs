using Pipguard.Engine;
using Pipguard.Engine.UI;
using Pipguard.Game.Battle;
using Pipguard.Game.Data;

namespace Pipguard.Game.Menu;

/// <summary>
/// A pest's page in the codex: a large model, its name and story, and every weakness and resistance in percent,
/// with steps to the previous and next pest of the list. An unmet pest keeps its name and story but no elements.
/// </summary>
public sealed class DetailInfo : Component
{
    /// <summary>The page's model is this much larger than a card's.</summary>
    public const float ModelScale = 1.6f;

    [Setting]
    public Transform? monsterShowParent;

    [Setting]
    public Button? closeButton;

    [Setting]
    public Button? lastButton;

    [Setting]
    public Button? nextButton;

    [Setting]
    public Transform? addElementParent;

    [Setting]
    public Transform? reduceElementParent;

    [Setting]
    public GameObject? elementPrefab1;

    [Setting]
    public GameObject? elementPrefab2;

    [Setting]
    public Text? monsterDesc;

    [Setting]
    public Text? monsterName;

    [Setting]
    public ElementDefenseInfo? elementDefenseInfo;

    [Setting]
    public GameObject? pagePrefab;

    /// <summary>Said in a section that has no element to show, so it does not stand empty.</summary>
    [Setting]
    public GameObject? weakNone;

    [Setting]
    public GameObject? strongNone;

    /// <summary>Said in place of the elements while the pest has not been met.</summary>
    [Setting]
    public GameObject? unmetHint;

    public void Init(List<MonsterInfo> rMonsters, int rCurrentIndex, bool rUnlocked)
    {
        GameObject.SetActive(true);
        pagePrefab?.SetActive(false);
        Empty(monsterShowParent, 0);
        var row = rMonsters[rCurrentIndex];
        if (monsterShowParent is not null)
            MonsterCodex.MakeModel(row.ID, monsterShowParent, ModelScale, rUnlocked);
        monsterName?.Value = MonsterCodex.ShownName(row.Name);
        monsterDesc?.Value = row.Description;
        elementPrefab1?.SetActive(rUnlocked);
        elementPrefab2?.SetActive(rUnlocked);
        Empty(addElementParent, 0);
        Empty(reduceElementParent, 0);
        var defenses = MonsterCodex.Defenses(row);
        for (var i = 0; i < defenses.Length; i++)
        {
            if (defenses[i] == 0f || !elementDefenseInfo.Exists())
                continue;
            var holder = defenses[i] < 0f ? addElementParent : reduceElementParent;
            if (holder is null)
                continue;
            var icon = Instantiate(elementDefenseInfo.GameObject, holder);
            icon.SetActive(true);
            icon.GetComponent<ElementDefenseInfo>()!.Init(i, defenses[i], true);
        }
        weakNone?.SetActive(addElementParent is null || addElementParent.ChildCount == 0);
        strongNone?.SetActive(reduceElementParent is null || reduceElementParent.ChildCount == 0);
        unmetHint?.SetActive(!rUnlocked);
        lastButton?.GameObject.SetActive(rCurrentIndex > 0);
        nextButton?.GameObject.SetActive(rCurrentIndex < rMonsters.Count - 1);
        closeButton?.OnClick.AddListener(Close);
        lastButton?.OnClick.AddListener(() => Step(rMonsters, rCurrentIndex - 1));
        nextButton?.OnClick.AddListener(() => Step(rMonsters, rCurrentIndex + 1));
    }

    public void Close()
    {
        pagePrefab?.SetActive(true);
        RemoveListeners();
        GameObject.SetActive(false);
    }

    private void Step(List<MonsterInfo> rMonsters, int rIndex)
    {
        RemoveListeners();
        Init(rMonsters, rIndex, MonsterManager.Instance?.IsUnlockMonster(rMonsters[rIndex].ID) ?? false);
    }

    private void RemoveListeners()
    {
        closeButton?.OnClick.RemoveAllListeners();
        lastButton?.OnClick.RemoveAllListeners();
        nextButton?.OnClick.RemoveAllListeners();
    }

    private static void Empty(Transform? rHolder, int rKeep)
    {
        if (rHolder is null)
            return;
        for (var i = rHolder.ChildCount - 1; i >= rKeep; i--)
            DestroyImmediate(rHolder.GetChild(i).GameObject);
    }
}
