using Pipguard.Engine;
using Pipguard.Engine.Platform;

namespace Pipguard.Game.Data;

/// <summary>
/// The rank list, kept in memory for the run. There is no shared table to read or write: only the local
/// player's own entry ever goes in.
/// </summary>
public sealed partial class GameDataSave
{
    /// <summary>The entries, each followed by "/", highest level first; empty at every start.</summary>
    public string AllPlayerRankMessage = "";

    public int MaxRankNumber = 100;

    /// <summary>Whether the network answers; a missing reachability service counts as answering.</summary>
    public static bool IsNetworkReachable =>
        (World.Current?.GetService<IReachability>()?.Current ?? NetworkReachability.LocalAreaNetwork)
        != NetworkReachability.NotReachable;

    /// <summary>No shared rank table exists to read from.</summary>
    public void LoadRankData() { }

    /// <summary>Puts the signed-in player's entry into the rank text, replacing an older entry of the same account.</summary>
    public void SaveRankData(RankMessage rMessage)
    {
        if (!GameData.IsLogin || !IsNetworkReachable)
            return;
        List<RankMessage> list;
        if (AllPlayerRankMessage.Length == 0)
            list = [rMessage];
        else
        {
            list = RankList.Split(AllPlayerRankMessage);
            var user = LoginManager.GetCurrentUserIdSafely();
            var own = list.FindIndex(e => e.Id == user);
            if (own >= 0)
                list.RemoveAt(own);
            if (list.Count == 0)
                list.Add(rMessage);
            else
                RankList.Insert(list, rMessage);
            RankList.Trim(list, MaxRankNumber);
        }
        // Kept here only: there is no shared table to hand it to.
        AllPlayerRankMessage = RankList.Join(list);
    }
}
