using System.Numerics;
using Pipguard.Engine;
using Pipguard.Game.Battle;

namespace Pipguard.Game.Bullets;

/// <summary>How the beam weapons borrow beams from the battle's one beam pool and lay them out.</summary>
internal static class Beams
{
    /// <summary>The beams of one weapon lie this far apart in depth, the first in front.</summary>
    public const float StackDepth = 0.1f;

    public static LaserPool? Pool => World.Current?.GetService<LaserPool>();

    /// <summary>A beam from the pool, or null without a pool or with a pooled object that is no beam.</summary>
    public static Laser? Take() => Pool?.GetInstance()?.GetComponent<Laser>();

    public static void Give(Laser? rLaser)
    {
        if (rLaser.Exists())
            Pool?.AddToRecycleBin(rLaser!.GameObject);
    }

    /// <summary>Beam i at the origin, moved back 0.1 x i in depth.</summary>
    public static void Stack(Laser rLaser, Vector3 rOrigin, int rIndex) =>
        rLaser.Transform.Position = rOrigin with { Z = rOrigin.Z - StackDepth * rIndex };

    public static void Show(Laser? rLaser, bool rShow)
    {
        if (rLaser.Exists())
            rLaser!.GameObject.SetActive(rShow);
    }
}
