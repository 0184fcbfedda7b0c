using System.Numerics;
using Pipguard.Engine;

namespace Pipguard.Game.Bullets;

/// <summary>
/// One particle of an emitter's stream: flies along the emitter's direction from where it was shown and hides
/// itself once it has gone the stream's length. It touches nothing.
/// </summary>
public sealed class StreamParticle : Component
{
    [Setting]
    public float speed = 16f;

    /// <summary>How far a particle flies: the actors' reach on the field.</summary>
    [Setting]
    public float range = 14f;

    private Vector3 mStart;
    private ParticleLaunch? mEmitter;

    protected override void OnEnable()
    {
        mStart = Transform.Position;
        mEmitter ??= GetComponentInParent<ParticleLaunch>();
        if (mEmitter is not null)
            FruitHits.FaceAlong(Transform, new Vector2(mEmitter.LaunchDir.X, mEmitter.LaunchDir.Y));
    }

    protected override void OnStep()
    {
        if (mEmitter is null)
            return;
        Transform.Position += mEmitter.LaunchDir * (speed * Time.DeltaTime);
        if (Vector3.Distance(mStart, Transform.Position) >= range)
            GameObject.SetActive(false);
    }
}
