using Pipguard.Engine;
using Pipguard.Engine.Animation;
using Pipguard.Engine.UI;
using Pipguard.Game.Actors;
using Pipguard.Game.Battle;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Rewards;

/// <summary>
/// The battle screen's fusion preview: the player ticks up to five fruit types and sees the actor they fuse into,
/// with its name, description, attack and cool-down, and its model moving even while a card page holds time at 0.
/// </summary>
public sealed class FutionPreviewPanel : Component
{
    [Setting]
    public Transform? PlantPos;

    [Setting]
    public Text? PlantName;

    [Setting]
    public Text? Description;

    [Setting]
    public Text? AttackText;

    [Setting]
    public Text? CDText;

    /// <summary>One cell per fruit type; the first is the Watermelon cell.</summary>
    [Setting]
    public List<ChosePlantui> uis = [];

    [Setting]
    public int MaxType = 5;

    /// <summary>Nothing else hides the preview: the screen shows it from its preview button.</summary>
    [Setting]
    public Button? closeButton;

    public List<EFruitType> CurrChosenFruits = [];
    public GameObject? CurrPlantModle;
    public Animator? FruitAnimator;

    public void InitPanel()
    {
        CurrChosenFruits = [EFruitType.Watermelon];
        foreach (var cell in uis)
            cell.InitUi(this);
        if (uis.Count > 0)
            uis[0].SetChoseState(true);
        LoadFruitUi();
        if (closeButton is null)
            return;
        closeButton.OnClick.RemoveListener(Close);
        closeButton.OnClick.AddListener(Close);
    }

    public void Open() => GameObject.SetActive(true);

    public void Close() => GameObject.SetActive(false);

    /// <summary>At least one type stays ticked, and no more than <see cref="MaxType"/> are.</summary>
    public bool CanOnclick(EFruitType fruitType)
    {
        if (CurrChosenFruits.Count == 1 && CurrChosenFruits[0] == fruitType)
            return false;
        if (CurrChosenFruits.Count < MaxType)
            return true;
        return CurrChosenFruits.Contains(fruitType);
    }

    public void AddFruit(EFruitType fruitType)
    {
        CurrChosenFruits.Add(fruitType);
        LoadFruitUi();
    }

    public void RemoveFruit(EFruitType fruitType)
    {
        CurrChosenFruits.Remove(fruitType);
        LoadFruitUi();
    }

    /// <summary>Shows the first actor whose own types are the ticked ones; with none, the preview stays as it was.</summary>
    public void LoadFruitUi()
    {
        var tables = MenuTables.Current;
        var assets = ABResourceManager.Instance;
        if (tables is null || assets is null)
            return;
        var wanted = Sequence([.. CurrChosenFruits]);
        foreach (var row in tables.FruitResourceDic.Values)
        {
            if (
                assets.LoadFruitActor<BaseActor>(row.ActorName) is not { } template
                || !ArraysEqual(template.ownTypes, wanted)
            )
                continue;
            Show(tables, assets, template, tables.FruitResourceDic.GetValueOrDefault(template.ID) ?? row);
            return;
        }
    }

    private void Show(ExcelDataManager rTables, ABResourceManager rAssets, BaseActor rTemplate, FruitResourceInfo rRow)
    {
        // The base fruits' own attack and level bonus make the figure; the fused row's attack is not used.
        var attack = 0;
        var coolDown = rRow.ColdDown;
        foreach (var kind in rTemplate.ownTypes)
        {
            var hero = rTables.HeroExcelData.AllHeroes[(int)kind];
            var level = hero.AllInfos[Math.Clamp(GameData.GetHeroLevel((int)kind), 0, hero.AllInfos.Length - 1)];
            attack += (rTables.FruitResourceDic.GetValueOrDefault(hero.ID)?.ATK ?? 0) + level.AdditionATK;
            coolDown *= 1f - level.AdditionColdDown;
        }
        PlantName?.Value = rRow.Name;
        Description?.Value = rRow.Description;
        AttackText?.Value = Invariant.Format("<color=green>{0}</color>", attack);
        CDText?.Value = Invariant.Format("<color=green>{0:f1}</color>", coolDown);

        if (CurrPlantModle.Exists())
            DestroyImmediate(CurrPlantModle!);
        CurrPlantModle = null;
        FruitAnimator = null;
        if (PlantPos is null || rAssets.LoadFruitUI(rRow.UIName) is not { } model)
            return;
        CurrPlantModle = Instantiate(model, PlantPos);
        CurrPlantModle.SetActive(true);
        FruitAnimator = CurrPlantModle.GetComponentInChildren<Animator>(true);
        FruitAnimator?.UpdateMode = AnimatorUpdateMode.Unscaled;
    }

    /// <summary>Ascending by type, in place, so the order of ticking does not matter.</summary>
    public static EFruitType[] Sequence(EFruitType[] rArray) => FruitManager.Sequence(rArray);

    public static bool ArraysEqual(IReadOnlyList<EFruitType> array1, IReadOnlyList<EFruitType> array2) =>
        FruitManager.ArraysEqual(array1, array2);
}
