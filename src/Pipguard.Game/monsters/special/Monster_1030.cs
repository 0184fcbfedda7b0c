/*
 * Holds the monster in Idle with its hit box off from OnStart until the delayed StartAction
 * restores both.
 */
using System.Numerics;
using Pipguard.Engine;

namespace Pipguard.Game.Monsters;

/// <summary>Naps untouchable for a moment, at a random point unless its summoner placed it, then walks.</summary>
public class Monster_1030 : BaseMonster
{
    public const float NapTime = 2f;
    public const float MinY = -3f;
    public const float MaxY = 8f;

    /// <summary>
    /// Read only in OnStart, so a summoner must clear it before then to keep its own placement.
    /// </summary>
    public bool SetRandomPosition { get; set; } = true;

    protected override void OnStart()
    {
        SetColliderEnabled(false);
        mCurMonsterState = EMonsterState.Idle;
        if (SetRandomPosition)
            Transform.Position = new Vector3(
                Rng.Game.Range(-SummonLaneHalfWidth, SummonLaneHalfWidth),
                Rng.Game.Range(MinY, MaxY),
                0f
            );
        // StartAction is called by name, so it must stay a method without parameters.
        Invoke(nameof(StartAction), NapTime);
    }

    public void StartAction()
    {
        SetColliderEnabled(true);
        mCurMonsterState = EMonsterState.Move;
    }
}
