using Pipguard.Engine;

namespace Pipguard.Game.Bullets;

/// <summary>On the shark's animated part: the end of the bite clip ends the bite.</summary>
public sealed class SharkEvent : Component
{
    public void QuitAttack() => Transform.Parent?.GameObject.GetComponent<SharkBullet>()?.QuitAttack();
}
