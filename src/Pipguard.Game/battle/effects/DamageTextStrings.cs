using Pipguard.Game.Foundation;

namespace Pipguard.Game.Battle;

/// <summary>
/// The texts of damage numbers, kept for the values last seen. A storm hits the same pests with the same few
/// attacks, so most values repeat, and a repeated value reuses its text instead of formatting a new one.
/// </summary>
public static class DamageTextStrings
{
    /// <summary>The cache has 2^this slots, well above the handful of values a storm's attacks deal.</summary>
    private const int SlotBits = 9;

    public const int Slots = 1 << SlotBits;

    // Each slot holds one value and its text together, so a slot replaced on another thread is never read half
    // old and half new.
    private sealed record Entry(int Value, string Text);

    private static readonly Entry?[] sEntries = new Entry?[Slots];

    /// <summary>The text shown for <paramref name="rDamage"/>, the same as the number's short form.</summary>
    public static string Of(int rDamage)
    {
        // Fibonacci hashing spreads the values of one attack, which lie close together, over the slots.
        var slot = (int)(((uint)rDamage * 2654435769u) >> (32 - SlotBits));
        if (sEntries[slot] is { } entry && entry.Value == rDamage)
            return entry.Text;
        var text = NumberRegular.KeepTwoDecimal(rDamage);
        sEntries[slot] = new Entry(rDamage, text);
        return text;
    }
}
