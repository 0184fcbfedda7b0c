using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Tweening;

namespace Pipguard.Game.Rewards;

/// <summary>
/// The "video not ready" hint: pops in over 0.3 s and goes after 2 s, both on real time so it also shows while
/// the game is paused. A new hint replaces the one still showing.
/// </summary>
public sealed class AdvLoadHint : Component
{
    public const string TemplatePath = "UIPrefabs/AdvLoadHint";
    public const float PopSeconds = 0.3f;
    public const float ShowSeconds = 2f;

    private static GameObject? instance;

    static AdvLoadHint() => StaticState.Register(() => instance = null);

    public float Waittime;

    public static GameObject? Showing => instance.Exists() && !instance.IsDestroyPending ? instance : null;

    protected override void OnCreate()
    {
        if (instance.Exists() && !ReferenceEquals(instance, GameObject))
            Destroy(instance);
        instance = GameObject;
        Transform.LocalScale = Vector3.Zero;
        Transform.Scale(Vector3.One, PopSeconds).SetRealTime().SetTarget(this);
    }

    protected override void OnUpdate()
    {
        Waittime += Time.UnscaledDeltaTime;
        if (Waittime < ShowSeconds)
            return;
        if (ReferenceEquals(instance, GameObject))
            instance = null;
        Destroy(GameObject);
    }
}
