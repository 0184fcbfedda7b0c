using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.UI;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Progression;

/// <summary>
/// One gem's tile on the gem page: a tap picks it for the detail box; a drag onto the other area (backpack or
/// library) moves the gem as the switch button would.
/// </summary>
public sealed class UIGemItem : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    [Setting]
    public Image? icon;

    [Setting]
    public Button? button;

    public bool isInLibrary;
    public ViewHomeAndGemPanel? mView;
    private Gem? mGem;
    private Transform? mHomeParent;
    private int mHomeIndex;

    public Gem? Gem => mGem;

    public void Init(ViewHomeAndGemPanel rView, Gem rGem, bool rIsInLibrary)
    {
        mView = rView;
        mGem = rGem;
        isInLibrary = rIsInLibrary;
        var sprites = MenuTables.Current?.GemInfoExcelData.raritySprites ?? [];
        var r = (int)rGem.rarityLevel;
        if (icon is not null && r >= 0 && r < sprites.Length)
            icon.Sprite = ABResourceManager.Instance?.LoadImageSprite(sprites[r]) ?? icon.Sprite;
        button?.OnClick.AddListener(BeClicked);
    }

    public void BeClicked() => mView?.PickedNewUIGemItem(this);

    public void OnBeginDrag(PointerEventData data)
    {
        mHomeParent = Transform.Parent;
        mHomeIndex = Transform.GetSiblingIndex();
        if (mHomeParent?.GameObject.GetComponent<GridLayoutGroup>() is { } grid)
            grid.Enabled = false;
        if (mView is not null)
            Transform.SetParent(mView.Transform, true);
    }

    public void OnDrag(PointerEventData data) =>
        Transform.Position = new Vector3(data.WorldPosition.X, data.WorldPosition.Y, Transform.Position.Z);

    public void OnEndDrag(PointerEventData data)
    {
        if (mHomeParent.Exists())
        {
            Transform.SetParent(mHomeParent!, false);
            Transform.SetSiblingIndex(mHomeIndex);
            if (mHomeParent!.GameObject.GetComponent<GridLayoutGroup>() is { } grid)
                grid.Enabled = true;
        }
        mView?.DropGem(this, IsOverEquipmentArea(data.WorldPosition));
    }

    /// <summary>Whether the point lies over the other area than the one the tile came from.</summary>
    public bool IsOverEquipmentArea(Vector3 rWorldPoint)
    {
        var area = isInLibrary ? mView?.GemBackpackImage : mView?.GemLibraryImage;
        return area is not null && area.ContainsWorldPoint(rWorldPoint);
    }
}
