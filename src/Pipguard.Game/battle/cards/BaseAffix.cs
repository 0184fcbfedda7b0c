using Pipguard.Engine;
using Pipguard.Engine.UI;

namespace Pipguard.Game.Battle;

/// <summary>A small icon on a rarity frame in the fruit info page's list of what the actor is made of and wears.</summary>
public abstract class BaseAffix : Component
{
    [Setting]
    public Image? rarityBg;

    [Setting]
    public Image? icon;
}
