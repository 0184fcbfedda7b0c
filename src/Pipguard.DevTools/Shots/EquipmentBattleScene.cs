using Pipguard.Engine;
using Pipguard.Engine.Hosting;
using Pipguard.Game.Bullets;

namespace Pipguard.DevTools.Shots;

/// <summary>
/// A real battle whose two actors wear the gear that puts skill objects on the field: water and magic bombs,
/// the short laser, the spinning and the homing dagger and the starfish. The scene runs until the spinning
/// dagger's first turn has come and a few other objects fly beside it.
/// </summary>
internal sealed class EquipmentBattleScene(string rName) : IShotScene
{
    /// <summary>Gleaming Petal Ring and Royal Seed Gloves throw the bombs; the rest lay the other objects.</summary>
    private static readonly int[][] sGear =
    [
        [3006, 4005, 3007],
        [5006, 4008, 4007],
    ];

    private const float LimitSeconds = 60f;

    /// <summary>The spinning dagger's timer turns at 15 s of steps.</summary>
    private const float FirstDaggerSeconds = 15.2f;

    private const int ObjectsWanted = 3;

    private readonly GameStartScene mStart = new(rName);

    public string Name => rName;

    public float Warmup => 0.05f;

    public void Build(HeadlessHost host)
    {
        ShotBattle.Start(
            host,
            mStart,
            (place, i) =>
            {
                foreach (var id in sGear[i])
                    place.AcquireEquipment(id);
            }
        );
        var start = host.World.Time.GameTime;
        ShotBattle.RunUntil(
            host,
            () => host.World.Time.GameTime >= start + FirstDaggerSeconds && Flying(host) >= ObjectsWanted,
            LimitSeconds
        );
    }

    /// <summary>Skill objects the camera shows; the spinning dagger must be among them.</summary>
    private static int Flying(HeadlessHost host)
    {
        bool Seen(Component c) => ShotBattle.InView(host, c.Transform.Position);
        var world = host.World;
        if (!world.FindObjectsOfType<SpinDagger>().Any(Seen))
            return 0;
        return 1
            + world.FindObjectsOfType<StraightSkillObject>().Count(Seen)
            + world.FindObjectsOfType<TraceDagger>().Count(Seen)
            + world.FindObjectsOfType<Starfish>().Count(Seen);
    }
}
