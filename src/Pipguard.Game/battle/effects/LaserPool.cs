using Pipguard.Engine;

namespace Pipguard.Game.Battle;

/// <summary>
/// Beam segments of the laser weapons. Like the effects, a segment that is done waits in a recycle bin until the
/// end of the frame, so the weapons can hand segments back while the step walks them.
/// </summary>
public sealed class LaserPool : Component
{
    [Setting]
    public GameObject? mTemplate;

    private readonly Queue<GameObject> mPoolInstanceQueue = new();
    private readonly List<GameObject> mCurWorkLaserList = [];
    private readonly List<GameObject> mNeedRecoverLaserList = [];

    public IReadOnlyList<GameObject> WorkingLasers => mCurWorkLaserList;

    /// <summary>The battle's one pool; actors that go hand their segments back through it.</summary>
    protected override void OnCreate() => GameObject.World?.SetService(this);

    public GameObject? GetInstance()
    {
        GameObject? segment;
        if (mPoolInstanceQueue.TryDequeue(out var idle))
        {
            segment = idle;
            segment.SetActive(true);
        }
        else
        {
            if (mTemplate is null)
                return null;
            segment = Instantiate(mTemplate);
            segment.SetActive(true);
        }
        if (!mCurWorkLaserList.Contains(segment))
            mCurWorkLaserList.Add(segment);
        return segment;
    }

    public void AddToRecycleBin(GameObject rLaser)
    {
        if (!mNeedRecoverLaserList.Contains(rLaser))
            mNeedRecoverLaserList.Add(rLaser);
    }

    public void RecoveryInstance(GameObject rObj)
    {
        mPoolInstanceQueue.Enqueue(rObj);
        rObj.SetActive(false);
        rObj.Transform.SetParent(Transform, keepWorldPose: true);
    }

    protected override void OnLateUpdate()
    {
        foreach (var segment in mNeedRecoverLaserList)
        {
            mCurWorkLaserList.Remove(segment);
            RecoveryInstance(segment);
        }
        mNeedRecoverLaserList.Clear();
    }
}
