using Pipguard.Engine;
using Pipguard.Engine.UI;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Menu;

/// <summary>
/// The backdrop around the gear details: a press beside them closes them, and the press and any swipe go on to
/// what lies below, so the list under the details still scrolls.
/// </summary>
public sealed class EquipmentInfoClose
    : Component,
        IPointerDownHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler,
        IInitializePotentialDragHandler,
        IScrollHandler
{
    private readonly List<UiHit> mHits = [];
    private GameObject? mPassedTo;

    public void OnPointerDown(PointerEventData data)
    {
        EventCenter.Broadcast(GameEventType.CloseEquipmentInfoPanel);
        mPassedTo = Below(data);
        Pass<IBeginDragHandler>(mPassedTo, h => h.OnBeginDrag(data));
    }

    public void OnInitializePotentialDrag(PointerEventData data) =>
        Pass<IInitializePotentialDragHandler>(mPassedTo ?? Below(data), h => h.OnInitializePotentialDrag(data));

    public void OnBeginDrag(PointerEventData data) =>
        Pass<IBeginDragHandler>(mPassedTo ?? Below(data), h => h.OnBeginDrag(data));

    public void OnDrag(PointerEventData data) => Pass<IDragHandler>(mPassedTo ?? Below(data), h => h.OnDrag(data));

    public void OnEndDrag(PointerEventData data)
    {
        Pass<IEndDragHandler>(mPassedTo ?? Below(data), h => h.OnEndDrag(data));
        mPassedTo = null;
    }

    public void OnScroll(PointerEventData data) => Pass<IScrollHandler>(Below(data), h => h.OnScroll(data));

    /// <summary>The first interface object under the pointer that is not this backdrop.</summary>
    private GameObject? Below(PointerEventData data)
    {
        mHits.Clear();
        EventSystem.Current?.RaycastAll(data.Position, mHits);
        foreach (var hit in mHits)
        {
            if (hit.GameObject != GameObject)
                return hit.GameObject;
        }
        return null;
    }

    /// <summary>Goes to the nearest handler at or above the object, as the event system would send it.</summary>
    private static void Pass<T>(GameObject? rTarget, Action<T> rSend)
        where T : class
    {
        for (var node = rTarget?.Transform; node is not null; node = node.Parent)
        {
            foreach (var component in node.GameObject.Components)
            {
                if (component is T handler)
                {
                    rSend(handler);
                    return;
                }
            }
        }
    }
}
