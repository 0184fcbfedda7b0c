using System.Runtime.CompilerServices;

namespace Pipguard.Engine;

/// <summary>
/// Where a component sits in each of the world's hook lists: 0 when it is in none, a member's index plus one, or
/// the negated index plus one of a newcomer waiting to join.
/// </summary>
[InlineArray(Count)]
internal struct HookSlots
{
    /// <summary>The step, frame and end-of-frame lists.</summary>
    public const int Count = 3;

    public const int None = 0;

    private int mSlot;

    public static int Item(int index) => index + 1;

    public static int Pending(int index) => -(index + 1);

    public static bool IsPending(int slot) => slot < 0;

    public static int ItemIndex(int slot) => slot - 1;

    public static int PendingIndex(int slot) => -slot - 1;
}
