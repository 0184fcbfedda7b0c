using System.Numerics;

namespace Pipguard.Game.Battle;

/// <summary>The one effect the field plays itself: the speed-up look on a placed actor. A world service of the effect pools.</summary>
public interface IFieldEffects
{
    void PlayAddSpeed(Vector3 rPosition, float rDuration);
}
