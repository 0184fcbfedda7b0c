using System.Numerics;
using Pipguard.Game.Actors;

namespace Pipguard.Game.Bullets;

/// <summary>A thrown bomb as the throwing strategy sets it up: it flies its arc to the aim point.</summary>
public interface IThrowBullet
{
    void Init(Vector3 rTargetPos, BaseActor rActor);
}
