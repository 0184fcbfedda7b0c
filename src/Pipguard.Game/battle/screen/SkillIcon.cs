using Pipguard.Engine;
using Pipguard.Engine.Rendering;

namespace Pipguard.Game.Battle;

/// <summary>The summon buttons' pictures, one per new fruit in roster order; it sits on the summon row.</summary>
public sealed class SkillIcon : Component
{
    [Setting]
    public Sprite?[] icons = [];
}
