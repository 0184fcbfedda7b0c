using Pipguard.Engine;

namespace Pipguard.Game.Monsters;

public partial class BaseMonster
{
    /// <summary>The row's HP trigger: what happens once the monster falls to its share of max HP.</summary>
    public const int TriggerSpeed = 1;
    public const int TriggerDefense = 2;
    public const int TriggerHeal = 3;

    /// <summary>
    /// An HP change: a value of 0 or more heals, cutting any surplus above max HP; a negative value is damage,
    /// which passes immunity, dodge, the shield count, the heal charges and the ice shield before it reaches HP.
    /// <paramref name="normal"/> false marks a critical hit.
    /// </summary>
    public virtual void ChangeHp(int value, bool normal)
    {
        if (value >= 0)
        {
            mHP = Math.Min(Math.Max(mHP + value, 0), mMaxHP);
            RefreshHpBar();
            return;
        }
        if (_immunity)
            return;
        miss = false;
        MissCheck();
        int a;
        if (_shieldCount > 0)
        {
            a = 0;
            if (!miss)
            {
                _shieldCount--;
                if (_shieldCount == 0)
                    _shieldEff?.SetActive(false);
            }
        }
        else
            a = miss ? 0 : value;

        if (SpendHealCharge())
        {
            ChangeHp(-a, true);
            return;
        }

        TakeDamage(a);

        ShowDamageText(-a, normal, miss);
        MonsterCheck();
        if (mHP <= 0)
        {
            var wasDead = mIsDead;
            Dead(true);
            if (!wasDead)
                DeadSkill();
        }
        RedBlink();
        GetShieldCheck(a);
        RefreshHpBar();
    }

    /// <summary>Spends one heal charge, hiding its look with the last; false when none is held.</summary>
    protected bool SpendHealCharge()
    {
        if (_hpShieldCount <= 0)
            return false;
        _hpShieldCount--;
        if (_hpShieldCount == 0)
            _hpShieldEff?.SetActive(false);
        return true;
    }

    /// <summary>Damage (negative) spent on the ice shield first; what it cannot hold reaches HP.</summary>
    protected void TakeDamage(int a)
    {
        if (a < 0 && shieldHp > 0)
        {
            shieldHp += a;
            if (shieldHp <= 0)
            {
                _iceShieldEff?.SetActive(false);
                mHP += shieldHp;
            }
        }
        else
            mHP += a;
    }

    /// <summary>Elites and bosses count their HP in layers of the battle's base HP; the rest show a fraction.</summary>
    protected void RefreshHpBar()
    {
        if (!hpBar.Exists() || HpBarView is not { } bar)
            return;
        if (MonsterIds.HasLayeredBar(monsterId))
        {
            var baseHp = MonsterBattle.Current?.BaseHp ?? 0f;
            bar.RefreshHP(baseHp > 0f ? mHP / baseHp : 0f, true);
        }
        else
            bar.RefreshHP(mMaxHP != 0 ? mHP / (float)mMaxHP : 0f, false);
    }

    /// <summary>The view on the bar object, looked up until found and then kept: every hit refreshes it.</summary>
    private IMonsterHpBar? HpBarView
    {
        get
        {
            if (mHpBarView is null || !ReferenceEquals(mHpBarOf, hpBar))
            {
                mHpBarOf = hpBar;
                mHpBarView = hpBar?.GetComponent<IMonsterHpBar>();
                mHpBarPart = mHpBarView as Component;
            }
            return mHpBarPart is { IsDestroyed: true } ? null : mHpBarView;
        }
    }

    private GameObject? mHpBarOf;
    private IMonsterHpBar? mHpBarView;

    /// <summary>The same view as a component, kept with it so that no hit has to cast to ask if it was destroyed.</summary>
    private Component? mHpBarPart;

    /// <summary>The row's HP trigger, at most once in a monster's life.</summary>
    public void MonsterCheck()
    {
        var row = currentMonsterInfo;
        if (row is null || row.HpTrigger == 0f || _isHpTrigger || mHP / (float)mMaxHP > row.HpTrigger)
            return;
        _isHpTrigger = true;
        switch (row.TriggerType)
        {
            case TriggerSpeed:
                _spSpeed += row.ChangeValue;
                break;
            case TriggerDefense:
                // The row is shared by every monster of this id, so all of them fight on with the raised defences.
                if (row.FireDefense == 0f)
                    row.FireDefense += row.ChangeValue;
                if (row.VirusDefense == 0f)
                    row.VirusDefense += row.ChangeValue;
                if (row.LightDefense == 0f)
                    row.LightDefense += row.ChangeValue;
                if (row.LightningDefense == 0f)
                    row.LightningDefense += row.ChangeValue;
                if (row.IceDefense == 0f)
                    row.IceDefense += row.ChangeValue;
                break;
            case TriggerHeal:
                StartRoutine(AddHeal(row.Duration, row.ChangeValue));
                break;
        }
        SpTrigger();
    }

    /// <summary>
    /// The revive's stun on every monster but the real bosses, for as long as the player's talent gives.
    /// </summary>
    public void PlayerRebirthStun()
    {
        if (MonsterIds.IsBossOnly(monsterId))
            return;
        RestartStun(MonsterBattle.Current?.RebirthStunDuration ?? 0f);
    }

    /// <summary>A freezing hit: the monster freezes for a while unless it already is; it does no damage.</summary>
    public void BeAttackedByFrozen(object? rActorAbility, IReadOnlyList<IElementHit>? rElementAttackList) => Freeze();

    /// <summary>Sets <see cref="miss"/> for a hit the monster dodges.</summary>
    public virtual void MissCheck() { }

    /// <summary>After every damaging hit not turned into a heal, with what it dealt (0 when missed or absorbed).</summary>
    public virtual void GetShieldCheck(int value) { }

    /// <summary>Once, after the row's HP trigger took effect.</summary>
    public virtual void SpTrigger() { }

    /// <summary>Once, right after the damage that killed the monster.</summary>
    public virtual void DeadSkill() { }

    /// <summary>Starts the stun state afresh with this duration.</summary>
    partial void RestartStun(float rDuration);

    /// <summary>Freezes the monster and opens its shatter window, unless it is frozen already.</summary>
    partial void Freeze();
}
