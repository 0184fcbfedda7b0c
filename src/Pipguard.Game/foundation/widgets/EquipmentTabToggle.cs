using Pipguard.Engine;
using Pipguard.Engine.UI;

namespace Pipguard.Game.Foundation;

/// <summary>A sub-tab of the hero and equipment screens.</summary>
public sealed class EquipmentTabToggle : SelectMarkToggle
{
    /// <summary>Shows or hides the selection mark of the sub-tab behind <paramref name="rTab"/>, where it has one.</summary>
    public static void MarkTab(Toggle? rTab, bool rIsOn)
    {
        if (rTab.Exists())
            rTab.GameObject.GetComponent<EquipmentTabToggle>()?.Switch(rIsOn);
    }
}
