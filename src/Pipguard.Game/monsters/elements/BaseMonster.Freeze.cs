using System.Collections;
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Collisions;
using Pipguard.Game.Actors;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Monsters;

// The freeze and its shattering, the toxic blast and infection, the fire splash and the swamp mark.
public partial class BaseMonster
{
    public const float ShatterWindowSeconds = 2f;
    public const float ShatterChainRange = 5f;

    public const int ToxicBlastFlat = 200;
    public const float ToxicBlastTimeFactor = 1.5f;
    public const int ToxicInfectionCount = 10;
    public const float ToxicInfectionRange = 2f;

    /// <summary>The toxic blast's look is hidden again after this long.</summary>
    public const float FullLightSeconds = 1f;

    /// <summary>The swamp mark tops the toxic time up to this once a second.</summary>
    public const float SwampToxicSeconds = 9f;

    private readonly List<Collider> mElementQuery = [];

    /// <summary>The freeze; a routine started and stopped by this name. Only controllable monsters freeze.</summary>
    public IEnumerator Frozen(float duration)
    {
        if (!MonsterIds.IsOrdinary(monsterId))
            yield break;
        PlayLook(ElementEff.Froze);
        _inFrozen = true;
        _iceSpeed = 0f;
        FollowSpeed();
        yield return Wait.Seconds(duration);
        _inFrozen = false;
        _iceSpeed = 1f;
        FollowSpeed();
        StopLook(ElementEff.Ice);
        StopLook(ElementEff.Froze);
    }

    /// <summary>The shatter window; several may run, and the first to end closes it.</summary>
    public IEnumerator BrokenBlastTimer()
    {
        _inBrokenBlast = true;
        var left = ShatterWindowSeconds;
        while (left > 0f)
        {
            left -= Time.DeltaTime;
            yield return null;
        }
        _inBrokenBlast = false;
    }

    partial void Freeze()
    {
        if (_inFrozen)
            return;
        StartRoutine(Frozen(FreezeSeconds));
        StartRoutine(BrokenBlastTimer());
    }

    /// <summary>
    /// Shatters a frozen monster: level 3 doubles the hit, level 4 and up quadruples it, or, inside the shatter
    /// window, spends the window to shatter the frozen monsters around instead of hurting this one.
    /// </summary>
    public void BrokenFrozen(int iceLevel, int damage)
    {
        if (!_inFrozen)
            return;
        _inFrozen = false;
        StopRoutine(nameof(Frozen));
        _iceSpeed = 1f;
        FollowSpeed();
        StopLook(ElementEff.Ice);
        StopLook(ElementEff.Froze);
        if (iceLevel == ShatterIceLevel)
        {
            DealStatusDamage(2 * damage);
            return;
        }
        if (!_inBrokenBlast)
        {
            DealStatusDamage(4 * damage);
            return;
        }
        _inBrokenBlast = false;
        foreach (var other in MonstersAround(ShatterChainRange))
            other.BrokenFrozen(iceLevel, damage);
        MonsterBattle.Current?.PlayEffect(EffectType.IceBlastEffect, CenterPosition);
    }

    /// <summary>The other living monsters whose colliders lie within the range, in the order found.</summary>
    private List<BaseMonster> MonstersAround(float rRange)
    {
        var p = Transform.Position;
        Physics.OverlapCircleAll(new Vector2(p.X, p.Y), rRange, mElementQuery, Layers.MaskOf(Layers.Monster));
        var found = new List<BaseMonster>();
        foreach (var c in mElementQuery)
        {
            if (c.GameObject.GetComponent<BaseMonster>() is { } m && m != this && !m.IsDead && !found.Contains(m))
                found.Add(m);
        }
        mElementQuery.Clear();
        return found;
    }

    private void ToxicBlast(int rLevel, int rDamage)
    {
        RefreshElementState(EElementState.Virus);
        StopLook(ElementEff.Virus);
        var defense = currentMonsterInfo?.VirusDefense ?? 0f;
        var blast = MonsterMath.Round(
            _eleDamageAddValue
                + (
                    (rDamage * ToxicTickShare + (ToxicTickPerLevel * rLevel + ToxicBlastFlat))
                    + _virusDamageTime * ToxicBlastTimeFactor * (defense + 1f)
                )
        );
        PlayLook(ElementEff.FullLight);
        Invoke(nameof(HideRangDamage), FullLightSeconds);
        DealStatusDamage(blast);
        if (mHP <= 0)
            VirusInfection(ToxicInfectionCount, ToxicInfectionRange, rLevel);
        RefreshElementState(EElementState.Virus);
    }

    public void HideRangDamage() => StopLook(ElementEff.FullLight);

    /// <summary>Spreads toxic of the level to the nearest monsters by a hit that itself deals nothing.</summary>
    public void VirusInfection(int count, float range, int virusLevel)
    {
        var p = Transform.Position;
        Physics.OverlapCircleAll(new Vector2(p.X, p.Y), range, mElementQuery, Layers.MaskOf(Layers.Monster));
        // A stable sort: ties stay in the order found.
        var nearest = mElementQuery
            .OrderBy(c => Vector3.Distance(c.Transform.Position, p))
            .Take(count)
            .Where(c => c.GameObject != GameObject)
            .ToList();
        mElementQuery.Clear();
        foreach (var c in nearest)
        {
            if (c.GameObject.GetComponent<BaseMonster>() is not { IsDead: false } m)
                continue;
            var hit = new AttackAbility(0, 0f, 0f, [new ElementAttack(EElementType.Toxic, virusLevel, 0f)], [], [], []);
            m.BeAttacked(hit);
        }
    }

    /// <summary>The fire blast's splash: every other living monster in range takes a plain hit of the damage.</summary>
    public void RangDamage(float range, int damage)
    {
        foreach (var m in MonstersAround(range))
            m.BeAttacked(new PlainHit(damage));
    }

    partial void StartVirusSwampCheck() => StartRoutine(InVirusSwampCheck(null));

    /// <summary>
    /// The swamp mark: it lasts while swamp hits keep coming at least once a second, and tops the toxic time up
    /// once a second meanwhile. The argument is not read.
    /// </summary>
    public IEnumerator InVirusSwampCheck(List<ElementAttack>? rElementAttacks)
    {
        _inVirusSwamp = true;
        var refresh = 0f;
        while (true)
        {
            if (_virusSwampCheckTime < 0f)
            {
                _inVirusSwamp = false;
                yield break;
            }
            var dt = Time.DeltaTime;
            _virusSwampCheckTime -= dt;
            refresh -= dt;
            if (refresh <= 0f)
            {
                refresh = 1f;
                _virusDamageTime = SwampToxicSeconds;
            }
            yield return null;
        }
    }
}
