using System.Numerics;
using Pipguard.Game.Monsters;

namespace Pipguard.Game.Actors;

/// <summary>
/// One hit as a monster receives it. The lists are shared on purpose: a per-hit copy made from a shot's stored
/// record keeps the same list objects, so what one hit adds to a list stays for the shot's later hits.
/// </summary>
/// <remarks>
/// A shot stores a record of every kind and most are never read, so a list is made when it is first asked for;
/// one never asked for is as good as an empty one.
/// </remarks>
public sealed class AttackAbility : IAttackHit
{
    private const float ZeroPushSquared = 1e-10f;

    private static readonly ElementAttack[] sNoElements = [];

    public int ATK;
    public float Crit;
    public float CritDamage;
    public Vector3 PushDir = Vector3.UnitY;

    private List<ElementAttack>? mElementAttacks;
    private List<EquipmentAttack>? mEquipmentAttacks;
    private List<GemAttack>? mGemAttacks;
    private List<EAttackSpecialState>? mSpecialStates;

    public AttackAbility(int rATK, float rCrit, float rCritDamage, Vector3 pushDir)
    {
        ATK = rATK;
        Crit = rCrit;
        CritDamage = rCritDamage;
        PushDir = pushDir.LengthSquared() < ZeroPushSquared ? Vector3.UnitY : pushDir;
    }

    /// <summary>A record over these lists themselves; a list left out is made empty when first asked for.</summary>
    public AttackAbility(
        int rATK,
        float rCrit,
        float rCritDamage,
        List<ElementAttack>? rElementAttacks,
        List<EquipmentAttack>? rEquipmentAttacks,
        List<GemAttack>? rGemAttacks,
        List<EAttackSpecialState>? rSpecialStates
    ) => Set(rATK, rCrit, rCritDamage, rElementAttacks, rEquipmentAttacks, rGemAttacks, rSpecialStates);

    /// <summary>
    /// Makes this the record that the constructor over these lists would make, so that one record can be lent to
    /// hit after hit: a monster reads a record only while it is struck.
    /// </summary>
    public void Set(
        int rATK,
        float rCrit,
        float rCritDamage,
        List<ElementAttack>? rElementAttacks,
        List<EquipmentAttack>? rEquipmentAttacks,
        List<GemAttack>? rGemAttacks,
        List<EAttackSpecialState>? rSpecialStates
    )
    {
        ATK = rATK;
        Crit = rCrit;
        CritDamage = rCritDamage;
        PushDir = Vector3.UnitY;
        mElementAttacks = rElementAttacks;
        mEquipmentAttacks = rEquipmentAttacks;
        mGemAttacks = rGemAttacks;
        mSpecialStates = rSpecialStates;
    }

    public List<ElementAttack> ElementAttacks => mElementAttacks ??= [];

    public List<EquipmentAttack> EquipmentAttacks => mEquipmentAttacks ??= [];

    public List<GemAttack> GemAttacks => mGemAttacks ??= [];

    public List<EAttackSpecialState> SpecialStates => mSpecialStates ??= [];

    /// <summary>Back to a bare record: no ATK, no crit, a push up the field and every list empty.</summary>
    public void Clear()
    {
        ATK = 0;
        Crit = 0f;
        CritDamage = 0f;
        PushDir = Vector3.UnitY;
        mElementAttacks?.Clear();
        mEquipmentAttacks?.Clear();
        mGemAttacks?.Clear();
        mSpecialStates?.Clear();
    }

    int IAttackHit.ATK => ATK;

    float IAttackHit.Crit => Crit;

    float IAttackHit.CritDamage => CritDamage;

    IReadOnlyList<IElementHit> IAttackHit.ElementHits => (IReadOnlyList<IElementHit>?)mElementAttacks ?? sNoElements;

    // The gear's listeners are told of every hit with a list, an empty one too.
    object? IAttackHit.EquipmentAttacks => EquipmentAttacks;

    bool IAttackHit.HasSpecialStates => mSpecialStates is { Count: > 0 };
}
