using Pipguard.Engine;
using Pipguard.Game.Battle;
using Pipguard.Game.Monsters;

namespace Pipguard.DevTools.Play;

/// <summary>
/// Tells a run that moves from one that is stuck. Each frame it takes a fingerprint of what a player would see
/// change (the scene, the battle status, kills, waves spawned and cleared, monsters alive and their hit points, the
/// home's hit points, the cards placed and the battles finished); while the fingerprint stays the same the stall grows by the frame's length, whatever the time scale.
/// </summary>
public sealed class ProgressWatch
{
    private long mLast = long.MinValue;

    /// <summary>Frame seconds since the fingerprint last changed.</summary>
    public float StalledSeconds { get; private set; }

    public void Observe(float rFrameSeconds, int rPlayerSteps)
    {
        var now = Fingerprint(rPlayerSteps);
        if (now == mLast)
            StalledSeconds += rFrameSeconds;
        else
        {
            mLast = now;
            StalledSeconds = 0f;
        }
    }

    private static long Fingerprint(int rPlayerSteps)
    {
        var world = World.Current;
        if (world is null)
            return 0;
        var field = LevelManager.Instance;
        var home = field?.ConstructionHome;
        var hash = new HashCode();
        hash.Add(world.Scenes.ActiveIndex);
        hash.Add(world.Scenes.LoadPending);
        hash.Add(GameManager.Instance?.CurStatus);
        hash.Add(field?.ProgressCount);
        hash.Add(field?.CurCreateWaveIndex);
        hash.Add(field?.AllAliveMonster.Count);
        hash.Add(MonsterManager.Instance?.mWaveIndex);
        hash.Add(MonsterManager.Instance?.CurAliveMonsterCount);
        hash.Add(home is null ? 0 : (int)(home.HPPercent * 1000f));
        // Damage dealt is progress too: a sturdy monster worn down slowly is no dead end.
        var hp = 0L;
        foreach (var monster in field?.AllAliveMonster ?? [])
            if (monster is BaseMonster body)
                hp += body.HP;
        hash.Add(hp);
        hash.Add(rPlayerSteps);
        return hash.ToHashCode();
    }
}
