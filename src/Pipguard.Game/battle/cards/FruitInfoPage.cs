/*
 * Shows one field actor's details and can be filled again for another. Init gathers the actor's
 * own, equipment, gem and talent abilities, has WriteNumbers format them, then rebuilds the
 * element counts, affix icons, portrait model and level. The affix copies and the portrait are
 * owned by the page, which destroys the previous ones before making new ones.
 */
using Pipguard.Engine;
using Pipguard.Engine.UI;
using Pipguard.Game.Actors;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Battle;

/// <summary>
/// The card that opens when the player taps an actor on the field: its numbers with what cards and gems add in
/// yellow, its element counts, its kinds and equipment, its model and its level.
/// </summary>
public sealed class FruitInfoPage : Component
{
    [Setting]
    public Text? atkText;

    [Setting]
    public Text? critText;

    [Setting]
    public Text? critDamageText;

    [Setting]
    public Text? cdText;

    [Setting]
    public Text? levelText;

    [Setting]
    public Transform? portraitPos;

    /// <summary>By element.</summary>
    [Setting]
    public ElementUI?[] allElements = [];

    [Setting]
    public Transform? content;

    [Setting]
    public EquipmentAffix? EquipmentAffixTemplate;

    [Setting]
    public FruitAffix? FruitAffixTemplate;

    /// <summary>
    /// Holds the affixes Add has made, so that ClearField knows what to destroy.
    /// </summary>
    private readonly List<BaseAffix> mAllFields = [];
    private GameObject? mPortraitObj;

    public IReadOnlyList<BaseAffix> AllFields => mAllFields;

    public void Init(FieldActor rActor)
    {
        // Without a base actor the page keeps whatever it showed before.
        if (rActor.Actor is not { } actor)
            return;
        var a = FruitAbilityCalculate.GetFruitAbility(actor);
        var e = FruitAbilityCalculate.GetEquipmentFieldAdditionAbility(actor);
        var m = 1f;
        var g = FruitAbilityCalculate.GetGemFieldAdditionAbility(ref m);
        // Talents are folded into the gem bonus, so this has to run before the numbers are
        // written.
        ActorField.Battle?.AddTalentBonus(ref g);
        WriteNumbers(a, e, g, m);

        // The actor's list need not name each element, so all are faded first and those present
        // are lit again.
        foreach (var element in allElements)
            element?.SetActiveAndValue(false, 0f);
        foreach (var (kind, count) in rActor.Elements)
        {
            if ((int)kind < allElements.Length)
                allElements[(int)kind]?.SetActiveAndValue(true, count);
        }

        ClearField();
        foreach (var kind in rActor.Kinds)
        {
            if (Add(FruitAffixTemplate) is FruitAffix fruit)
                fruit.Init(kind);
        }
        foreach (var id in rActor.EquipmentIds)
        {
            if (Add(EquipmentAffixTemplate) is EquipmentAffix equipment)
                equipment.Init(id);
        }

        if (mPortraitObj.Exists())
            DestroyImmediate(mPortraitObj!);
        // Cleared before the lookup, so an actor without a loadable model leaves no reference to
        // the destroyed one.
        mPortraitObj = null;
        var uiName = MenuTables.Current?.FruitResourceDic.GetValueOrDefault(rActor.ID)?.UIName;
        if (uiName is { Length: > 0 } && ABResourceManager.Instance?.LoadFruitUI(uiName) is { } model)
            mPortraitObj = Instantiate(model, portraitPos);

        // Each fruit counts for its kind's stored hero level plus one: two fruits at stored level
        // 0 and one at 2 give 2 * 1 + 1 * 3 = 5.
        var level = 0;
        foreach (var (kind, count) in actor.FruitBackpack.AllFruits)
            level += count * (GameData.GetHeroLevel((int)kind) + 1);
        levelText?.Value = Invariant.Text(level);
    }

    /// <summary>The plain figure, and in yellow what equipment, gems and talents add on top.</summary>
    public void WriteNumbers(ActorAbility a, ActorAbility e, ActorAbility g, float m)
    {
        // The multiplier scales both the own and the added attack, and each is rounded separately:
        // m 1.5, own 10 and added 4 read "15 + 6".
        var baseAtk = Round(m * a.ATK);
        atkText?.Value =
            g.ATK + e.ATK > 0
                ? Invariant.Format("{0} + <color=yellow>{1}</color>", baseAtk, Round(m * (g.ATK + e.ATK)))
                : Invariant.Text(baseAtk);
        critText?.Value = Percent(a.Crit, g.Crit + e.Crit);
        critDamageText?.Value = Percent(a.CritDamage, g.CritDamage + e.CritDamage);
        // The two cooldown values are multiplied, not summed: 0.5 and 0.5 leave 0.25, shown as a
        // 75.0% cut beside the actor's own cooldown. A product of 1 or more shows no cut.
        var r = 1f - g.ColdDown * e.ColdDown;
        cdText?.Value =
            r > 0f
                ? Invariant.Format("{0:f1} - <color=yellow>{1:f1}%</color>", a.ColdDown, r * 100f)
                : Invariant.Format("{0:f1}", a.ColdDown);
    }

    public void ClearField()
    {
        foreach (var affix in mAllFields)
        {
            if (affix.Exists())
                DestroyImmediate(affix.GameObject);
        }
        mAllFields.Clear();
    }

    private BaseAffix? Add(BaseAffix? rTemplate)
    {
        if (rTemplate is null)
            return null;
        var copy = Instantiate(rTemplate.GameObject, content).GetComponent<BaseAffix>();
        if (copy is not null)
            mAllFields.Add(copy);
        return copy;
    }

    private static int Round(float rValue) => (int)MathF.Round(rValue, MidpointRounding.ToEven);

    /// <summary>
    /// Takes fractions and shows percentages: 0.25 own and 0.5 added read "25% + 50.0%".
    /// </summary>
    private static string Percent(float rOwn, float rAdded) =>
        rAdded > 0f
            ? Invariant.Format("{0}% + <color=yellow>{1:f1}%</color>", rOwn * 100f, rAdded * 100f)
            : Invariant.Format("{0}%", rOwn * 100f);
}
