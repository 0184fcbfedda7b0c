namespace Pipguard.Game.Data;

/// <summary>The store screen's module answers this: show its top-up page.</summary>
public interface IStoreTopUp
{
    void OpenPurchasePanel();
}
