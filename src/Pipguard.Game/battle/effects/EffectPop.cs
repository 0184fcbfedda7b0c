using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Rendering;

namespace Pipguard.Game.Battle;

/// <summary>
/// A sprite effect that bursts out and fades each time it is shown: pooled effects are shown again rather than
/// made anew, so the burst restarts whenever the object is enabled.
/// </summary>
public sealed class EffectPop : Component
{
    [Setting]
    public float seconds = 0.35f;

    [Setting]
    public float startScale = 0.4f;

    [Setting]
    public float endScale = 1.2f;

    /// <summary>Random turn of each burst, so repeated hits on one spot do not look stamped.</summary>
    [Setting]
    public float spinDegrees = 180f;

    private SpriteRenderer? mRenderer;
    private float mTime;

    protected override void OnEnable()
    {
        mRenderer ??= GetComponent<SpriteRenderer>();
        mTime = 0f;
        var turn = Rng.Cosmetic.Range(-spinDegrees, spinDegrees) * MathF.PI / 180f;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn);
        Apply(0f);
    }

    protected override void OnUpdate()
    {
        if (mTime >= seconds)
        {
            // Nothing changes until the effect is shown again, which restarts the burst.
            StopUpdatesUntilEnabled();
            return;
        }
        mTime += Time.DeltaTime;
        Apply(seconds > 0f ? MathF.Min(1f, mTime / seconds) : 1f);
    }

    private void Apply(float rShare)
    {
        var scale = startScale + (endScale - startScale) * rShare;
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        mRenderer?.Alpha = 1f - rShare * rShare;
    }
}
