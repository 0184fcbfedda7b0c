using Pipguard.Engine;
using Pipguard.Engine.Animation;
using Pipguard.Engine.Collisions;

namespace Pipguard.Game.Progression;

/// <summary>The cactus sweeps its spines over everything around it once the cooldown has run and a monster is near.</summary>
public sealed class CactusHome : BaseWorkHome
{
    public const string StateParameter = "State";

    [Setting]
    public Collider? AttackTrigger;

    [Setting]
    public Animator? animator;

    public float mCounttime;

    protected override void OnStep()
    {
        var inside = MonstersIn(AttackTrigger);
        mCounttime += Time.DeltaTime;
        if (inside.Count == 0 || mCounttime < mWorkHomeInfo.CD)
            return;
        mCounttime = 0f;
        ActivateExclusiveSkill();
    }

    public override void ActivateExclusiveSkill()
    {
        if (animator is null)
            CreatDamage();
        else
            animator.SetInteger(StateParameter, 1);
    }

    /// <summary>The sweep clip's event: the spines land on what is in reach now.</summary>
    public void CreatDamage()
    {
        animator?.SetInteger(StateParameter, 0);
        foreach (var monster in MonstersIn(AttackTrigger))
        {
            monster.BeAttacked(HitRecord(mWorkHomeInfo.Damage));
            ShowHit(monster.Transform.Position);
        }
    }
}
