/*
 * Drives a rising ball whose beams are separate LaserTrigger objects listed in AllTriggers. Init
 * prepares the triggers and, with AutoClose on, switches them all off and opens the first set
 * through SwitchLaser. OnStep then moves the ball and calls SwitchLaser again on its timer. With
 * AutoClose off no switching takes place, and LastLaserIndex stays empty.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Game.Actors;

namespace Pipguard.Game.Bullets;

/// <summary>
/// A ball that rises up the lane carrying laser beams; every two seconds it closes the four beams it opened last
/// and opens four others. It goes when it leaves the field.
/// </summary>
public sealed class LaserBall : BaseBullet
{
    public const int BeamsPerSwitch = 4;
    public const float SwitchSeconds = 2f;
    public const float HalfWidth = 10f;
    public const float HalfHeight = 15f;

    [Setting]
    public LaserTrigger[] AllTriggers = [];

    [Setting]
    public bool AutoClose = true;

    [Setting]
    public float MoveSpeed = 2f;

    private List<int> LastLaserIndex = [];
    private Vector3 mDir = Vector3.UnitY;
    private float WaitTime;
    private readonly List<int> mCandidates = [];

    public IReadOnlyList<int> OpenBeams => LastLaserIndex;

    public void Init(BaseActor actor)
    {
        mActor = actor;
        mDir = Vector3.UnitY;
        LastLaserIndex = [];
        foreach (var t in AllTriggers)
            t.Init(actor, AutoClose);
        if (!AutoClose)
            return;
        foreach (var t in AllTriggers)
            t.GameObject.SetActive(false);
        SwitchLaser();
    }

    public void SwitchLaser()
    {
        mCandidates.Clear();
        for (var i = 0; i < AllTriggers.Length; i++)
            mCandidates.Add(i);
        // Beams opened last time are closed and barred from this draw, so none reopens while it is
        // still narrowing. List<int>.Remove takes out the value, not the position, which is why
        // the indices can be removed in any order.
        foreach (var i in LastLaserIndex)
        {
            AllTriggers[i].Close();
            mCandidates.Remove(i);
        }
        LastLaserIndex.Clear();
        // Fewer than four open when candidates run short: with six beams the first switch opens
        // four, the next only the other two, and the one after that four again. With eight, two
        // sets of four alternate.
        for (var k = 0; k < BeamsPerSwitch && mCandidates.Count > 0; k++)
        {
            var pick = mCandidates[Rng.Game.Range(0, mCandidates.Count)];
            AllTriggers[pick].GameObject.SetActive(true);
            AllTriggers[pick].Open();
            LastLaserIndex.Add(pick);
            mCandidates.Remove(pick);
        }
    }

    protected override void OnStep()
    {
        var dt = Time.DeltaTime;
        Transform.Position += mDir * dt * MoveSpeed;
        WaitTime += dt;
        if (WaitTime >= SwitchSeconds && AutoClose)
        {
            WaitTime = 0f;
            SwitchLaser();
        }
        if (FiveShot.OutOfBox(Transform.Position, HalfWidth, HalfHeight))
            GameObject.SetActive(false);
    }
}
