using Pipguard.Engine;

namespace Pipguard.Game.Rewards;

/// <summary>The lobby's offline prize door: its hint shows once an hour of gains waits.</summary>
public sealed class OfflineButton : Component
{
    [Setting]
    public GameObject? Hint;

    protected override void OnUpdate()
    {
        if (Hint.Exists())
            Hint.SetActive(ShowHInt());
    }

    public static bool ShowHInt() => AfkTimer.ShowHint();
}
