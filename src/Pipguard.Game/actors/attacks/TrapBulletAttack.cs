using Pipguard.Engine;

namespace Pipguard.Game.Actors;

/// <summary>
/// Lays traps each attack; an actor that holds Pitaya first gathers for a second, and a longer gather gives its
/// traps' volleys more shots. Traps lie ahead of walking monsters and never below the home's line.
/// </summary>
public sealed class TrapBulletAttack : BaseAttack
{
    public const float PitayaGatherSeconds = 1f;
    public const float MaxCountedGatherSeconds = 5f;
    public const float DropMin = 1f;
    public const float DropMax = 4f;

    /// <summary>Traps are raised to this height when they would lie lower.</summary>
    public const float LowestTrapY = -5.3f;

    private readonly TrapLayer mLayer = new();
    private float mGatherCountTime;
    private int mGatherPitayaAmount;

    public int GatherPitayaAmount => mGatherPitayaAmount;

    public override bool AttackLogic()
    {
        mGatherCountTime += Time.DeltaTime;
        if (Actor.IsContainFruit(EFruitType.Pitaya) && mGatherCountTime < PitayaGatherSeconds)
        {
            mGatherEffect?.Play((int)MathF.Floor(mGatherCountTime) + 1);
            return false;
        }
        mGatherPitayaAmount =
            Actor.GatherPitayaAmount + (int)MathF.Floor(MathF.Min(mGatherCountTime, MaxCountedGatherSeconds));
        PerAttackEquipment();
        AttackTriggerOn();
        var battle = ActorField.Battle;
        if (battle is not null && (battle.IsGaming || battle.IsMazeGaming))
        {
            mLayer.Lay(this, DropMin, DropMax, battle.IsGaming ? LowestTrapY : null, true, mGatherPitayaAmount);
            PlayShotSound();
        }
        mGatherCountTime = 0f;
        if (Actor.GatherTime > 0f)
            mGatherEffect?.Stop();
        return true;
    }
}
