/*
 * Replaces the plain walk with diagonal steps, turning on a timer or at the lane's edges, until
 * HomeBelow switches the state to Attack.
 */
using System.Numerics;
using Pipguard.Engine;

namespace Pipguard.Game.Monsters;

/// <summary>Zig-zags down the lane: each step it moves as far sideways as down, flipping every few seconds.</summary>
public class Monster_1007 : BaseMonster
{
    public const float MinFlipTime = 2f;
    public const float MaxFlipTime = 5f;
    public const float TurnX = 4f;

    public bool _leftMove;
    public float randomChangeTimer;

    protected override void OnStart() => _leftMove = Rng.Game.Range(0, 2) == 0;

    public void RefreshRandomTimer() => randomChangeTimer = Rng.Game.Range(MinFlipTime, MaxFlipTime);

    public override void Move()
    {
        // The timer starts at 0, so the first step already flips the side drawn in OnStart.
        randomChangeTimer -= Time.FixedDeltaTime;
        if (randomChangeTimer <= 0f)
        {
            RefreshRandomTimer();
            _leftMove = !_leftMove;
        }
        var d = StepLength;
        Transform.Position += new Vector3(_leftMove ? -d : d, -d, 0f);
        var x = Transform.Position.X;
        // Only the heading changes, not the position: at x = -4.05 going left, the next step goes
        // right.
        if (_leftMove && x < -TurnX)
            _leftMove = false;
        else if (!_leftMove && x > TurnX)
            _leftMove = true;
        if (HomeBelow(MonsterRadius))
            mCurMonsterState = EMonsterState.Attack;
    }
}
