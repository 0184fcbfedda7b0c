using System.Numerics;
using Pipguard.Engine;

namespace Pipguard.Game.Data;

/// <summary>
/// How a picture of the opening cartoon moves once it is shown: it slides in from an offset and pops to size
/// with a little overshoot, then bobs and sways for as long as it stands, so nothing on the page is dead still.
/// Runs on game time, like the cartoon.
/// </summary>
public sealed class CartoonMotion : Component
{
    /// <summary>How long the entrance takes.</summary>
    public const float EntranceSeconds = 0.45f;

    /// <summary>Overshoot of the pop, as in the usual back-out ease.</summary>
    private const float Overshoot = 1.70158f;

    /// <summary>Where the picture comes from, relative to where it stands.</summary>
    [Setting]
    public Vector3 from;

    /// <summary>Whether it grows from nothing; pictures that slide in keep their size.</summary>
    [Setting]
    public bool pop = true;

    /// <summary>Height of the idle bob, in world units.</summary>
    [Setting]
    public float bob = 0.08f;

    /// <summary>Bobs per second.</summary>
    [Setting]
    public float rate = 1.2f;

    /// <summary>Largest turn of the idle sway, in degrees.</summary>
    [Setting]
    public float sway;

    private Vector3 mRestPosition;
    private Vector3 mRestScale;
    private float mAge;

    protected override void OnCreate()
    {
        mRestPosition = Transform.LocalPosition;
        mRestScale = Transform.LocalScale;
    }

    protected override void OnEnable()
    {
        mAge = 0f;
        Apply();
    }

    protected override void OnUpdate()
    {
        mAge += Time.DeltaTime;
        Apply();
    }

    private void Apply()
    {
        var t = Math.Clamp(mAge / EntranceSeconds, 0f, 1f);
        var eased = BackOut(t);
        var wave = MathF.Sin(mAge * rate * MathF.Tau);
        Transform.LocalPosition = mRestPosition + from * (1f - eased) + new Vector3(0f, bob * wave, 0f);
        Transform.LocalScale = pop ? mRestScale * eased : mRestScale;
        Transform.LocalRotation = Rotations.Euler(0f, 0f, sway * wave);
    }

    private static float BackOut(float t)
    {
        var u = t - 1f;
        return 1f + u * u * ((Overshoot + 1f) * u + Overshoot);
    }
}
