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

    /// <summary>The same bullets as <see cref="mSpent"/>: a cascade returns hundreds a step, each asked for first.</summary>
    private readonly HashSet<T> mQueued = [];

    public int Count => mSpent.Count;

    public bool Contains(T rBullet) => mQueued.Contains(rBullet);

    /// <summary>A bullet placed at the world origin, shown; null without a template.</summary>
    public T? Take(BaseBullet? rTemplate)
    {
        T? bullet = null;
        while (bullet is null && mSpent.Count > 0)
        {
            var spare = mSpent.Dequeue();
            mQueued.Remove(spare);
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
        if (mQueued.Add(rBullet))
            mSpent.Enqueue(rBullet);
    }
}
