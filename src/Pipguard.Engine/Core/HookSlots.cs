namespace Pipguard.Engine;

/// <summary>A component's slot in each of its world's hook lists, read by the list's kind.</summary>
[System.Runtime.CompilerServices.InlineArray(HookList.Kinds)]
internal struct HookSlots
{
    private int mFirst;
}
