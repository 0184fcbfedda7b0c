namespace Pipguard.Game.Battle;

/// <summary>The store screen's module answers this: show its chests.</summary>
public interface IStoreChests
{
    void OpenChestPanel();
}
