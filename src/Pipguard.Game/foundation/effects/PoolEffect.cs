using Pipguard.Engine;
using Pipguard.Engine.Rendering;

namespace Pipguard.Game.Foundation;

/// <summary>
/// A pooled visual effect. It lives a fixed 3 s of fixed steps, whatever its particles do, then goes back to
/// the pool of its <see cref="effectType"/>.
/// </summary>
public sealed class PoolEffect : Component
{
    public const float LifeSeconds = 3f;

    [Setting]
    public EffectType effectType;

    /// <summary>The particle drawing that callers stretch, such as the lightning link.</summary>
    [Setting]
    public Renderer? systemRender;

    private float mCountTime;

    /// <summary>
    /// Kept by the effect manager: whether the effect is on its working list, and in its bin until the end of the
    /// frame. A flag on the effect, where a set beside the lists would be asked at every hit of a crowd.
    /// </summary>
    internal bool InPlay;

    internal bool InBin;

    public float CountTime => mCountTime;

    /// <summary>Restarts the lifetime when the manager hands the effect out.</summary>
    public void Init() => mCountTime = 0f;

    /// <summary>One fixed step of life; the manager that advances its working effects passes itself as the bin.</summary>
    public void FixedUpdateData(IEffectRecycleBin rBin)
    {
        mCountTime += Time.FixedDeltaTime;
        // The step length in single precision sums to a hair under 3 after 150 steps; the tolerance keeps that the 150th.
        if (mCountTime + 1e-4f >= LifeSeconds)
        {
            mCountTime = 0f;
            rBin.AddToRecycleBin(this);
        }
    }
}
