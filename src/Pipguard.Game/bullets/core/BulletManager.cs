using Pipguard.Engine;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Bullets;

/// <summary>
/// Pools bullets by template id: hands out a hidden spare or a new copy, drives every working bullet's fixed step,
/// and takes binned bullets back at the end of the frame. It never destroys a bullet; the scene reload does.
/// </summary>
public sealed class BulletManager : SingletonComponent<BulletManager>
{
    private static World? sEndOfFrameWorld;

    private readonly List<BaseBullet> mCurWorkBulletList = [];
    private readonly List<BaseBullet> mNeedRecoverBulletList = [];
    private readonly Dictionary<int, Queue<BaseBullet>> mBulletQueueDic = [];

    static BulletManager() => StaticState.Register(() => sEndOfFrameWorld = null);

    public IReadOnlyList<BaseBullet> WorkingBullets => mCurWorkBulletList;

    protected override void Register()
    {
        base.Register();
        if (!IsRegisteredInstance || GameObject.World is not { } world || ReferenceEquals(sEndOfFrameWorld, world))
            return;
        // One hook a world serves every manager the scene reloads make; it asks for the current one each frame.
        sEndOfFrameWorld = world;
        world.AddEndOfFrame(() => Instance?.RecoverBinned());
    }

    public BaseBullet CreateBullet(BaseBullet rBulletPrefab)
    {
        var bullet = GetInstance(rBulletPrefab);
        if (!mCurWorkBulletList.Contains(bullet))
            mCurWorkBulletList.Add(bullet);
        return bullet;
    }

    public BaseBullet GetInstance(BaseBullet rBulletPrefab)
    {
        if (mBulletQueueDic.TryGetValue(rBulletPrefab.ID, out var queue))
        {
            while (queue.Count > 0)
            {
                var spare = queue.Dequeue();
                if (!spare.Exists())
                    continue;
                spare.GameObject.SetActive(true);
                return spare;
            }
        }
        return EngineObject.Instantiate(rBulletPrefab.GameObject, Transform).GetComponent<BaseBullet>()!;
    }

    /// <summary>Bins a bullet once; until the frame ends it keeps flying and hitting.</summary>
    public void AddToRecycleBin(BaseBullet rBaseBullet)
    {
        if (!mNeedRecoverBulletList.Contains(rBaseBullet))
            mNeedRecoverBulletList.Add(rBaseBullet);
    }

    public void RecoveryInstance(BaseBullet rBaseBullet)
    {
        if (!mBulletQueueDic.TryGetValue(rBaseBullet.ID, out var queue))
            mBulletQueueDic[rBaseBullet.ID] = queue = new Queue<BaseBullet>();
        if (!queue.Contains(rBaseBullet))
            queue.Enqueue(rBaseBullet);
        rBaseBullet.GameObject.SetActive(false);
    }

    /// <summary>Ends every working trap as if a monster had destroyed it.</summary>
    public void ClearAllTrapBullet()
    {
        for (var i = 0; i < mCurWorkBulletList.Count; i++)
        {
            if (mCurWorkBulletList[i] is ITrapBullet trap)
                trap.BeDestroyedByMonster();
        }
    }

    /// <summary>The count is read before each call: a bullet made during the pass moves in the same pass.</summary>
    protected override void OnStep()
    {
        for (var i = 0; i < mCurWorkBulletList.Count; i++)
        {
            var bullet = mCurWorkBulletList[i];
            if (bullet.Exists())
                bullet.FixedUpdateData();
        }
    }

    private void RecoverBinned()
    {
        for (var i = 0; i < mNeedRecoverBulletList.Count; i++)
        {
            var bullet = mNeedRecoverBulletList[i];
            mCurWorkBulletList.Remove(bullet);
            if (!bullet.Exists())
                continue;
            bullet.Clear();
            RecoveryInstance(bullet);
        }
        mNeedRecoverBulletList.Clear();
    }
}
