using System.Numerics;
using Pipguard.Engine.Hosting;

namespace Pipguard.DevTools.Shots;

/// <summary>
/// A five-kind actor in the middle of its super attack: the real battle of the first level, the actor fused on the
/// middle place by its five fruit cards, a crowd of sturdy pests in its lane, a moment of normal attacks, then
/// the super attack let loose.
/// </summary>
internal sealed class SuperAttackScene(int rActorId, float rWarmup = 1.2f) : IShotScene
{
    /// <summary>Pests of a few looks, so the crowd reads as one.</summary>
    private static readonly int[] sCrowd = [1001, 1002, 1003, 1005, 1004];

    private const int CrowdCount = 14;
    private const int CrowdHp = 500_000;
    private const float NormalSeconds = 2f;

    private readonly GameStartScene mStart = new("super-" + rActorId);

    public string Name => "super-" + rActorId;

    public float Warmup => rWarmup;

    public void Build(HeadlessHost host)
    {
        mStart.Build(host);
        var actors = FiveKindStage.Begin(host, [(1, rActorId)]);
        FiveKindStage.Crowd(
            CrowdCount,
            sCrowd,
            CrowdHp,
            i => new Vector3(-3.2f + 1.6f * (i % 5), 1f + 1.5f * (i / 5), 0f)
        );
        host.RunSeconds(NormalSeconds);
        FiveKindStage.LetLoose(actors);
    }
}
