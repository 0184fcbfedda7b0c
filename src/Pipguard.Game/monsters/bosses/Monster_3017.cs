using System.Collections;
using System.Numerics;
using Pipguard.Engine;

namespace Pipguard.Game.Monsters;

/// <summary>The rock roller drops a boulder nothing can break on the field every while; it crumbles after a time.</summary>
[Summons(4006)]
public class Monster_3017 : BaseMonster
{
    public const int BoulderId = 4006;

    [Setting]
    public float delayTime = 10f;

    [Setting]
    public float shieldDuration = 5f;

    protected override void OnStart() => StartRoutine(Skill());

    private IEnumerator Skill()
    {
        while (!mIsDead)
        {
            yield return StartRoutine(WarnAndWait(delayTime));
            var at = new Vector3(Rng.Game.Range(-3f, 3f), Rng.Game.Range(-6f, 4f), 0f);
            if (Summon(BoulderId, at, 0) is Monster_4006 boulder)
                boulder.DelayDead(shieldDuration);
        }
    }
}
