namespace Pipguard.Game.Data;

/// <summary>The store's rule for its tab's red point, installed by the store as a service of the world.</summary>
public interface IStoreRedPoint
{
    bool JudgeGmaeStoreRedPoint();
}
