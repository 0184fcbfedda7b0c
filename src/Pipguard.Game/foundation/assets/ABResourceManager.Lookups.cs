using Pipguard.Engine;
using Pipguard.Engine.Audio;
using Pipguard.Engine.Content;
using Pipguard.Engine.Rendering;

namespace Pipguard.Game.Foundation;

public sealed partial class ABResourceManager
{
    /// <summary>Monster ids from here on are looked up under their boss name.</summary>
    private const float BossIdStart = 3000f;

    private readonly Dictionary<string, GameObject?> mNewFruitDic = [];
    private readonly Dictionary<string, GameObject?> mFruitActorDic = [];
    private readonly Dictionary<string, GameObject?> mFruitUIDic = [];
    private readonly Dictionary<string, GameObject?> mMonsterDic = [];
    private readonly Dictionary<string, GameObject?> mSceneBGDic = [];
    private readonly Dictionary<string, Sprite?> mSceneUIDic = [];
    private readonly Dictionary<string, GameObject?> mConstructionHomeDic = [];
    private readonly Dictionary<string, AudioClip?> mAudioDic = [];
    private readonly Dictionary<string, GameObject?> mUITemplatesDic = [];
    private readonly Dictionary<string, Sprite?> mUIImageSpriteDic = [];
    private readonly Dictionary<string, GameObject?> mLevelTemplatesDic = [];
    private readonly Dictionary<string, Sprite?> mCardSpriteDic = [];

    /// <summary>
    /// The actor component of a fruit actor's template. The table names actors by a path; the bundle holds them by
    /// the last segment, but the cache keeps the whole path, so two spellings of one actor are two entries.
    /// </summary>
    public T? LoadFruitActor<T>(string rName)
        where T : Component
    {
        var slash = rName.LastIndexOf('/');
        var assetName = slash < 0 ? rName : rName[(slash + 1)..];
        return Cached(mFruitActorDic, rName, mFruitAB, b => GameContent.TemplateIn(b, assetName))?.GetComponent<T>();
    }

    public GameObject? LoadFruitUI(string rName) => Template(mFruitUIDic, rName, mFruitAB);

    public GameObject? LoadMonster(int rID, string rMonsterName) =>
        Template(mMonsterDic, MonsterAssetName(rID, rMonsterName), mMonsterAB);

    public GameObject? LoadSceneBG(string rName) => Template(mSceneBGDic, rName, mSceneBGAB);

    public Sprite? LoadSceneUI(string rName) => Cached(mSceneUIDic, rName, mSceneUIAB, b => b.GetSprite(rName));

    public GameObject? LoadConstructionHome(string rName) => Template(mConstructionHomeDic, rName, mConstructionHomeAB);

    public AudioClip? LoadAudio(string rName) => Cached(mAudioDic, rName, mAudioAB, b => b.GetClip(rName));

    public GameObject? LoadUI(string rName) => Template(mUITemplatesDic, rName, mUITemplatesAB);

    /// <summary>
    /// An interface picture by name: from the interface bundle, or else from any open bundle, since art that a
    /// battle also shows (the new fruits' icons) is baked with that screen's art instead.
    /// </summary>
    public Sprite? LoadImageSprite(string rName) =>
        Cached(mUIImageSpriteDic, rName, mUITemplatesAB, b => b.GetSprite(rName) ?? GameContent.Catalog.Sprite(rName));

    public GameObject? ChooseLevelObj(string rName) => Template(mLevelTemplatesDic, rName, mLevelChooseAB);

    public GameObject? LoadNewFruit(string rName) => Template(mNewFruitDic, "NewFruit_" + rName, mNewFruitAB);

    /// <summary>Unlike the other lookups, a miss is not remembered: the bundle is asked again next time.</summary>
    public Sprite? LoadCardSprite(string rName)
    {
        if (mCardSpriteDic.TryGetValue(rName, out var cached))
            return cached;
        var sprite = mUITemplatesAB?.GetSprite(rName);
        if (sprite is not null)
            mCardSpriteDic[rName] = sprite;
        return sprite;
    }

    /// <summary>
    /// "{id}_Monster_{first}" or, from id 3000 on, "{id}_Boss_{first}", where first is the name up to its first
    /// "_"; a name without "_" is used as it stands.
    /// </summary>
    public static string MonsterAssetName(int rID, string rMonsterName)
    {
        var parts = rMonsterName.Split('_');
        if (parts.Length < 2)
            return rMonsterName;
        var kind = rID / BossIdStart >= 1f ? "Boss" : "Monster";
        return Engine.Invariant.Text(rID) + "_" + kind + "_" + parts[0];
    }

    private static GameObject? Template(Dictionary<string, GameObject?> rCache, string rKey, Bundle? rBundle) =>
        Cached(rCache, rKey, rBundle, b => GameContent.TemplateIn(b, rKey));

    /// <summary>
    /// A cached lookup. Misses are cached too. A bundle that is not open answers none, like a missing asset, but
    /// leaves nothing in the cache, so a lookup made before loading ends cannot hide an asset for the whole run.
    /// </summary>
    private static T? Cached<T>(Dictionary<string, T?> rCache, string rKey, Bundle? rBundle, Func<Bundle, T?> rFind)
        where T : class
    {
        if (rCache.TryGetValue(rKey, out var cached))
            return cached;
        if (rBundle is null)
            return null;
        var found = rFind(rBundle);
        rCache[rKey] = found;
        return found;
    }
}
