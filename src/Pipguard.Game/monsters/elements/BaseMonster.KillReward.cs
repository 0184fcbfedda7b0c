namespace Pipguard.Game.Monsters;

// A dead monster is still hit until the frame ends, and each of those hits is reported to the equipment.
public partial class BaseMonster
{
    private bool mKillRewardClaimed;

    /// <summary>True once, for the first report after the monster's HP ran out; the kill rewards pay on it alone.</summary>
    public bool ClaimKillReward()
    {
        if (mHP > 0 || mKillRewardClaimed)
            return false;
        mKillRewardClaimed = true;
        return true;
    }
}
