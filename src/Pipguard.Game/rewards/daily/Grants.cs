using Pipguard.Engine;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Rewards;

/// <summary>The payments the reward screens share: fragments, keys and new gems into the library.</summary>
public static class Grants
{
    public const string SilverKey = "SilverKey";
    public const string GoldKey = "GoldKey";

    public static void FruitFragments(int rFruit, int rAmount) =>
        GameData.SetFruitUpgradeProgress(rFruit, GameData.GetFruitUpgradeProgress(rFruit) + rAmount);

    public static void EquipmentFragments(int rEquipment, int rAmount) =>
        GameData.SetEquipmentUpgradeProgress(rEquipment, GameData.GetEquipmentUpgradeProgress(rEquipment) + rAmount);

    public static void NewFruitFragments(int rIndex, int rAmount)
    {
        GameData.NewFruitForgmentNumber(rIndex, true, GameData.NewFruitForgmentNumber(rIndex, false, 0) + rAmount);
        EventCenter.Broadcast(GameEventType.RedPointCheck);
    }

    public static void Item(string rName, int rAmount) =>
        GameData.GameItem(rName, true, GameData.GameItem(rName, false, 0) + rAmount);

    /// <summary>
    /// One new gem of a rarity (0 Common .. 4 Legendary), a kind drawn uniformly among the gems of the table; the
    /// library reports its own quest events. A rarity outside the range is held at its ends.
    /// </summary>
    public static void Gem(int rRarity)
    {
        var rarity = (ERarityLevel)Math.Clamp(rRarity, (int)ERarityLevel.Common, (int)ERarityLevel.Legendary);
        if (Progression.GemManager.Instance is { } library)
        {
            if (library.GetGem(rarity) is { } gem)
                library.AddGemToLibrary(gem, true);
            return;
        }
        var backends = RewardBackends.Current;
        var ids = backends.GemIdsOf(rarity);
        if (ids.Count == 0)
            return;
        backends.AddGemToLibrary(RewardRng.Draws.Pick(ids), rarity, true);
    }

    /// <summary>One new gem of a given kind and rarity, as the progress road gives it.</summary>
    public static void Gem(string rGemID, ERarityLevel rRarity)
    {
        if (Progression.GemManager.Instance is { } library)
            library.AddGemToLibrary(new Progression.Gem(rGemID, rRarity), true);
        else
            RewardBackends.Current.AddGemToLibrary(rGemID, rRarity, true);
    }

    /// <summary>
    /// A gem the store, a chest or the gift tree hands out: the library counts Epic and Legendary gems itself,
    /// and these senders count them once more, as the quests were tuned for.
    /// </summary>
    public static void GemCountedTwice(int rRarity)
    {
        Gem(rRarity);
        if (rRarity == (int)ERarityLevel.Legendary)
            QuestEvents.Send(EventType.Event_29, 1);
        else if (rRarity == (int)ERarityLevel.Epic)
            QuestEvents.Send(EventType.Event_28, 1);
    }
}
