using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Collisions;
using Pipguard.Game.Bullets;

namespace Pipguard.Game.Actors;

/// <summary>
/// Lays the man-eating traps of the two trap strategies: under monsters in reach (a little ahead of walkers), on the
/// maze path ahead of maze monsters, or on the field's trap grid when no monster is near. An actor keeps at most
/// <see cref="MaxLiveTraps"/> traps standing.
/// </summary>
internal sealed class TrapLayer
{
    public const int MaxLiveTraps = 100;

    private readonly List<ITrapBullet> mTraps = [];
    private readonly List<Collider> mFound = [];
    private readonly List<Collider> mMazeFound = [];

    public IReadOnlyList<ITrapBullet> Traps => mTraps;

    /// <summary>
    /// Lays up to the actor's shots per attack. <paramref name="rDropMin"/> to <paramref name="rDropMax"/> is how far
    /// below a walking monster a trap goes; <paramref name="rLowestY"/>, when given, is the lowest a trap may lie.
    /// </summary>
    public void Lay(
        BaseAttack rAttack,
        float rDropMin,
        float rDropMax,
        float? rLowestY,
        bool rMazeAware,
        int? rGatherPitayaAmount
    )
    {
        var actor = rAttack.Actor;
        var battle = ActorField.Battle;
        // Traps that have sprung, gone back to the pool or been handed to another actor no longer count.
        mTraps.RemoveAll(t => !t.IsWorkingFor(actor));
        var at = rAttack.Transform.Position;
        Physics.OverlapCircleAll(new Vector2(at.X, at.Y), actor.attackRadius, mFound, Layers.MaskOf(Layers.Monster));
        var maze = rMazeAware && battle?.IsMazeGaming == true;
        if (maze)
        {
            foreach (var c in mFound)
            {
                if (battle!.IsMazeMonster(c.GameObject))
                    mMazeFound.Add(c);
            }
        }
        for (var i = 0; i < actor.AttackAmount && mTraps.Count < MaxLiveTraps; i++)
        {
            Vector3 spot;
            if (maze)
            {
                if (mMazeFound.Count == 0)
                    continue;
                var picked = mMazeFound[Rng.Game.Range(0, mMazeFound.Count)];
                if (battle!.MazePointBefore(picked.GameObject) is not { } onPath)
                    continue;
                spot = onPath;
            }
            else if (mFound.Count > 0)
            {
                var picked = mFound[Rng.Game.Range(0, mFound.Count)];
                var monster = ActorField.TargetOf(picked.GameObject);
                spot = picked.Transform.Position;
                if (monster is { IsAttacking: false })
                    spot.Y -= Rng.Game.Range(rDropMin, rDropMax);
                if (rLowestY is { } lowest && spot.Y < lowest)
                    spot.Y = lowest;
            }
            else
                spot = battle?.GetSpawnPos() ?? at;
            if (BulletManager.Instance is not { } manager || actor.bulletTemplate is not { } template)
                break;
            var bullet = manager.CreateBullet(template);
            bullet.Transform.Position = spot with { Z = 0f };
            if (bullet is not ITrapBullet trap)
                continue;
            trap.Init(actor);
            if (rGatherPitayaAmount is { } amount)
                trap.GatherPitayaAmount = amount;
            if (!mTraps.Contains(trap))
                mTraps.Add(trap);
        }
        mFound.Clear();
        mMazeFound.Clear();
    }
}
