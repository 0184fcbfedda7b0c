using System.Numerics;
using Pipguard.Game.Monsters;

namespace Pipguard.Game.Actors;

/// <summary>
/// One hit as a monster receives it. The lists are shared on purpose: a per-hit copy made from a shot's stored
/// record keeps the same list objects, so what one hit adds to a list stays for the shot's later hits.
/// </summary>
public sealed class AttackAbility : IAttackHit
{
    private const float ZeroPushSquared = 1e-10f;

    public int ATK;
    public float Crit;
    public float CritDamage;
    public List<ElementAttack> ElementAttacks;
    public List<EquipmentAttack> EquipmentAttacks;
    public List<GemAttack> GemAttacks;
    public List<EAttackSpecialState> SpecialStates;
    public Vector3 PushDir = Vector3.UnitY;

    public AttackAbility(int rATK, float rCrit, float rCritDamage, Vector3 pushDir)
    {
        ATK = rATK;
        Crit = rCrit;
        CritDamage = rCritDamage;
        ElementAttacks = [];
        EquipmentAttacks = [];
        GemAttacks = [];
        SpecialStates = [];
        PushDir = pushDir.LengthSquared() < ZeroPushSquared ? Vector3.UnitY : pushDir;
    }

    public AttackAbility(
        int rATK,
        float rCrit,
        float rCritDamage,
        List<ElementAttack> rElementAttacks,
        List<EquipmentAttack> rEquipmentAttacks,
        List<GemAttack> rGemAttacks,
        List<EAttackSpecialState> rSpecialStates
    )
    {
        ATK = rATK;
        Crit = rCrit;
        CritDamage = rCritDamage;
        ElementAttacks = rElementAttacks;
        EquipmentAttacks = rEquipmentAttacks;
        GemAttacks = rGemAttacks;
        SpecialStates = rSpecialStates;
    }

    /// <summary>Back to a bare record: no ATK, no crit, a push up the field and every list empty.</summary>
    public void Clear()
    {
        ATK = 0;
        Crit = 0f;
        CritDamage = 0f;
        PushDir = Vector3.UnitY;
        ElementAttacks.Clear();
        EquipmentAttacks.Clear();
        GemAttacks.Clear();
        SpecialStates.Clear();
    }

    int IAttackHit.ATK => ATK;

    float IAttackHit.Crit => Crit;

    float IAttackHit.CritDamage => CritDamage;

    IReadOnlyList<IElementHit> IAttackHit.ElementHits => ElementAttacks;

    object? IAttackHit.EquipmentAttacks => EquipmentAttacks;

    bool IAttackHit.HasSpecialStates => SpecialStates.Count > 0;
}
