using Pipguard.Engine;
using Pipguard.Game.Actors;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Bullets;

/// <summary>
/// A set of pooled beams from one origin, beam i for target slot i: aimed at each held monster's centre, or
/// stretched through it to a length. The beam sound plays once for the first beam shown after a set-up or close.
/// </summary>
public sealed class LaserWeapon : Component
{
    private const int SoundPriority = 1;

    private Laser?[] mAllLasers = [];
    private Transform? mOriTrans;
    private bool mIsPlayAudio;

    public IReadOnlyList<Laser?> Lasers => mAllLasers;

    public void Init(int rAmount, Transform rOriTrans, bool rIsBlue, Transform? rParent) =>
        Setup(rAmount, rOriTrans, null, rIsBlue, rParent);

    /// <summary>As the first form, each beam first given a width.</summary>
    public void Init(int rAmount, Transform rOriTrans, float rWidth, bool rIsBlue, Transform? rParent) =>
        Setup(rAmount, rOriTrans, rWidth, rIsBlue, rParent);

    private void Setup(int rAmount, Transform rOriTrans, float? rWidth, bool rIsBlue, Transform? rParent)
    {
        mOriTrans = rOriTrans;
        mAllLasers = new Laser?[rAmount];
        for (var i = 0; i < rAmount; i++)
        {
            var laser = Beams.Take();
            mAllLasers[i] = laser;
            if (laser is null)
                continue;
            if (rWidth is { } width)
                laser.Transform.LocalScale = new System.Numerics.Vector3(width, 1f, 1f);
            laser.Init(rIsBlue, rParent);
            Beams.Stack(laser, rOriTrans.Position, i);
            Beams.Show(laser, false);
        }
        mIsPlayAudio = false;
    }

    public bool AimTargets(IActorTarget?[] rTargets) => Lay(rTargets, null);

    public bool PierceTargets(IActorTarget?[] rTargets, float rLength) => Lay(rTargets, rLength);

    private bool Lay(IActorTarget?[] rTargets, float? rLength)
    {
        var shown = false;
        for (var i = 0; i < rTargets.Length && i < mAllLasers.Length; i++)
        {
            var laser = mAllLasers[i];
            var target = rTargets[i];
            if (target is null || !target.GameObject.Exists())
            {
                Beams.Show(laser, false);
                continue;
            }
            if (laser is null || !laser.Exists())
                continue;
            Beams.Stack(laser, mOriTrans?.Position ?? Transform.Position, i);
            if (!mIsPlayAudio)
            {
                mIsPlayAudio = true;
                AudioManager.Instance?.PlayAudio(EAudioType.AvocadoAttack, SoundPriority);
            }
            Beams.Show(laser, true);
            if (rLength is { } length)
                laser.PiercePos(target, length);
            else
                laser.RefreshPos(target.Center.Position);
            shown = true;
        }
        return shown;
    }

    public void Close()
    {
        foreach (var laser in mAllLasers)
            Beams.Show(laser, false);
        mIsPlayAudio = false;
    }

    /// <summary>Grows to n beams, keeping those it has; the new ones take no colour or parent.</summary>
    public void RefreshLaser(int rAmount)
    {
        if (mAllLasers.Length >= rAmount)
            return;
        var grown = new Laser?[rAmount];
        Array.Copy(mAllLasers, grown, mAllLasers.Length);
        for (var i = mAllLasers.Length; i < rAmount; i++)
        {
            var laser = Beams.Take();
            grown[i] = laser;
            if (laser is null)
                continue;
            Beams.Stack(laser, mOriTrans?.Position ?? Transform.Position, i);
            Beams.Show(laser, false);
        }
        mAllLasers = grown;
    }

    /// <summary>Every beam goes back to the pool; the weapon needs a new set-up before it shoots again.</summary>
    public void RecycleLaser()
    {
        foreach (var laser in mAllLasers)
            Beams.Give(laser);
    }
}
