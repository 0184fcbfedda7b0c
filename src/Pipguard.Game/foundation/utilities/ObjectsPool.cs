using Pipguard.Engine;

namespace Pipguard.Game.Foundation;

/// <summary>A plain first-in first-out pool of copies of one template, kept under the pool's own object.</summary>
public sealed class ObjectsPool : Component
{
    [Setting]
    public GameObject? mTemplate;

    private readonly Queue<GameObject> mPoolInstanceQueue = new();

    /// <summary>The oldest idle copy, switched on; a new copy when none is idle.</summary>
    public GameObject? GetInstance()
    {
        if (mPoolInstanceQueue.Count == 0)
            return mTemplate is null ? null : Instantiate(mTemplate);
        var copy = mPoolInstanceQueue.Dequeue();
        copy.SetActive(true);
        return copy;
    }

    public void RecoveryInstance(GameObject rInstance)
    {
        mPoolInstanceQueue.Enqueue(rInstance);
        rInstance.SetActive(false);
        rInstance.Transform.SetParent(Transform);
    }
}
