using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Rendering;

namespace Pipguard.Game.Monsters;

/// <summary>
/// Keeps a status look or an element object alive on screen: a pulse of scale, a bob, a steady turn and a
/// flicker of alpha, each off when its amount is 0. Cosmetic only, started at a random phase so neighbours differ.
/// </summary>
public sealed class StatusLookMotion : Component
{
    [Setting]
    public float pulse;

    [Setting]
    public float bob;

    [Setting]
    public float spinDegrees;

    [Setting]
    public float flicker;

    /// <summary>Cycles a second of the pulse, bob and flicker.</summary>
    [Setting]
    public float rate = 1f;

    private Vector3 mBaseScale = Vector3.One;
    private Vector3 mBasePosition;
    private float mPhase;
    private SpriteRenderer? mRenderer;

    protected override void OnCreate()
    {
        mBaseScale = Transform.LocalScale;
        mBasePosition = Transform.LocalPosition;
        mRenderer = GetComponent<SpriteRenderer>();
    }

    protected override void OnEnable() => mPhase = Rng.Cosmetic.Range(0f, MathF.Tau);

    protected override void OnUpdate()
    {
        mPhase += Time.DeltaTime * rate * MathF.Tau;
        var wave = MathF.Sin(mPhase);
        if (pulse != 0f)
            Transform.LocalScale = mBaseScale * (1f + pulse * wave);
        if (bob != 0f)
            Transform.LocalPosition = mBasePosition + new Vector3(0f, bob * wave, 0f);
        if (spinDegrees != 0f)
            Transform.LocalRotation *= Rotations.Euler(0f, 0f, spinDegrees * Time.DeltaTime);
        if (flicker != 0f && mRenderer is not null)
            mRenderer.Alpha = 1f - flicker * (0.5f + 0.5f * MathF.Sin(mPhase * 2.3f));
    }
}
