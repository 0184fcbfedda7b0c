using System.Numerics;
using Pipguard.Engine;
using Pipguard.Game.Actors;

namespace Pipguard.Game.Bullets;

/// <summary>A pooled light ball: faces its flight, first hurts after 0.3 s, mirrors once and switches off after 20 units.</summary>
public sealed class LightBall : FireBall
{
    public override void Init(BaseActor actor, Vector3 dir)
    {
        base.Init(actor, dir);
        MoveDistnace = 0f;
        DanageCd = IntervalTime;
        HasChangeDir = false;
        FiveShot.FaceAlong(Transform, Direction);
    }

    protected override void OnMirrored() => FiveShot.FaceAlong(Transform, Direction);

    protected override void End() => GameObject.SetActive(false);
}
