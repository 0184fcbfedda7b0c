using Pipguard.Engine;
using Pipguard.Engine.Rendering;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Battle;

/// <summary>
/// The game scene's shelf of element icons, in element order. The cards carry their own icon lists, so nothing
/// reads this one; it stays for tools and future screens that want the icons without a card template.
/// </summary>
public sealed class CardResourceManager : SingletonComponent<CardResourceManager>
{
    [Setting]
    public Sprite?[] elementIconSprites = [];
}
