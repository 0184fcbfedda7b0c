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

    /// <summary>The fixed steps an effect lives, 150: the steps it takes for their lengths to reach 3 s.</summary>
    public static readonly int LifeSteps = StepsToReach(LifeSeconds);

    [Setting]
    public EffectType effectType;

    /// <summary>The particle drawing that callers stretch, such as the lightning link.</summary>
    [Setting]
    public Renderer? systemRender;

    /// <summary>
    /// Kept by the effect manager: whether the effect is on its working list, and in its bin until the end of the
    /// frame. A flag on the effect, where a set beside the lists would be asked at every hit of a crowd.
    /// </summary>
    internal bool InPlay;

    internal bool InBin;

    /// <summary>The step of the manager's count on which the effect's life is up.</summary>
    public int DueStep { get; private set; }

    /// <summary>Restarts the lifetime when the manager hands the effect out, at step <paramref name="rStep"/> of its count.</summary>
    public void Init(int rStep) => DueStep = rStep + LifeSteps;

    private static int StepsToReach(float rSeconds)
    {
        // The step length in single precision sums to a hair under 3 after 150 steps; the tolerance keeps that the 150th.
        var lived = 0f;
        var steps = 0;
        do
        {
            lived += Time.FixedDeltaTime;
            steps++;
        } while (lived + 1e-4f < rSeconds);
        return steps;
    }
}
