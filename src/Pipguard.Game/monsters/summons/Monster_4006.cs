/*
 * Sets up immunity and a delayed collider at start, then stands until a caller chooses its
 * lifetime through DelayDead. Nothing here ends it otherwise.
 */
using System.Collections;
using Pipguard.Engine;

namespace Pipguard.Game.Monsters;

/// <summary>An obstacle nothing can hurt; it blocks shots for a while and then crumbles.</summary>
public class Monster_4006 : BaseMonster
{
    public override bool AttacksByClip => false;

    public const float ImmuneTime = 999f;
    public const float ColliderDelay = 0.25f;

    protected override void OnStart()
    {
        _immunity = true;
        _immunityTime = ImmuneTime;
        // The collider stays off for the first 0.25 seconds; ShowCollider, invoked by name, turns
        // it on.
        SetColliderEnabled(false);
        Invoke(nameof(ShowCollider), ColliderDelay);
    }

    public void ShowCollider() => SetColliderEnabled(true);

    public void DelayDead(float delay) => StartRoutine(DieAfter(delay));

    private IEnumerator DieAfter(float rDelay)
    {
        yield return Wait.Seconds(rDelay);
        Dead(false);
    }
}
