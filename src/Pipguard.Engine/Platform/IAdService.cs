namespace Pipguard.Engine.Platform;

/// <summary>Videos from an ad network, by placement name ("RV_FreeGold" and the like).</summary>
public interface IAdService
{
    void Initialize(Action<ServiceReply> done);

    void Load(AdKind kind, string placement, Action<ServiceReply> done);

    bool IsReady(AdKind kind);

    /// <summary>Shows a loaded video; the reply says whether it was watched to the end, which earns the reward.</summary>
    void Show(AdKind kind, string placement, Action<bool> done);
}
