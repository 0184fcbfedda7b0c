using Pipguard.Engine;

namespace Pipguard.Game.Rewards;

/// <summary>
/// The random draws of the reward screens: chests, the wheel, the goods, the gift tree and the daily chests. A
/// stream of their own, seeded from the clock when the daily reset is made, so what the menus draw never shifts
/// the draws of a battle and a seeded battle plays the same whatever was opened before it.
/// </summary>
public static class RewardRng
{
    private static Rng sDraws = new(1);

    static RewardRng() => StaticState.Register(() => sDraws = new Rng(1));

    public static Rng Draws => sDraws;

    public static void Seed(long rTicks) => sDraws = new Rng(unchecked((int)rTicks));
}
