using Pipguard.Engine;
using Pipguard.Engine.Animation;
using Pipguard.Engine.Content;
using Pipguard.Game.Actors;

namespace Pipguard.Game.Bullets;

/// <summary>
/// The animated part of a projectile drawn in parts: builds the drawing once and gives its animator the named
/// controller of the run's clips, so a template line names the look and its motions.
/// </summary>
public sealed class FiveLook : Component
{
    [Setting]
    private RigAsset? mRig;

    [Setting]
    private string mController = "";

    [Setting]
    private string mSortingLayer = "Bullet";

    protected override void OnCreate()
    {
        if (mRig is not null)
            RigLooks.BuildOnce(GameObject, mRig, mSortingLayer);
        if (GetComponent<Animator>() is { Controller: null } animator && mController.Length > 0)
        {
            animator.Controller = RigLooks.Clips()?.Controller(mController);
            if (animator.Controller is null)
                Pipguard.Engine.Platform.Log.Warning($"[FiveLook] {GameObject.Name}: no controller '{mController}'");
        }
    }
}
