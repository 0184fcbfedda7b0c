using System.Collections;
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Collisions;
using Pipguard.Engine.Tweening;

namespace Pipguard.Game.Monsters;

/// <summary>
/// The grub glutton slips out of the actors' aim every while, glides to a random spot and swallows a monster
/// there, gaining three times its HP.
/// </summary>
public class Monster_3014 : BaseMonster
{
    public const float GlideTime = 1.3f;
    public const float GlideDelay = 0.1f;
    public const float SkillTime = 1.5f;
    public const float SwallowRange = 1f;
    public const int SwallowGain = 3;
    public const string SkillTrigger = "Skill";

    [Setting]
    public float skillDelay = 10f;

    private readonly List<Collider> mNear = [];

    public int Swallowed { get; private set; }

    protected override void OnStart() => StartRoutine(Skill());

    public void LoseTarget()
    {
        MonsterBattle.Current?.ActorLostTarget(this);
        SetColliderEnabled(false);
    }

    public void ShowTarget() => SetColliderEnabled(true);

    private IEnumerator Skill()
    {
        while (!mIsDead)
        {
            yield return Wait.Seconds(skillDelay);
            mCurMonsterState = EMonsterState.Idle;
            LoseTarget();
            Transform
                .Move(new Vector3(Rng.Game.Range(-4f, 4f), Rng.Game.Range(-5f, 8f), 0f), GlideTime)
                .SetEase(Ease.Linear)
                .SetDelay(GlideDelay)
                .SetTarget(this);
            Trigger(SkillTrigger);
            yield return Wait.Seconds(SkillTime);
            SwallowNearest();
            mCurMonsterState = EMonsterState.Move;
            ShowTarget();
        }
    }

    /// <summary>
    /// Swallows the first other living monster within reach, also a lone one: its own hit box is off during the
    /// glide, so it never counts itself.
    /// </summary>
    public void SwallowNearest()
    {
        var c = CenterPosition;
        Physics.OverlapCircleAll(new Vector2(c.X, c.Y), SwallowRange, mNear, Layers.MaskOf(Layers.Monster));
        foreach (var col in mNear)
        {
            if (col.GetComponent<BaseMonster>() is not { } m || m == this || m.IsDead)
                continue;
            mHP += SwallowGain * m.HP;
            m.Dead(true);
            RefreshHpBar();
            Swallowed++;
            return;
        }
    }
}
