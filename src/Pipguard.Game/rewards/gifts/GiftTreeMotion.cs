using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Tweening;

namespace Pipguard.Game.Rewards;

/// <summary>
/// The gift tree's moves on real time: it grows from a sapling, sways while it waits, shakes at each reveal and
/// settles back at the start; the clouds drift behind it on a track of their own. The end of the growing is the
/// event the panel waits for.
/// </summary>
public sealed class GiftTreeMotion : Component
{
    public const string Growup = "Growup";
    public const string Wait = "Wait";
    public const string Shake = "Shake";
    public const string Begin = "Begin";
    public const string Cloud = "Cloud";

    public const float GrowSeconds = 1.4f;
    public const float SaplingScale = 0.35f;
    public const float SwayDegrees = 2.5f;
    public const float SwaySeconds = 1.6f;
    public const float ShakeDegrees = 7f;
    public const float ShakeSeconds = 0.45f;
    public const float BeginSeconds = 0.4f;
    public const float CloudDrift = 60f;
    public const float CloudSeconds = 6f;

    [Setting]
    public Transform? tree;

    [Setting]
    public Transform[] clouds = [];

    /// <summary>Raised with the name of the event at the end of a move ("Growup" when the tree stands grown).</summary>
    public event Action<string>? OnEvent;

    public void Play(string rMove, bool rThenWait)
    {
        if (!tree.Exists())
            return;
        Tweens.Kill(tree);
        tree.LocalRotation = Quaternion.Identity;
        Tween move = rMove switch
        {
            Growup => GrowTween(),
            Shake => tree.PunchRotation(new Vector3(0f, 0f, ShakeDegrees), ShakeSeconds),
            _ => tree.Scale(Vector3.One, BeginSeconds).SetEase(Ease.OutBack),
        };
        move.SetRealTime().SetTarget(tree);
        move.OnComplete(() =>
        {
            OnEvent?.Invoke(rMove);
            if (rThenWait)
                Sway();
        });
    }

    private Tween GrowTween()
    {
        tree!.LocalScale = new Vector3(SaplingScale, SaplingScale, 1f);
        return tree.Scale(Vector3.One, GrowSeconds).SetEase(Ease.OutElastic);
    }

    private void Sway()
    {
        if (!tree.Exists())
            return;
        tree.LocalRotation = Rotations.Euler(0f, 0f, -SwayDegrees);
        tree.LocalRotate(Rotations.Euler(0f, 0f, SwayDegrees), SwaySeconds)
            .SetEase(Ease.InOutSine)
            .SetLoops(-1, LoopType.Yoyo)
            .SetRealTime()
            .SetTarget(tree);
    }

    /// <summary>The clouds' own loop, beside whatever the tree does.</summary>
    public void PlayClouds()
    {
        foreach (var cloud in clouds)
        {
            if (!cloud.Exists())
                continue;
            Tweens.Kill(cloud);
            cloud
                .LocalMoveX(cloud.LocalPosition.X + CloudDrift, CloudSeconds)
                .SetEase(Ease.InOutSine)
                .SetLoops(-1, LoopType.Yoyo)
                .SetRealTime()
                .SetTarget(cloud);
        }
    }
}
