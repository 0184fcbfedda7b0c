using System.Numerics;
using Pipguard.Engine;
using Pipguard.Game.Actors;
using Pipguard.Game.Monsters;

namespace Pipguard.Game.Progression;

/// <summary>The bus: it drives across the field and, once a tick, runs over every monster it covers.</summary>
public sealed class BusAttack : SweepAttack
{
    public const float Speed = 4f;
    public const float EdgeX = 10f;

    /// <summary>The hit effect shows a little in front of the bus.</summary>
    public const float EffectDepth = -0.1f;

    [Setting]
    public Transform? body;

    public bool mIsToRight;

    public void Init(bool rIsToRight, int rDamage, float rTickIntervalTime)
    {
        mIsToRight = rIsToRight;
        mDamage = rDamage;
        mTickIntervalTime = rTickIntervalTime;
        // The drawing faces right; a bus going left is mirrored.
        if (body is not null)
            body.LocalScale = new Vector3(rIsToRight ? 1f : -1f, 1f, 1f);
    }

    protected override void OnStep()
    {
        Transform.Position += new Vector3((mIsToRight ? Speed : -Speed) * Time.DeltaTime, 0f, 0f);
        if (MathF.Abs(Transform.Position.X) > EdgeX)
        {
            Destroy(GameObject);
            return;
        }
        TickHits(EAttackSpecialState.None);
    }

    protected override Vector3 HitEffectAt(BaseMonster rFirst) => Transform.Position + new Vector3(0f, 0f, EffectDepth);
}
