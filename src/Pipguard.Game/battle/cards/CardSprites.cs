using Pipguard.Engine;
using Pipguard.Engine.Content;
using Pipguard.Engine.Rendering;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Battle;

/// <summary>
/// Sprites that table rows and the battle scene name. The interface bundle comes first; fruit portraits live in
/// the fruit bundle and the field's art in the scene bundles, which the catalog holds once they are open.
/// </summary>
public static class CardSprites
{
    public static Sprite? Find(string rName)
    {
        if (rName.Length == 0)
            return null;
        var assets = ABResourceManager.Instance;
        return assets?.LoadCardSprite(rName)
            ?? AssetCatalog.Of(World.Current)?.Sprite(rName)
            ?? assets?.mFruitAB?.GetSprite(rName)
            ?? assets?.mSceneBGAB?.GetSprite(rName);
    }
}
