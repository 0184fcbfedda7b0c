using Pipguard.Engine;
using Pipguard.Game.Bullets;

namespace Pipguard.Game.Actors;

/// <summary>
/// A letter-coded actor's own pool of projectiles: copies made up front under the bullet manager, switched off,
/// handed out by a search that starts where the last one ended. A projectile is free again once it has switched
/// itself off. A pool that may not grow gives nothing when every copy is busy.
/// </summary>
public sealed class ProjectilePool
{
    private readonly List<GameObject> mObjects = [];
    private readonly GameObject? mTemplate;
    private readonly bool mGrows;
    private int mIndex;

    public ProjectilePool(BaseActor rOwner, GameObject? rTemplate, int rCount, bool rGrows = true)
    {
        mTemplate = rTemplate;
        mGrows = rGrows;
        if (rTemplate is null)
        {
            Pipguard.Engine.Platform.Log.Error($"[ProjectilePool] {rOwner.Name}: no projectile template");
            return;
        }
        for (var i = 0; i < rCount; i++)
            mObjects.Add(Make());
    }

    public IReadOnlyList<GameObject> Objects => mObjects;

    public int Index => mIndex;

    /// <summary>A switched-off copy, or a new one when all are busy and the pool grows; the caller shows it.</summary>
    public GameObject? Get()
    {
        var n = mObjects.Count;
        for (var i = 0; i < n; i++)
        {
            var at = (mIndex + i) % n;
            var candidate = mObjects[at];
            if (candidate.Exists() && !candidate.ActiveSelf)
            {
                mIndex = (at + 1) % n;
                return candidate;
            }
        }
        if (!mGrows || mTemplate is null)
            return null;
        var made = Make();
        mObjects.Add(made);
        return made;
    }

    /// <summary>Every copy now out on the field.</summary>
    public IEnumerable<T> Active<T>()
        where T : Component
    {
        foreach (var go in mObjects)
        {
            if (go.Exists() && go.ActiveSelf && go.GetComponent<T>() is { } c)
                yield return c;
        }
    }

    private GameObject Make()
    {
        var parent = BulletManager.Instance?.Transform;
        var go = EngineObject.Instantiate(mTemplate!, parent);
        go.SetActive(false);
        return go;
    }
}
