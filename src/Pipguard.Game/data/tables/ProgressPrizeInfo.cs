namespace Pipguard.Game.Data;

/// <summary>A prize on the progress road, unlocked by a level ("L") or by a wave of a level ("L-W").</summary>
public sealed class ProgressPrizeInfo(
    int rIndex,
    string rUnLockCondition,
    ERewardType rPrizeType,
    string rPrizeID,
    int rPrizeAmount
)
{
    public int Index { get; set; } = rIndex;
    public string UnLockCondition { get; set; } = rUnLockCondition;
    public ERewardType PrizeType { get; set; } = rPrizeType;
    public string PrizeID { get; set; } = rPrizeID;
    public int PrizeAmount { get; set; } = rPrizeAmount;

    internal static ProgressPrizeInfo Read(TableRowReader r) =>
        new(
            r.Key("Index"),
            r.Text("UnLockCondition"),
            r.Enum<ERewardType>("PrizeType"),
            r.Text("PrizeID"),
            r.Int("PrizeAmount")
        );
}
