using System.Collections;
using Pipguard.Engine;
using Pipguard.Engine.Rendering;
using Pipguard.Game.Actors;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Monsters;

public partial class BaseMonster
{
    /// <summary>Each light stack adds this share to a hit's element damage.</summary>
    public const float LightStackBonus = 0.04f;

    /// <summary>The flying sword lands with this many light stacks, and raises their cap to it.</summary>
    public const int FlyingSwordLightStacks = 10;

    public const int BigHitDamage = 1000;
    public const string BigHitQuest = "Event_13";
    public const string CriticalHitQuest = "Event_12";
    public const int HitSoundPriority = 1;

    /// <summary>
    /// One hit: the critical roll, the element split, the monster's own reduction, then the HP change and the
    /// statuses the hit starts. The bar and the sound follow even when the hit killed or found the monster dead.
    /// </summary>
    public void BeAttacked(IAttackHit rAttackAbility)
    {
        var roll = Rng.Game.Range(0f, 1f);
        var factor = roll <= rAttackAbility.Crit ? rAttackAbility.CritDamage : 1f;
        var baseDamage = MonsterMath.Round(factor * rAttackAbility.ATK);
        // Read once: every reading is a call through the hit's interface, and a storm makes hundreds of hits a step.
        var elements = rAttackAbility.ElementHits;
        var damage = elements.Count > 0 ? GetFinalDamage(elements, baseDamage) : baseDamage;
        _finalDamage = damage;
        var hit = MonsterMath.Round((1f - ReduceDamage) * damage);
        var normal = IsNormalFactor(factor);
        ChangeHp(-hit, normal);
        if (!mIsDead)
        {
            EleDamage(elements, damage);
            if (!mIsDead && rAttackAbility.HasSpecialStates && canControl)
                SpecialState(rAttackAbility);
        }
        if (!_immunity && hpBar.Exists() && !hpBar!.ActiveSelf)
            hpBar.SetActive(true);
        AudioManager.Instance?.PlayAudio(EAudioType.MonsterBeAttacked, HitSoundPriority);
    }

    /// <summary>A factor of 1, allowing for float error, counts as a normal hit, even when the roll was critical.</summary>
    private static bool IsNormalFactor(float f) =>
        MathF.Abs(1f - f) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(f), 1f), 8f * float.Epsilon);

    /// <summary>A hit by an actor, told to the equipment effects listening on the event bus.</summary>
    public void BeAttackedByActor(IAttackHit rAttackAbility, BaseActor rActor)
    {
        BeAttacked(rAttackAbility);
        EventCenter.Broadcast(GameEventType.BuffHandle, rActor, this, _finalDamage, rAttackAbility.EquipmentAttacks);
    }

    public void BeAttackedByToxicSwamp(IAttackHit rAttackAbility)
    {
        _virusSwampCheckTime = 1f;
        if (!_inVirusSwamp)
            StartVirusSwampCheck();
        BeAttacked(rAttackAbility);
    }

    /// <summary>The sword's own hit already carries the bonus of its ten light stacks.</summary>
    public void BeAttackedByFlyingSword(IAttackHit rAttackAbility)
    {
        _curMaxAddCount = FlyingSwordLightStacks;
        _curCount = FlyingSwordLightStacks;
        BeAttacked(rAttackAbility);
    }

    /// <summary>A knock-up hook; nothing is knocked up.</summary>
    public void BeStrikeFly() { }

    /// <summary>
    /// The element split: each element takes its level's share of the damage against the row's defence for it,
    /// and light stacks add to the sum.
    /// </summary>
    public int GetFinalDamage(IReadOnlyList<IElementHit> rElementAttacks, int damage)
    {
        // Indexed, not enumerated: an enumerator taken through the interface is boxed, and each hit walks it twice.
        var count = rElementAttacks.Count;
        var levels = 0;
        for (var i = 0; i < count; i++)
            levels += rElementAttacks[i].elementLevel;
        var sum = 0;
        if (levels != 0 && currentMonsterInfo is { } row)
        {
            for (var i = 0; i < count; i++)
            {
                var e = rElementAttacks[i];
                if (ElementDefense.Of(row, e.ElementKind) is not { } defense)
                    continue;
                sum += MonsterMath.Round((1f - defense) * (e.elementLevel / (float)levels * damage));
            }
        }
        return MonsterMath.Round((1f + LightStackBonus * _curCount) * sum);
    }

    /// <summary>The damage number, and the quests for big and critical hits (also for a missed critical hit).</summary>
    public void ShowDamageText(int damage, bool isNormal, bool miss)
    {
        var battle = MonsterBattle.Current;
        battle?.ShowDamageText(damage, Transform.Position, isNormal, miss);
        if (damage >= BigHitDamage)
            battle?.SendQuestProgress(BigHitQuest, 1);
        if (!isNormal)
            battle?.SendQuestProgress(CriticalHitQuest, 1);
    }

    /// <summary>The skin turns opaque red and fades back over the following steps.</summary>
    public void RedBlink()
    {
        foreach (var skin in mSkinSRs)
        {
            // A pest in a storm takes several hits a step, and from the second on its skin is red already.
            if (skin.Exists() && skin.Color != BlinkRed)
                skin.Color = BlinkRed;
        }
    }

    private static readonly Color BlinkRed = new(1f, 0f, 0f, 1f);

    /// <summary>Heals a share of max HP over whole seconds, the first part at once; it ends with the monster.</summary>
    public IEnumerator AddHeal(float duration, float addValue)
    {
        var total = addValue * mMaxHP;
        if (duration == 0f)
        {
            ChangeHp(MonsterMath.Round(total), true);
            yield break;
        }
        var part = MonsterMath.Round(total / duration);
        while (!mIsDead && duration > 0f)
        {
            ChangeHp(part, true);
            duration -= 1f;
            yield return Wait.Seconds(1f);
        }
    }

    /// <summary>The statuses an element hit starts or feeds.</summary>
    partial void EleDamage(IReadOnlyList<IElementHit> rElementAttacks, int rDamage);

    /// <summary>The special states a hit starts on a monster that can be controlled.</summary>
    partial void SpecialState(IAttackHit rAttackAbility);

    /// <summary>Keeps the monster in the toxic swamp for as long as the swamp touches it.</summary>
    partial void StartVirusSwampCheck();
}
