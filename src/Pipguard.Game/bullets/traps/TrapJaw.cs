using System.Numerics;
using Pipguard.Engine;

namespace Pipguard.Game.Bullets;

/// <summary>
/// The trap's drawing: it breathes while it waits and snaps shut for a moment when it bites, so a field of traps
/// never stands dead still.
/// </summary>
public sealed class TrapJaw : Component
{
    /// <summary>Breaths a second and how much of its size each takes.</summary>
    [Setting]
    public float breathRate = 1.4f;

    [Setting]
    public float breathShare = 0.05f;

    /// <summary>A bite squeezes the jaw flat and lets it spring back over this long.</summary>
    [Setting]
    public float snapSeconds = 0.25f;

    private const float SnapSquash = 0.45f;

    private Vector3 mBase = Vector3.One;
    private float mSnapTime = float.MaxValue;
    private float mPhase;

    protected override void OnCreate() => mBase = Transform.LocalScale;

    protected override void OnEnable()
    {
        mSnapTime = float.MaxValue;
        mPhase = Rng.Cosmetic.Range(0f, 1f);
    }

    public void Snap() => mSnapTime = 0f;

    protected override void OnUpdate()
    {
        mPhase += Time.DeltaTime * breathRate;
        var breath = 1f + breathShare * MathF.Sin(mPhase * 2f * MathF.PI);
        var squash = 1f;
        if (mSnapTime < snapSeconds)
        {
            mSnapTime += Time.DeltaTime;
            squash = 1f - SnapSquash * (1f - MathF.Min(1f, mSnapTime / snapSeconds));
        }
        Transform.LocalScale = new Vector3(mBase.X * breath / MathF.Sqrt(squash), mBase.Y * breath * squash, mBase.Z);
    }
}
