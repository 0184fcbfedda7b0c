namespace Pipguard.Engine.Platform;

/// <summary>
/// The desktop has no ad network, so every video counts as watched the moment it is asked for: a reward button is an
/// instant free button. Unlike the other local services this answers inside the call, because the game grants
/// video rewards in the same step as the press.
/// </summary>
public sealed class LocalAdService : IAdService
{
    public void Initialize(Action<ServiceReply> done) => done(ServiceReply.Ok);

    public void Load(AdKind kind, string placement, Action<ServiceReply> done) => done(ServiceReply.Ok);

    public bool IsReady(AdKind kind) => true;

    public void Show(AdKind kind, string placement, Action<bool> done)
    {
        Log.Info($"{kind} video '{placement}' granted without an ad");
        done(true);
    }
}
