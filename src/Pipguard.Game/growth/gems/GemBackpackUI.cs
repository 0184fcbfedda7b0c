using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.UI;

namespace Pipguard.Game.Progression;

/// <summary>The ten backpack slots of the gem page, a tile in each occupied one.</summary>
public sealed class GemBackpackUI : Component
{
    /// <summary>Where a tile sits in its slot anchor (the anchor's top-left corner is the slot's).</summary>
    public static readonly Vector2 TileOffset = new(82.5f, -82.5f);

    [Setting]
    public UIGemItem? mPrefab;

    [Setting]
    public RectTransform[] poses = [];

    public ViewHomeAndGemPanel? mView;
    public List<UIGemItem> mAllItems = [];

    public void Refresh()
    {
        foreach (var item in mAllItems)
            DestroyImmediate(item.GameObject);
        mAllItems.Clear();
        var gems = GemManager.Instance?.BackpackGems ?? [];
        for (var i = 0; i < gems.Length && i < poses.Length; i++)
        {
            if (gems[i] is not { } gem || mPrefab is null || mView is null)
                continue;
            var tile = Instantiate(mPrefab, poses[i]);
            if (tile.Transform is RectTransform rect)
                rect.AnchoredPosition = TileOffset;
            tile.GameObject.SetActive(true);
            tile.Init(mView, gem, false);
            mAllItems.Add(tile);
        }
    }
}
