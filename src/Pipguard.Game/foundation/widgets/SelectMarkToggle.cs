using Pipguard.Engine;

namespace Pipguard.Game.Foundation;

/// <summary>
/// A tab button that shows a selection mark while it is selected. It holds no state: the owning panel calls
/// <see cref="Switch"/> whenever its selection changes.
/// </summary>
public abstract class SelectMarkToggle : Component
{
    /// <summary>The selection mark.</summary>
    [Setting]
    public GameObject? select;

    public virtual void Switch(bool rIsToggle) => Show(select, rIsToggle);

    protected static void Show(GameObject? rPart, bool rShown)
    {
        if (rPart.Exists())
            rPart.SetActive(rShown);
    }
}
