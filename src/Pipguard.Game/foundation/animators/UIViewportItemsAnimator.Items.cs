/*
 * Decides which object holds the items and fills viewportItems from its children.
 * FindContentObject sets mContainer, ItemParent turns that into the parent to read, and
 * GetViewportItems passes that parent's direct children, or the tree below it, through the name
 * filters. The container has to be settled before the items are collected, because without one the
 * children of this object itself are taken.
 */
using Pipguard.Engine;
using Pipguard.Engine.UI;

namespace Pipguard.Game.Foundation;

/// <summary>Finding the container and collecting its items.</summary>
public sealed partial class UIViewportItemsAnimator
{
    private void FindContentObject()
    {
        if (isContent)
        {
            mContainer = GetComponent<RectTransform>();
            Info($"使用自身作为Content对象: {GameObject.Name}，子元素数量: {Transform.Children.Count}");
            return;
        }
        if (!useContentChild)
            return;
        var content = string.IsNullOrEmpty(contentObjectName) ? null : Transform.Find(contentObjectName);
        // A configured name that finds nothing falls back to a child called Content, as does an
        // empty name.
        content ??= Transform.Find("Content");
        if (content is not RectTransform contentRect)
        {
            Warn("Content对象未找到，将使用Viewport本身作为父对象。");
            return;
        }
        Info($"找到Content对象: {contentRect.GameObject.Name}，子元素数量: {contentRect.Children.Count}");
        // Set before the deeper level is looked up, so a missing level still leaves the content
        // object as the container.
        mContainer = contentRect;
        if (!supportMultiLevel || string.IsNullOrEmpty(targetLevelName))
            return;
        if (contentRect.Find(targetLevelName) is RectTransform level)
        {
            Info($"找到目标层级对象: {level.GameObject.Name}，子元素数量: {level.Children.Count}");
            mContainer = level;
        }
        else
            Warn("目标层级 '" + targetLevelName + "' 未找到，将使用Content作为父对象。");
    }

    /// <summary>The object whose children are the items.</summary>
    private Transform ItemParent => useContentChild && mContainer.Exists() ? mContainer : Transform;

    private void GetViewportItems()
    {
        viewportItems.Clear();
        var parent = ItemParent;
        Info(
            $"获取子元素，父对象: {parent.GameObject.Name}，是否为装备内容: {IsEquipmentGrid}，子元素数量: {parent.Children.Count}"
        );
        // An empty include list means no filter. Exclusions need the exact name, while inclusions
        // need just a fragment of it: "Slot" as an inclusion lets "Slot_01" in, but as an
        // exclusion it does not keep "Slot_01" out.
        var include =
            filterChildrenByType && !string.IsNullOrEmpty(childTypesToInclude) ? SplitNames(childTypesToInclude) : [];
        var exclude = string.IsNullOrEmpty(childNamesToExclude) ? [] : SplitNames(childNamesToExclude);
        if (findChildrenRecursively)
            FindChildrenRecursively(parent, include, exclude, 0);
        else
        {
            foreach (var child in parent.Children)
            {
                if (child is not RectTransform rect)
                    continue;
                var name = rect.GameObject.Name;
                if (exclude.Contains(name))
                {
                    Info("排除子元素: " + name);
                    continue;
                }
                if (filterChildrenByType && include.Length > 0 && !MatchesAny(name, include))
                {
                    Info("过滤掉子元素: " + name + "，不匹配任何指定类型");
                    continue;
                }
                viewportItems.Add(rect);
                Info($"添加子元素: {name}, 位置: {rect.AnchoredPosition}");
            }
        }
        // Fallback for the equipment grid: if the search left nothing, the direct RectTransform
        // children are taken without the filters, excluded names too.
        if (IsEquipmentGrid && viewportItems.Count == 0 && parent.Children.Count > 0)
        {
            Warn($"装备内容没有找到子元素，但父对象有 {parent.Children.Count} 个子对象，尝试直接添加所有子对象");
            foreach (var child in parent.Children)
            {
                if (child is not RectTransform rect)
                    continue;
                viewportItems.Add(rect);
                Info("强制添加子元素: " + rect.GameObject.Name);
            }
        }
        Info($"总共找到 {viewportItems.Count} 个符合条件的子元素");
    }

    /// <summary>
    /// Adds matches depth first, a parent before its children. An excluded item takes its whole
    /// subtree out, while one that merely fails the include filter is still searched below.
    /// </summary>
    private void FindChildrenRecursively(
        Transform parent,
        string[] typesToInclude,
        string[] namesToExclude,
        int currentDepth
    )
    {
        if (maxRecursionDepth > 0 && currentDepth > maxRecursionDepth)
            return;
        if (parent.Children.Count == 0)
            return;
        foreach (var child in parent.Children)
        {
            if (child is not RectTransform rect)
                continue;
            var name = rect.GameObject.Name;
            if (namesToExclude.Contains(name))
            {
                Info("排除子元素: " + name);
                continue;
            }
            if (filterChildrenByType && typesToInclude.Length > 0 && !MatchesAny(name, typesToInclude))
                Info("递归过滤掉子元素: " + name + "，不匹配任何指定类型");
            else
            {
                viewportItems.Add(rect);
                Info($"递归添加子元素: {name}, 深度: {currentDepth}, 位置: {rect.AnchoredPosition}");
            }
            // Depth 0 is the direct children, and a limit of 0 means no limit. A limit of 1
            // therefore reaches children and grandchildren.
            if (maxRecursionDepth == 0 || currentDepth < maxRecursionDepth)
                FindChildrenRecursively(rect, typesToInclude, namesToExclude, currentDepth + 1);
        }
    }

    /// <summary>
    /// Spaces around the commas are dropped: "Slot, Icon" gives "Slot" and "Icon".
    /// </summary>
    private static string[] SplitNames(string rList) => rList.Split(',').Select(s => s.Trim()).ToArray();

    /// <summary>
    /// One matching fragment is enough, and case counts: "slot" does not match "Slot_01".
    /// </summary>
    private static bool MatchesAny(string rName, string[] rFragments)
    {
        foreach (var fragment in rFragments)
        {
            if (rName.Contains(fragment, StringComparison.Ordinal))
                return true;
        }
        return false;
    }
}
