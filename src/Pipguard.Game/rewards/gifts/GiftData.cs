/*
 * Supplies the prize rows from which GiftTreePanel builds its pool; Instance keeps the first Load
 * result, even an empty one made without a catalog, until StaticState resets it or a caller sets
 * another.
 */
using Pipguard.Engine;
using Pipguard.Engine.Content;
using Pipguard.Engine.Platform;
using Pipguard.Game.Data;

namespace Pipguard.Game.Rewards;

/// <summary>The gift tree's table, loaded on first use and kept for the run.</summary>
public sealed class GiftData
{
    public const string Path = "Excels/GiftData";

    private static GiftData? sInstance;

    static GiftData() => StaticState.Register(() => sInstance = null);

    public GiftValue[] giftValues = [];

    public static GiftData Instance
    {
        get => sInstance ??= Load(AssetCatalog.Of(World.Current));
        set => sInstance = value;
    }

    public static GiftData Load(AssetCatalog? rCatalog)
    {
        var data = new GiftData();
        // Without a catalog the caller still gets an object, not null; its empty giftValues leave
        // the panel's pool empty, and Draw then grants nothing.
        if (rCatalog is null)
        {
            Log.Error("[GiftData] no content is loaded; the gift tree is empty");
            return data;
        }
        var loader = new TableLoader(rCatalog.Table);
        data.giftValues = loader.Rows(Path, GiftValue.Read);
        foreach (var problem in loader.Problems)
            Log.Error("[GiftData] " + problem);
        return data;
    }
}
