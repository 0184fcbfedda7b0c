using Pipguard.Engine;
using Pipguard.Engine.Hosting;
using Pipguard.Game.Battle;
using Pipguard.Game.Bullets;

namespace Pipguard.DevTools.Shots;

/// <summary>
/// A real battle whose two actors wear the gear that puts skill objects on the field: water and magic bombs,
/// the short laser, the spinning and the homing dagger and the starfish. The scene runs until the spinning
/// dagger's first turn has come and a few other objects fly beside it.
/// </summary>
internal sealed class EquipmentBattleScene(string rName) : DressedBattleScene(rName)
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

    protected override void Dress(FruitWorkPlace rPlace, int rIndex)
    {
        foreach (var id in sGear[rIndex])
            rPlace.AcquireEquipment(id);
    }

    protected override void RunToPicture(HeadlessHost host, float rStart) =>
        ShotBattle.RunUntil(
            host,
            () => host.World.Time.GameTime >= rStart + FirstDaggerSeconds && Flying(host) >= ObjectsWanted,
            LimitSeconds
        );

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
