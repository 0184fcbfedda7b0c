using Pipguard.Engine;
using Pipguard.Engine.Rendering;
using Pipguard.Game.Actors;

namespace Pipguard.Game.Battle;

/// <summary>One of the actor's fruit kinds on the info page.</summary>
public sealed class FruitAffix : BaseAffix
{
    /// <summary>By fruit kind.</summary>
    [Setting]
    public Sprite?[] allIcons = [];

    public void Init(EFruitType rKind)
    {
        var kind = (int)rKind;
        icon?.Sprite = kind < allIcons.Length ? allIcons[kind] : null;
    }
}
