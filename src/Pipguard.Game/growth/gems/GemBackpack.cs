using Pipguard.Engine;
using Pipguard.Game.Actors;
using Pipguard.Game.Battle;
using Pipguard.Game.Data;

namespace Pipguard.Game.Progression;

/// <summary>
/// The gems acting in this battle, on a child of the defended home: the same objects as the backpack's, copied
/// at battle start, so a gem equipped on the screen acts from the next battle on.
/// </summary>
public sealed class GemBackpack : Component, IHomeGems, IGemHome
{
    public const string ObjectName = "GemBackpack";

    public Gem[] AllGems = [];

    private ConstructionHome? mHome;

    private ConstructionHome? Home => mHome ??= GameObject.GetComponentInParent<ConstructionHome>();

    public void Init()
    {
        AllGems = [.. (GemManager.Instance?.BackpackGems ?? []).TakeWhile(g => g is not null)!];
        AbilityInputs.Changed();
    }

    public float AddHomeMaxHP => SumOf(EGemSkillType.AddHomeMaxHP);

    /// <summary>Fresh records of the gems' kinds and values; every shot reads them, so no query objects on the way.</summary>
    public IReadOnlyList<GemAttack> AllGemValues
    {
        get
        {
            if (AllGems.Length == 0)
                return [];
            var values = new GemAttack[AllGems.Length];
            for (var i = 0; i < values.Length; i++)
                values[i] = new GemAttack(AllGems[i].Kind, AllGems[i].Value);
            return values;
        }
    }

    public List<GemAttack> GetGemAttacks()
    {
        var list = new List<GemAttack>();
        foreach (var gem in AllGems)
            gem.DetectGemAttackAttribute(list);
        return list;
    }

    /// <summary>An element gem raises the shot's attack of its element; it never adds an element the shot lacks.</summary>
    public void CalculateElementalAttacksAddition(List<ElementAttack> rElementAttacks)
    {
        foreach (var gem in AllGems)
        {
            if (ElementOf(gem.Kind) is not { } element)
                continue;
            foreach (var attack in rElementAttacks)
            {
                if (attack.elementType == element)
                    attack.additionValue += gem.Value;
            }
        }
    }

    protected override void OnStep()
    {
        foreach (var gem in AllGems)
            gem.CountTimeReleaseSkill(this);
    }

    public void ActivateInvincibility(float rTime) => Home?.ActivateInvincibility(rTime);

    public bool CumulativeDamageReceived() => Home?.CumulativeDamageReceived() ?? false;

    public void CreateMeteorite(float rDamage) => AbilityManager.Instance?.CreateMeteorite(rDamage);

    private float SumOf(EGemSkillType rKind) => AllGems.Where(g => g.Kind == rKind).Sum(g => g.Value);

    private static EElementType? ElementOf(EGemSkillType rKind) =>
        rKind switch
        {
            EGemSkillType.FireDamage => EElementType.Fire,
            EGemSkillType.IceDamage => EElementType.Ice,
            EGemSkillType.PoisionDamage => EElementType.Toxic,
            EGemSkillType.LightDamage => EElementType.Light,
            EGemSkillType.ElectricDamage => EElementType.Electric,
            _ => null,
        };
}
