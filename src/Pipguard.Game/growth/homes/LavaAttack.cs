using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Tweening;

namespace Pipguard.Game.Progression;

/// <summary>The flying blob of lava between its vent and the point it lands on.</summary>
public sealed class LavaAttack : Component
{
    public void Init(Vector3 rOriPos, Vector3 rTargetPos, Action rOnLanded)
    {
        Transform.Position = rOriPos;
        Transform
            .Move(rTargetPos, VolcanicVent.FlightTime)
            .SetEase(Ease.OutSine)
            .SetTarget(GameObject)
            .OnComplete(rOnLanded);
    }
}
