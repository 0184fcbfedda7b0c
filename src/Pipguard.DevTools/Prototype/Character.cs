using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Animation;

namespace Pipguard.DevTools.Prototype;

/// <summary>The touch-moved test character: turned and slid by its drivers, running while dragged.</summary>
public sealed class Character : Component
{
    public const string RunParameter = "Run";

    /// <summary>Units of the forward step <see cref="Move"/> takes.</summary>
    public const float MoveStep = 0.1f;

    /// <summary>The share of the way to the target rotation taken per turn.</summary>
    [Setting]
    public float turnSeed = 0.5f;

    private Animator? mAnimator;

    /// <summary>With a static camera the drag turns the character in the world; otherwise from its pose at the drag's start.</summary>
    [Setting]
    public bool mIsStaticCamera;

    public Quaternion oriQua = Quaternion.Identity;

    public Animator? Animator => mAnimator;

    protected override void OnStart() => mAnimator = GameObject.GetComponentInChildren<Animator>(includeInactive: true);

    public void Turn(Vector3 rDir)
    {
        var look = Rotations.LookRotation(rDir, Vector3.UnitY);
        var target = mIsStaticCamera ? look : oriQua * look;
        Transform.Rotation = Rotations.Nlerp(Transform.Rotation, target, turnSeed);
    }

    public void LateralMove(Vector3 rLateralDir) => Transform.Position += rLateralDir;

    public void Move() => Transform.Position += Vector3.Transform(Vector3.UnitZ * MoveStep, Transform.Rotation);

    public void Run() => mAnimator?.SetBool(RunParameter, true);

    public void StopRun() => mAnimator?.SetBool(RunParameter, false);
}
