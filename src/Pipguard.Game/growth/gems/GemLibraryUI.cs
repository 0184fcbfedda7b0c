using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.UI;

namespace Pipguard.Game.Progression;

/// <summary>The scrolled library grid of the gem page, five tiles a row.</summary>
public sealed class GemLibraryUI : Component
{
    public const float ShortHeight = 1025f;
    public const int ShortCount = 20;
    public const float RowPitch = 185f;
    public const float TallBase = 1210f;
    public const int PerRow = 5;

    [Setting]
    public UIGemItem? mPrefab;

    [Setting]
    public RectTransform? content;

    public ViewHomeAndGemPanel? mView;
    public List<UIGemItem> mAllItems = [];

    public IReadOnlyList<UIGemItem> AllItems => mAllItems;

    /// <summary>The grid's height for n gems: one screen up to twenty, then a row more for every five.</summary>
    public static float ContentHeight(int n) =>
        n <= ShortCount ? ShortHeight : (n - ShortCount) / PerRow * RowPitch + TallBase;

    public void Refresh()
    {
        foreach (var item in mAllItems)
            DestroyImmediate(item.GameObject);
        mAllItems.Clear();
        var gems = GemManager.Instance?.LibraryGems ?? [];
        if (content is null || mPrefab is null || mView is null)
            return;
        foreach (var gem in gems)
        {
            var tile = Instantiate(mPrefab, content);
            tile.GameObject.SetActive(true);
            tile.Init(mView, gem, true);
            mAllItems.Add(tile);
        }
        content.SizeDelta = new Vector2(content.SizeDelta.X, ContentHeight(gems.Count));
    }
}
