using Pipguard.Engine.Rendering;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Battle;

/// <summary>Sprites that table rows name, found through the bundle loader's card lookup.</summary>
public static class CardSprites
{
    public static Sprite? Find(string rName) =>
        rName.Length == 0 ? null : ABResourceManager.Instance?.LoadCardSprite(rName);
}
