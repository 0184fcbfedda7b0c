using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Rendering;

namespace Pipguard.Game.Battle;

/// <summary>
/// One drawn link of a chain lightning: a bolt from a struck monster back to the point the chain came from. The
/// link's up axis is turned toward that point; the bolt is stretched to the distance and flickers out.
/// </summary>
public sealed class ChainLink : Component
{
    /// <summary>The bolt picture's length at scale 1.</summary>
    [Setting]
    public float pictureLength = 2.667f;

    [Setting]
    public float seconds = 0.35f;

    [Setting]
    public SpriteRenderer? bolt;

    private float mTime;

    public float Length { get; private set; }

    protected override void OnEnable()
    {
        mTime = 0f;
        if (bolt is null)
            return;
        bolt.Alpha = 1f;
        bolt.FlipX = Rng.Cosmetic.Range(0, 2) == 0;
    }

    public void SetLength(float rLength)
    {
        Length = rLength;
        if (bolt is null)
            return;
        bolt.Transform.LocalPosition = new Vector3(0f, rLength / 2f, 0f);
        bolt.Transform.LocalScale = new Vector3(1f, pictureLength > 0f ? rLength / pictureLength : 0f, 1f);
    }

    protected override void OnUpdate()
    {
        if (bolt is null || mTime >= seconds)
        {
            // Nothing changes until the link is shown again, which restarts the fade.
            StopUpdatesUntilEnabled();
            return;
        }
        mTime += Time.DeltaTime;
        var share = MathF.Min(1f, mTime / seconds);
        bolt.Alpha = 1f - share * share;
        // A flicker: the bolt swaps sides a few times as it fades.
        if ((int)(share * 6f) % 2 == 1)
            bolt.FlipX = !bolt.FlipX;
    }
}
