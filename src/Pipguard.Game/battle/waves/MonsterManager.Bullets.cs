using Pipguard.Engine;

namespace Pipguard.Game.Battle;

public sealed partial class MonsterManager
{
    private GameObject? mMonsterBullet;
    private readonly Queue<GameObject> bulletQueue = new();
    private Transform? mBulletParent;

    /// <summary>A hidden bullet from the queue, shown again, or a new copy of the template; null without one.</summary>
    public GameObject? CreateBullet()
    {
        while (bulletQueue.Count > 0)
        {
            var bullet = bulletQueue.Dequeue();
            if (!bullet.Exists())
                continue;
            bullet.SetActive(true);
            return bullet;
        }
        return mMonsterBullet is null ? null : Instantiate(mMonsterBullet, mBulletParent);
    }

    public void RecycleBullet(GameObject rBullet)
    {
        rBullet.SetActive(false);
        bulletQueue.Enqueue(rBullet);
    }
}
