/*
 * Shows one fusion by its ID, with figures worked out from the heroes it is made of. OnOpenView
 * takes the ID and an optional close callback from the view data and hands the ID to Refresh,
 * which looks up the row, fills the texts, model and icons, and gets the figures from Numbers.
 * Numbers is static and touches no widget, only the tables and the saved hero levels.
 */
using Pipguard.Engine;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.UI;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Menu;

/// <summary>
/// A five-fruit actor's details: its model, name and text, and numbers built from its five heroes' levels. Its
/// own row's attack is not used, and its reload has no floor here.
/// </summary>
public sealed class ViewFusionInfoPanel : QX_AbstractModule
{
    [Setting]
    public Sprite?[] allFruitIconSprites = [];

    [Setting]
    public Text? mFusionName;

    [Setting]
    public Text? mLevelTMP;

    [Setting]
    public Transform? mModelRoot;

    [Setting]
    public Text? AbilityInfoTMP1;

    [Setting]
    public Text? AbilityInfoTMP2;

    [Setting]
    public Text? AbilityInfoTMP3;

    [Setting]
    public Text? AbilityInfoTMP4;

    [Setting]
    public Transform? mFusionRoot;

    [Setting]
    public Text? mDescriptionTMP;

    [Setting]
    public Button? mCloseDetailInfoPageBtn;

    public Action? mCloseCallback;

    public override void OnInitView() => mCloseDetailInfoPageBtn?.OnClick.AddListener(ClosePage);

    public override void OnOpenView(Dictionary<string, QX_ViewData> parameters)
    {
        if (!parameters.TryGetValue(UIManager.DataCode, out var data))
            return;
        // Value 0 is the fusion ID and value 1 the optional callback; a caller that sends only the
        // ID clears the callback of an earlier opening.
        mCloseCallback = data.values.Count > 1 ? data.GetValue<Action?>(1) : null;
        Refresh(data.GetValue<int>(0));
    }

    public void Refresh(int rID)
    {
        var tables = MenuTables.Current;
        // An unknown ID or missing tables leaves the page as it was.
        if (tables?.FruitResourceDic.GetValueOrDefault(rID) is not { } row)
            return;
        mFusionName?.Value = row.Name;
        mDescriptionTMP?.Value = row.Description;
        if (mModelRoot.Exists() && ABResourceManager.Instance?.LoadFruitUI(row.UIName) is { } model)
            Instantiate(model, mModelRoot).SetActive(true);
        var kinds = FusionCard.OwnTypesOf(rID);
        var numbers = Numbers(tables, row, kinds, out var levelSum);
        mLevelTMP?.Value = Invariant.Text(levelSum);
        AbilityInfoTMP1?.Value = Invariant.Format("<color=green>{0}</color>", numbers.ATK);
        AbilityInfoTMP2?.Value = "<color=green>" + HeroRules.Percent(numbers.Crit) + "</color>";
        AbilityInfoTMP3?.Value = "<color=green>" + HeroRules.Percent(numbers.CritDamage) + "</color>";
        AbilityInfoTMP4?.Value = Invariant.Format("<color=green>{0:f1}</color>", numbers.ColdDown);
        if (!mFusionRoot.Exists())
            return;
        // Icons are paired with the kinds by the order in which the images are found under the
        // root, inactive ones included, so rearranging those children changes which fruit each one
        // shows. The shorter of the two lists ends the loop, and a kind without a sprite leaves
        // its image unchanged.
        var icons = mFusionRoot.GameObject.GetComponentsInChildren<Image>(true);
        for (var j = 0; j < icons.Count && j < kinds.Length; j++)
        {
            var kind = (int)kinds[j];
            if (kind < allFruitIconSprites.Length && allFruitIconSprites[kind] is { } sprite)
                icons[j].Sprite = sprite;
        }
    }

    /// <summary>The actor's numbers from its fruits' heroes, and the sum of their shown levels.</summary>
    public static ActorAbilityView Numbers(
        ExcelDataManager rTables,
        FruitResourceInfo rRow,
        IEnumerable<Actors.EFruitType> rKinds,
        out int rLevelSum
    )
    {
        // Attack starts from zero and is summed from the heroes alone, while crit, crit damage and
        // reload start from the fusion's own row.
        var atk = 0;
        var crit = rRow.Crit;
        var critDamage = rRow.CritDamage;
        var coolDown = rRow.ColdDown;
        rLevelSum = 0;
        foreach (var kind in rKinds)
        {
            // The kind's number is used directly as an index into AllHeroes, so the enum and the
            // hero table must keep the same order.
            var hero = rTables.HeroExcelData.AllHeroes[(int)kind];
            var level = GameData.GetHeroLevel((int)kind);
            var bonus = HeroRules.Row(hero, level);
            atk += (rTables.FruitResourceDic.GetValueOrDefault(hero.ID)?.ATK ?? 0) + bonus.AdditionATK;
            crit += bonus.AdditionCrit;
            critDamage += bonus.AdditionCritDamage;
            // Reload cuts multiply instead of adding up: two cuts of 0.1 turn 2 into 1.62, not
            // 1.6.
            coolDown *= 1f - bonus.AdditionColdDown;
            // Stored levels count from 0 and shown ones from 1, so five heroes at stored level 0
            // give a sum of 5.
            rLevelSum += level + 1;
        }
        return new ActorAbilityView(atk, crit, critDamage, coolDown);
    }

    public void ClosePage()
    {
        ViewConnector?.CloseView();
        mCloseCallback?.Invoke();
    }
}
