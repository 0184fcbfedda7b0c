using Pipguard.Engine;

namespace Pipguard.Game.Menu;

/// <summary>The burst an upgrade leaves on the page: it removes itself once played.</summary>
public sealed class EffectPart1 : Component
{
    public const float LifeSeconds = 1.8f;

    protected override void OnStart() => Destroy(GameObject, LifeSeconds);
}
