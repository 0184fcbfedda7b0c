using Pipguard.Engine.Animation;
using Pipguard.Game.Actors;

namespace Pipguard.Game.Monsters;

/// <summary>The monster families' controllers, from the run's clips that fruit looks share.</summary>
public static class MonsterClips
{
    public static AnimatorController? Controller(string rName) => RigLooks.Clips()?.Controller(rName);
}
