using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Rendering;

namespace Pipguard.Game.Battle;

/// <summary>
/// The life of a drawn effect: each time it is shown it grows from its start scale to its end scale and fades
/// out over its seconds of game time, so a pooled copy replays from the start whenever it is handed out again.
/// </summary>
public sealed class EffectFade : Component
{
    [Setting]
    public float seconds = 0.5f;

    [Setting]
    public float startScale = 0.4f;

    [Setting]
    public float endScale = 1.2f;

    /// <summary>Turns per second, for sparks that spin as they fade.</summary>
    [Setting]
    public float spin;

    private float mElapsed;
    private SpriteRenderer? mRenderer;
    private float mBaseAlpha = 1f;

    public float Progress => seconds <= 0f ? 1f : MathF.Min(1f, mElapsed / seconds);

    protected override void OnCreate()
    {
        mRenderer = GetComponent<SpriteRenderer>();
        mBaseAlpha = mRenderer?.Alpha ?? 1f;
    }

    protected override void OnEnable()
    {
        mElapsed = 0f;
        Apply();
    }

    protected override void OnUpdate()
    {
        mElapsed += Time.DeltaTime;
        Apply();
    }

    private void Apply()
    {
        var t = Progress;
        var scale = startScale + (endScale - startScale) * t;
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        if (spin != 0f)
            Transform.LocalRotation = Rotations.Euler(0f, 0f, spin * 360f * mElapsed);
        mRenderer?.Alpha = mBaseAlpha * (1f - t);
    }
}
