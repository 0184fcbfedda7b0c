using Pipguard.Engine;
using Pipguard.Engine.Animation;
using Pipguard.Engine.Content;
using Pipguard.Engine.Platform;
using Pipguard.Game.Actors;

namespace Pipguard.Game.Monsters;

/// <summary>
/// The animated child of a monster: builds the drawing's parts and gives its animator the family's controller
/// when a copy is made, so one template line names the look. The family's attack clip raises "Attack" at the
/// moment of the blow; the monster above deals it in melee or as a bullet, as its template says. A copy without a
/// monster above it (a map figure) only moves.
/// </summary>
public sealed class MonsterModel : Component
{
    public const string SortingLayer = "Monster";

    [Setting]
    private RigAsset? mRig;

    [Setting]
    private string mController = "";

    private BaseMonster? mMonster;

    public RigAsset? Rig => mRig;

    /// <summary>The family whose clips the model plays.</summary>
    public string ControllerName => mController;

    protected override void OnCreate()
    {
        if (mRig is not null)
            RigLooks.BuildOnce(GameObject, mRig, SortingLayer);
        if (GetComponent<Animator>() is { Controller: null } animator && mController.Length > 0)
        {
            animator.Controller = MonsterClips.Controller(mController);
            if (animator.Controller is null)
                Log.Warning("Monster model " + GameObject.Name + " found no controller '" + mController + "'");
        }
    }

    /// <summary>The attack clip's event.</summary>
    public void Attack()
    {
        mMonster ??= GetComponentInParent<BaseMonster>();
        if (!mMonster.Exists())
            return;
        if (mMonster!.remoteAttack)
            mMonster.Shoot();
        else
            mMonster.CreateDamage();
    }
}
