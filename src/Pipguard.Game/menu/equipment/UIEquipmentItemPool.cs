using Pipguard.Engine;

namespace Pipguard.Game.Menu;

/// <summary>Makes the list's items from their template; a returned item is destroyed, none is kept for reuse.</summary>
public sealed class UIEquipmentItemPool : Component
{
    [Setting]
    public UIEquipmentItem? itemTemplate;

    public UIEquipmentItem? Get(Transform rParent)
    {
        if (!itemTemplate.Exists())
            return null;
        var item = Instantiate(itemTemplate.GameObject, rParent);
        item.SetActive(true);
        return item.GetComponent<UIEquipmentItem>();
    }

    public void Return(UIEquipmentItem rItem) => DestroyImmediate(rItem.GameObject);
}
