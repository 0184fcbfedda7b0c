/*
 * Tracks which monster ids the player has met and which have had their reward claimed, in two
 * lists mirrored as text in GameData. RewardInfoInit fills both while the manager registers;
 * UnlockMonster and GetReward then append to one list and save both. A reward is open while its id
 * is in the first list but not the second.
 */
using Pipguard.Engine;
using Pipguard.Game.Data;
using Pipguard.Game.Rewards;

namespace Pipguard.Game.Battle;

public sealed partial class MonsterManager
{
    public const int BossCodexDiamonds = 50;
    public const int EliteCodexDiamonds = 30;
    public const int OrdinaryCodexDiamonds = 10;

    private void RewardInfoInit()
    {
        ReadIds(GameData.UnlockMonsters, UnlockMonsterList);
        ReadIds(GameData.GetRewardIndex, GetRewardMonsterList);
    }

    /// <summary>Reads "id_id_..._" into the list; pieces that are not numbers are skipped.</summary>
    public static void ReadIds(string rText, List<int> rInto)
    {
        rInto.Clear();
        if (rText.Length == 0)
            return;
        foreach (var piece in rText.Split('_'))
        {
            if (Invariant.TryParseInt(piece, out var id))
                rInto.Add(id);
        }
    }

    /// <summary>Every id followed by "_".</summary>
    public static string WriteIds(List<int> rIds) => string.Concat(rIds.Select(id => Invariant.Text(id) + "_"));

    /// <summary>
    /// Appends without a duplicate check; CreateMonster calls it only for ids not yet listed.
    /// </summary>
    public void UnlockMonster(int rId)
    {
        LevelManager.SendQuestProgress(EventType.Event_25, 1);
        UnlockMonsterList.Add(rId);
        SaveRewardInfo();
    }

    private void SaveRewardInfo()
    {
        GameData.UnlockMonsters = WriteIds(UnlockMonsterList);
        GameData.GetRewardIndex = WriteIds(GetRewardMonsterList);
    }

    public bool IsUnlockMonster(int rId) => UnlockMonsterList.Contains(rId);

    public bool IsGetRewardMonster(int rId) => GetRewardMonsterList.Contains(rId);

    public bool CanGetReward(int rId) => IsUnlockMonster(rId) && !IsGetRewardMonster(rId);

    /// <summary>
    /// Compares counts only, so it relies on both lists holding the same ids without duplicates.
    /// </summary>
    public bool IsGetAllReward => UnlockMonsterList.Count == GetRewardMonsterList.Count;

    /// <summary>
    /// Only marks and saves the claim; GetAllReward adds the diamonds itself.
    /// </summary>
    public void GetReward(int monsterId)
    {
        GetRewardMonsterList.Add(monsterId);
        SaveRewardInfo();
    }

    public void GetAllReward()
    {
        foreach (var id in UnlockMonsterList.ToArray())
        {
            if (IsGetRewardMonster(id))
                continue;
            GetReward(id);
            GameData.AddDiamond(GetRewardValueByMonsterId(id));
        }
    }

    /// <summary>
    /// Integer division picks the kind: 3020 gives 2 and 50 diamonds, 2001 gives 1 and 30, while
    /// 1005 and 4001 fall to 10.
    /// </summary>
    public static int GetRewardValueByMonsterId(int rId) =>
        (rId / 1000 - 1) switch
        {
            2 => BossCodexDiamonds,
            1 => EliteCodexDiamonds,
            _ => OrdinaryCodexDiamonds,
        };
}
