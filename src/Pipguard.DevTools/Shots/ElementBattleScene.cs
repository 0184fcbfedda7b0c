using Pipguard.Engine.Hosting;
using Pipguard.Game.Actors;
using Pipguard.Game.Battle;
using Pipguard.Game.Monsters;

namespace Pipguard.DevTools.Shots;

/// <summary>
/// A real battle where two actors carry element cards: their shots mark the pests with the element's look and,
/// on the element's grid of game time, its field effect comes. The scene runs on until that moment itself, so the
/// picture shows both.
/// </summary>
internal sealed class ElementBattleScene(string rName, EElementType rElement, int rCards, float rShotAt)
    : DressedBattleScene(rName)
{
    /// <summary>Game time the run may take at most before the shot gives up.</summary>
    private const float LimitSeconds = 90f;

    /// <summary>The freeze comes over the whole field at once; one near the middle shows it whole.</summary>
    private const float FrozenHalfWidth = 2f;

    /// <summary>A ring or swamp pictured has at least this long left, so the warm-up does not outlive it.</summary>
    private const float StillLaidSeconds = 1f;

    protected override void Dress(FruitWorkPlace rPlace, int rIndex)
    {
        for (var c = 0; c < rCards; c++)
            rPlace.AddElement((int)rElement);
    }

    protected override void RunToPicture(HeadlessHost host, float rStart)
    {
        ShotBattle.RunUntil(host, () => host.World.Time.GameTime >= rShotAt, LimitSeconds);
        // On until the effect and a marked pest are both in view, so the picture is not of an empty lane.
        ShotBattle.RunUntil(host, () => Showing(host), LimitSeconds - (host.World.Time.GameTime - rStart));
    }

    private bool Showing(HeadlessHost host)
    {
        var pests = LevelManager
            .Instance!.AllAliveMonster.OfType<BaseMonster>()
            .Where(m => ShotBattle.InView(host, m.Transform.Position));
        if (rElement == EElementType.Ice)
            return pests.Any(m => m.InFrozen && ShotBattle.InView(host, m.Transform.Position, FrozenHalfWidth));
        var marked = pests.Any(m => m.ElementStates.Count > 0);
        var laid = host
            .World.FindObjectsOfType<ElementObjBase>()
            .Any(o =>
                o.Element == rElement
                && o.GameObject.ActiveInHierarchy
                && ShotBattle.InView(host, o.Transform.Position)
                && (o is not TimedAreaElement area || area.mCountTime < area.mLiftTime - StillLaidSeconds)
            );
        return marked && laid;
    }
}
