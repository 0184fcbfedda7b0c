/*
 * Runs a boss whose routine alternates between walking for delayTime and standing behind a shield
 * for durationTime. The routine and ChangeHp share inSkill and skillCount: the first tells whether
 * a hit heals, the second by how much. ChangeHp refreshes the HP bar on each path except immunity.
 */
using System.Collections;
using Pipguard.Engine;
using Pipguard.Engine.Rendering;

namespace Pipguard.Game.Monsters;

/// <summary>
/// The shield warden raises a shield every while, during which every hit heals it, more with each cycle; it heals
/// past its max HP.
/// </summary>
public class Monster_3016 : BaseMonster
{
    public const int MaxHealFactor = 3;
    public const string SkillTrigger = "Skill";
    public const string StopTrigger = "Stop";

    [Setting]
    public float delayTime = 10f;

    [Setting]
    public float durationTime = 5f;

    [Setting]
    public GameObject? shield;

    [Setting]
    public ParticleSystem? reHealthParticle;

    public int skillCount;
    public bool inSkill;

    protected override void OnStart() => StartRoutine(Skill());

    private IEnumerator Skill()
    {
        while (!mIsDead)
        {
            // Counted before the wait, so the first shield already heals at factor 1, not 0.
            skillCount++;
            yield return Wait.Seconds(delayTime);
            Trigger(SkillTrigger);
            inSkill = true;
            mCurMonsterState = EMonsterState.Idle;
            shield?.SetActive(true);
            MonsterBattle.Current?.ActorSetTarget(this);
            yield return Wait.Seconds(durationTime);
            Trigger(StopTrigger);
            inSkill = false;
            shield?.SetActive(false);
            mCurMonsterState = EMonsterState.Move;
        }
    }

    public override void ChangeHp(int value, bool normal)
    {
        if (inSkill)
        {
            // A hit of -10 becomes +20 in the second cycle and +30 from the third on. Being
            // non-negative, it takes the first branch below and skips immunity, damage and death.
            value = Math.Abs(value) * Math.Min(skillCount, MaxHealFactor);
            reHealthParticle?.Play();
        }
        if (value >= 0)
            mHP += value;
        else
        {
            if (_immunity)
                return;
            // The value is negative here, so subtracting it raises HP: a spent charge turns -10
            // into +10.
            if (SpendHealCharge())
                mHP -= value;
            else
            {
                TakeDamage(value);
                ShowDamageText(-value, normal, false);
                MonsterCheck();
                if (mHP <= 0)
                    Dead(true);
                RedBlink();
            }
        }
        RefreshHpBar();
    }
}
