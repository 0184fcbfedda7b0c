using System.Collections;
using Pipguard.Engine;

namespace Pipguard.Game.Monsters;

/// <summary>Now and then bursts into a sprint while it walks.</summary>
public class Monster_1015 : BaseMonster
{
    public const float SprintCheckDelay = 5f;
    public const float SprintTime = 3f;

    /// <summary>A sprint comes on 4 of the 11 draws 0..10.</summary>
    public const int SprintDraws = 11;
    public const int SprintBelow = 4;

    protected override void OnStart() => StartRoutine(RandomSprint());

    private IEnumerator RandomSprint()
    {
        while (mCurMonsterState == EMonsterState.Move)
        {
            yield return Wait.Seconds(SprintCheckDelay);
            if (Rng.Game.Range(0, SprintDraws) < SprintBelow)
            {
                _spSpeed += 1f;
                yield return Wait.Seconds(SprintTime);
                _spSpeed = 1f;
            }
        }
    }
}
