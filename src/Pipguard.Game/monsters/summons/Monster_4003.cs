/*
 * Runs the egg's life as one routine started in OnStart: wait, play the break, summon, leave the
 * shell, die. Undisturbed, it hatches after 6.45 seconds and is gone a second later.
 */
using System.Collections;
using Pipguard.Engine;

namespace Pipguard.Game.Monsters;

/// <summary>An egg: it lies still and, unless broken first, hatches three wasps that walk at once.</summary>
[Summons(1026)]
public class Monster_4003 : BaseMonster
{
    public override bool AttacksByClip => false;

    public const float HatchTime = 6f;
    public const float BreakTime = 0.45f;
    public const float EmptyShellTime = 1f;
    public const int HatchCount = 3;
    public const int HatchlingId = 1026;
    public const string BrokenTrigger = "Broken";

    protected override void OnStart()
    {
        normalActive = false;
        StartRoutine(Monster4003());
    }

    private IEnumerator Monster4003()
    {
        yield return Wait.Seconds(HatchTime);
        // An egg killed during the long wait ends here and summons nothing.
        if (mIsDead)
            yield break;
        Trigger(BrokenTrigger);
        yield return Wait.Seconds(BreakTime);
        // Each hatchling gets the egg's maximum HP, so damage already dealt to the egg does not
        // weaken it.
        for (var i = 0; i < HatchCount; i++)
            Summon(HatchlingId, Jitter(Transform.Position), mMaxHP);
        yield return Wait.Seconds(EmptyShellTime);
        Dead(false);
    }
}
