using Pipguard.Engine;
using Pipguard.Engine.Content;
using Pipguard.Game.Battle;
using Pipguard.Game.Foundation;
using Pipguard.Game.Rewards;

namespace Pipguard.Game.Data;

/// <summary>
/// The menu's part of the game scene, added after the battle's half (camera, "Canvas", "TarSceneBack" and the
/// managers that open the main menu): the stamina refill, the bus listener that opens the info pages and runs the
/// red-point checks, the battle's ad counters and the equipment indexes. All are made afresh with every load of the
/// scene and none is kept, so a battle's end leaves exactly one of each listening.
/// </summary>
public static class GameSceneContent
{
    /// <summary>The element icons in element order, the same pictures the element cards show.</summary>
    private static readonly string[] ElementIconNames = ["fire", "ice", "toxic", "light", "electric"];

    /// <summary>Adds the menu's part to the game scene's builders, once.</summary>
    public static void Register()
    {
        if (!GameScene.Builders.Contains(Build))
            GameScene.Builders.Add(Build);
    }

    public static void Build()
    {
        Place<PossessionManager>();
        Place<EventManager>();
        Place<SDKEventControl>();
        Place<EquipmentManager>();
        Place<FieldManager>();
        Place<CompoundManager>();
        Place<CardResourceManager>();
        if (CardResourceManager.Instance is { } cards && AssetCatalog.Of(World.Current) is { } catalog)
            cards.elementIconSprites = [.. ElementIconNames.Select(catalog.Sprite)];
        // The scene's opening runs at its first frame, after this build, and indexes equipment, gems and fields in
        // that order; the gem step belongs to the gems' owner.
        GameSceneHooks.IndexEquipment = static () => EquipmentManager.Instance?.Init();
        GameSceneHooks.IndexFields = static () => FieldManager.Instance?.Init();
    }

    internal static void Place<T>()
        where T : SingletonComponent<T>, new()
    {
        if (SingletonComponent<T>.Instance is null)
            new GameObject(typeof(T).Name).AddComponent<T>();
    }
}
