using System.Numerics;
using Pipguard.Engine;
using Pipguard.Game.Bullets;

namespace Pipguard.Game.Actors;

/// <summary>
/// A numbered actor's own queue of spent bullets: a spent one is shown again, or a new copy of the template is
/// made under the bullet manager; a bullet that ends is hidden at once and queued once.
/// </summary>
public sealed class OwnQueue<T>
    where T : BaseBullet
{
    private readonly Queue<T> mSpent = new();

    public int Count => mSpent.Count;

    /// <summary>
    /// Asked of the bullet itself rather than of a set beside the queue: in a storm a hundred bullets a step come
    /// and go, and each is read anyway when it is taken.
    /// </summary>
    public bool Contains(T rBullet) => ReferenceEquals(rBullet.SpentIn, this);

    /// <summary>A bullet placed at the world origin, shown; null without a template.</summary>
    public T? Take(BaseBullet? rTemplate)
    {
        T? bullet = null;
        while (bullet is null && mSpent.Count > 0)
        {
            var spare = mSpent.Dequeue();
            spare.SpentIn = null;
            if (spare.Exists())
                bullet = spare;
        }
        if (bullet is not null)
            bullet.GameObject.SetActive(true);
        else if (rTemplate is not null)
            bullet = EngineObject
                .Instantiate(rTemplate.GameObject, BulletManager.Instance?.Transform)
                .GetComponent<T>();
        if (bullet is not null)
            bullet.Transform.Position = Vector3.Zero;
        return bullet;
    }

    public void Return(T rBullet)
    {
        rBullet.GameObject.SetActive(false);
        if (Contains(rBullet))
            return;
        rBullet.SpentIn = this;
        mSpent.Enqueue(rBullet);
    }
}
