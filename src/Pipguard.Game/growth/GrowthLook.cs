using Pipguard.Engine;
using Pipguard.Engine.Animation;
using Pipguard.Engine.Platform;
using Pipguard.Game.Actors;

namespace Pipguard.Game.Progression;

/// <summary>
/// Gives the animator on its object the named controller of the run's clips when a copy is made, so a home, an
/// attack part or a new fruit names its motion in one template line. Its clips move the child called "look".
/// </summary>
public sealed class GrowthLook : Component
{
    [Setting]
    public string controller = "";

    protected override void OnCreate()
    {
        if (GetComponent<Animator>() is not { Controller: null } animator || controller.Length == 0)
            return;
        animator.Controller = RigLooks.Clips()?.Controller(controller);
        if (animator.Controller is null)
            Log.Warning("Look " + GameObject.Name + " found no controller '" + controller + "'");
    }
}
