using Pipguard.Engine;

namespace Pipguard.Game.Menu;

/// <summary>The glow that closes an upgrade: each showing hides it again after a while, a new showing starting over.</summary>
public sealed class EffectPart2 : Component
{
    public const float ShowSeconds = 1.8f;

    protected override void OnEnable()
    {
        CancelInvoke(nameof(Hide));
        Invoke(nameof(Hide), ShowSeconds);
    }

    public void Hide() => GameObject.SetActive(false);
}
