using Pipguard.Engine;
using Pipguard.Engine.Animation;

namespace Pipguard.Game.Progression;

/// <summary>The egg plant model's clip events: its walk lets the fruit move only while the feet are down.</summary>
public sealed class EggPlantEvent : Component
{
    public void CanMove() => GetComponentInParent<Fruit_EggPlant>()?.SetMoveState(true);

    public void StopMoving() => GetComponentInParent<Fruit_EggPlant>()?.SetMoveState(false);

    public void Quitevent() => GetComponent<Animator>()?.SetInteger(Wanderer.StateParameter, 0);
}
