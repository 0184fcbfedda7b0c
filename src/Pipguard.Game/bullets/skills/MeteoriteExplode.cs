using System.Numerics;
using Pipguard.Engine;

namespace Pipguard.Game.Bullets;

/// <summary>
/// The meteorite's falling child: it drops from above onto its parent's spot and, landing, raises the blast.
/// </summary>
public sealed class MeteoriteExplode : Component
{
    [Setting]
    public float fallHeight = 6f;

    [Setting]
    public float fallSeconds = 0.5f;

    private float mTime;
    private bool mLanded;

    protected override void OnEnable()
    {
        mTime = 0f;
        mLanded = false;
        Transform.LocalPosition = new Vector3(0f, fallHeight, 0f);
    }

    protected override void OnStep()
    {
        if (mLanded)
            return;
        mTime += Time.FixedDeltaTime;
        var share = fallSeconds > 0f ? MathF.Min(1f, mTime / fallSeconds) : 1f;
        // Falls faster as it comes down.
        Transform.LocalPosition = new Vector3(0f, fallHeight * (1f - share * share), 0f);
        if (share < 1f)
            return;
        mLanded = true;
        ExplodeEvent();
    }

    public void ExplodeEvent() => GetComponentInParent<Meteorite>()?.Explode();
}
