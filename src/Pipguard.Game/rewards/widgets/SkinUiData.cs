/*
 * Holds one skin's sprite and index, fixed at construction, beside unlock and selection flags that
 * stay writable.
 */
using Pipguard.Engine.Rendering;

namespace Pipguard.Game.Rewards;

/// <summary>A skin choice as a list shows it.</summary>
public class SkinUiData(Sprite? rMainImg, int rIndex, bool rIsUnlock, bool rIsSelect)
{
    private bool mIsUnlock = rIsUnlock;
    private bool mIsSelect = rIsSelect;

    public Sprite? MainImg { get; } = rMainImg;
    public int Index { get; } = rIndex;

    /// <summary>
    /// Virtual, so a subclass can compute or react; this base setter only stores the flag and
    /// notifies nobody.
    /// </summary>
    public virtual bool IsUnlock
    {
        get => mIsUnlock;
        set => mIsUnlock = value;
    }

    public virtual bool IsSelect
    {
        get => mIsSelect;
        set => mIsSelect = value;
    }
}
