using System.Numerics;
using Pipguard.Engine;
using Pipguard.Game.Actors;
using Pipguard.Game.Monsters;

namespace Pipguard.Game.Progression;

/// <summary>The bathtub's wave: it climbs the lane and, once a tick, pushes back every monster it covers.</summary>
public sealed class WaveAttack : SweepAttack
{
    public const float Speed = 3.5f;
    public const float TopY = 5.5f;

    public void Init(int rDamage, float rTickIntervalTime)
    {
        mDamage = rDamage;
        mTickIntervalTime = rTickIntervalTime;
    }

    protected override void OnStep()
    {
        Transform.Position += new Vector3(0f, Speed * Time.DeltaTime, 0f);
        if (Transform.Position.Y > TopY)
        {
            Destroy(GameObject);
            return;
        }
        TickHits(EAttackSpecialState.Pushback);
    }

    protected override Vector3 HitEffectAt(BaseMonster rFirst) => rFirst.Transform.Position;
}
