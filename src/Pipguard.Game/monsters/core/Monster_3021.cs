using Pipguard.Engine;

namespace Pipguard.Game.Monsters;

/// <summary>A marker the boss scenery carries; it has no behaviour of its own and no table row.</summary>
public sealed class Monster_3021 : Component
{
    protected override void OnCreate() { }

    protected override void OnUpdate() { }
}
