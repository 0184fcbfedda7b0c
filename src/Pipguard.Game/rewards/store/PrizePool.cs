/*
 * Holds one chest's row of the pool table as plain values. PrizePoolData hands Read to its table
 * loader to build the AllPools array, and nothing here checks or changes what was read.
 */
using Pipguard.Game.Data;

namespace Pipguard.Game.Rewards;

/// <summary>One chest's draw: a weight per <see cref="AllRarity"/>, its guarantees and its prices in diamonds.</summary>
public sealed class PrizePool
{
    public string Name { get; set; } = "";
    public float[] Probability { get; set; } = [];
    public string GuaranteeAward1 { get; set; } = "";
    public string GuaranteeAward2 { get; set; } = "";
    public int GuaranteeNeedTimes { get; set; }
    public int GuaranteeNeedTimes2 { get; set; }
    public float Price_One { get; set; }
    public float Price_Ten { get; set; }

    /// <summary>
    /// The strings are the names the reader looks up, separate from the property names, so renaming
    /// a property leaves the table lookup as it is.
    /// </summary>
    public static PrizePool Read(TableRowReader r) =>
        new()
        {
            Name = r.Text("Name"),
            Probability = r.Floats("Probability"),
            GuaranteeAward1 = r.Text("GuaranteeAward1"),
            GuaranteeAward2 = r.Text("GuaranteeAward2"),
            GuaranteeNeedTimes = r.Int("GuaranteeNeedTimes"),
            GuaranteeNeedTimes2 = r.Int("GuaranteeNeedTimes2"),
            Price_One = r.Float("Price_One"),
            Price_Ten = r.Float("Price_Ten"),
        };
}
