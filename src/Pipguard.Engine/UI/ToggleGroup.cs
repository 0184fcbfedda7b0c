namespace Pipguard.Engine.UI;

/// <summary>
/// Keeps at most one of its toggles on. It never switches one on by itself: a group may start with all off.
/// </summary>
public sealed class ToggleGroup : Component
{
    [Setting]
    private bool mAllowSwitchOff;

    private readonly List<Toggle> mToggles = [];

    /// <summary>Whether clicking the toggle that is on switches it off.</summary>
    public bool AllowSwitchOff
    {
        get => mAllowSwitchOff;
        set => mAllowSwitchOff = value;
    }

    public IReadOnlyList<Toggle> Toggles => mToggles;

    /// <summary>The toggle that is on, if any.</summary>
    public Toggle? ActiveToggle
    {
        get
        {
            foreach (var t in mToggles)
            {
                if (t.IsOn)
                    return t;
            }
            return null;
        }
    }

    public bool AnyTogglesOn => ActiveToggle is not null;

    public void SetAllTogglesOff(bool notify = true)
    {
        foreach (var t in mToggles.ToArray())
        {
            if (notify)
                t.IsOn = false;
            else
                t.SetIsOnWithoutNotify(false);
        }
    }

    internal void Register(Toggle t)
    {
        if (!mToggles.Contains(t))
            mToggles.Add(t);
    }

    internal void Unregister(Toggle t) => mToggles.Remove(t);

    /// <summary>Switches every other toggle off (each reporting it) before the caller reports itself on.</summary>
    internal void TurnOthersOff(Toggle on, bool notify)
    {
        for (var i = 0; i < mToggles.Count; i++)
        {
            var t = mToggles[i];
            if (ReferenceEquals(t, on) || !t.IsOn)
                continue;
            if (notify)
                t.IsOn = false;
            else
                t.SetIsOnWithoutNotify(false);
        }
    }
}
