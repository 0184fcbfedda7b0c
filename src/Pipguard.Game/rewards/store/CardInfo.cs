using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Rewards;

/// <summary>
/// What a goods or prize card opens when its picture is pressed: the equipment or hero page, or its own bubble;
/// and the press anywhere that closes it again, the bubble first.
/// </summary>
public static class CardInfo
{
    /// <summary>Opens the page of an equipment or hero card; false for other kinds, which use their bubble.</summary>
    public static bool OpenPage(string rType, int rId, Transform rAsker, ref bool rEquipmentOpen)
    {
        switch (rType)
        {
            case "WeaponCard":
                EventCenter.Broadcast<bool, int, Transform>(GameEventType.OpenEquipmentInfoPanel, false, rId, rAsker);
                rEquipmentOpen = true;
                return true;
            case "PlantCard":
                EventCenter.Broadcast<bool, int, Action?>(GameEventType.OpenHeroInfoPanel, false, rId, null);
                return true;
            default:
                return false;
        }
    }

    public static void CloseOnPress(GameObject? rBubble, ref bool rEquipmentOpen)
    {
        if (!Input.PointerPressed)
            return;
        if (rBubble.Exists() && rBubble.ActiveSelf)
            rBubble.SetActive(false);
        else if (rEquipmentOpen)
        {
            rEquipmentOpen = false;
            EventCenter.Broadcast(GameEventType.CloseEquipmentInfoPanel);
        }
    }
}
