using Pipguard.Engine;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.UI;

namespace Pipguard.Game.Menu;

/// <summary>One attribute line of a hero's detail page: its icon and backdrop show whether the line is open yet.</summary>
public sealed class LockItem : Component
{
    [Setting]
    public Image? icon;

    [Setting]
    public Sprite? lockSprite;

    [Setting]
    public Sprite? unlockSprite;

    [Setting]
    public Image? bg;

    [Setting]
    public Sprite? lockBGSprite;

    [Setting]
    public Sprite? unlockBGSprite;

    public bool IsUnlocked { get; private set; }

    public void ChangeLock(bool rIsUnlock)
    {
        IsUnlocked = rIsUnlock;
        if (icon.Exists())
            icon.Sprite = rIsUnlock ? unlockSprite : lockSprite;
        if (bg.Exists())
            bg.Sprite = rIsUnlock ? unlockBGSprite : lockBGSprite;
    }
}
