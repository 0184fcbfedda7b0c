using Pipguard.Engine;

namespace Pipguard.Game.Rewards;

/// <summary>
/// The stored dates of the daily rewards. Every date is written in one invariant form; one that cannot be read
/// (an old save, a hand edit, a locale of another machine) counts as no date at all, so it is replaced at the
/// next chance instead of stopping the feature that owns it for good.
/// </summary>
public static class StoredTime
{
    public static bool TryRead(string? rText, out DateTime rTime)
    {
        if (!string.IsNullOrEmpty(rText) && Invariant.TryParseTime(rText, out rTime))
            return true;
        rTime = default;
        return false;
    }

    public static string Now => Invariant.Text(Clock.Now);
}
