using Pipguard.Engine.Hosting;
using Pipguard.Game.Battle;

namespace Pipguard.DevTools.Shots;

/// <summary>
/// A real battle whose two carriers are dressed with cards on their places before it runs; each scene then runs
/// the battle on until its own picture is in view.
/// </summary>
internal abstract class DressedBattleScene(string rName) : IShotScene
{
    private readonly GameStartScene mStart = new(rName);

    public string Name => rName;

    public float Warmup => 0.05f;

    public void Build(HeadlessHost host)
    {
        ShotBattle.Start(host, mStart, Dress);
        RunToPicture(host, host.World.Time.GameTime);
    }

    /// <summary>The cards the carrier on the place takes; the index counts the carriers from the left.</summary>
    protected abstract void Dress(FruitWorkPlace rPlace, int rIndex);

    /// <summary>Runs the battle on from its start, given in game time, until the picture is there.</summary>
    protected abstract void RunToPicture(HeadlessHost host, float rStart);
}
