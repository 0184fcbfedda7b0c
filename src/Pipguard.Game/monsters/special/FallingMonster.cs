using System.Collections;
using Pipguard.Engine;

namespace Pipguard.Game.Monsters;

/// <summary>
/// Drops from the sky at a random point of the field: untouchable and still until its fall clip is over. A copy
/// summoned by another monster skips the fall and walks from where it was put.
/// </summary>
public abstract class FallingMonster : BaseMonster
{
    public const string FallTrigger = "Fall";
    public const string FallTag = "Fall";
    public const float FallStartWait = 0.1f;

    protected override void OnCreate() => SetColliderEnabled(false);

    protected override void OnStart()
    {
        if (_isDerivativeMonster)
        {
            SetColliderEnabled(true);
            return;
        }
        StartRoutine(SkillFall());
    }

    private IEnumerator SkillFall()
    {
        Transform.Position = RandomPos;
        _canActive = false;
        Trigger(FallTrigger);
        yield return Wait.Seconds(FallStartWait);
        while (Animator is { } animator && animator.CurrentState.IsTag(FallTag))
            yield return null;
        SetColliderEnabled(true);
        _canActive = true;
    }
}
