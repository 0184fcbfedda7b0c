/*
 * Keeps one pooled beam per point, matched by index: Init takes and lays them, RefreshPos re-lays
 * them as the points move, and RecycleLaser hands them back. Init replaces the array without
 * returning its beams, so RecycleLaser has to come between two Inits.
 */
using System.Numerics;
using Pipguard.Engine;

namespace Pipguard.Game.Bullets;

/// <summary>Pooled beams laid from this object's position to a list of points, beam i to point i.</summary>
public sealed class LaserLineWeapon : Component
{
    private Laser?[] mAllLasers = [];

    public IReadOnlyList<Laser?> Lasers => mAllLasers;

    public void Init(Vector3[] rPoints, bool rIsBlue)
    {
        mAllLasers = new Laser?[rPoints.Length];
        for (var i = 0; i < rPoints.Length; i++)
        {
            var laser = Beams.Take();
            mAllLasers[i] = laser;
            // The slot stays null when no beam is to be had, so later beams still match their
            // points.
            if (laser is null)
                continue;
            laser.Init(rIsBlue, Transform);
            Beams.Stack(laser, Transform.Position, i);
            laser.RefreshPos(rPoints[i]);
        }
    }

    public void RefreshPos(Vector3[] rPoints)
    {
        for (var i = 0; i < mAllLasers.Length && i < rPoints.Length; i++)
        {
            if (mAllLasers[i] is { } laser && laser.Exists())
            {
                Beams.Stack(laser, Transform.Position, i);
                laser.RefreshPos(rPoints[i]);
            }
        }
    }

    public void RecycleLaser()
    {
        foreach (var laser in mAllLasers)
            Beams.Give(laser);
        // With the array emptied, a second call gives no beam back twice.
        mAllLasers = [];
    }
}
