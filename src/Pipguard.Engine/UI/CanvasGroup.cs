namespace Pipguard.Engine.UI;

/// <summary>
/// Fades, locks or lets clicks through a whole subtree: its alpha multiplies down the tree, and groups lower down
/// combine with it unless they ignore their parents.
/// </summary>
public sealed class CanvasGroup : Component, IDrawScope
{
    [Setting]
    private float mAlpha = 1f;

    [Setting]
    private bool mInteractable = true;

    [Setting]
    private bool mBlocksRaycasts = true;

    [Setting]
    private bool mIgnoreParentGroups;

    public float Alpha
    {
        get => mAlpha;
        set => mAlpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>False greys out and locks every widget below.</summary>
    public bool Interactable
    {
        get => mInteractable;
        set => mInteractable = value;
    }

    /// <summary>False lets the pointer pass through everything below.</summary>
    public bool BlocksRaycasts
    {
        get => mBlocksRaycasts;
        set => mBlocksRaycasts = value;
    }

    public bool IgnoreParentGroups
    {
        get => mIgnoreParentGroups;
        set => mIgnoreParentGroups = value;
    }

    public void EnterScope(RenderContext context)
    {
        var alpha = mAlpha;
        // Ignoring the parents means undoing their fade; a parent faded to nothing cannot be undone.
        if (mIgnoreParentGroups && context.Alpha > 0f)
            alpha /= context.Alpha;
        context.PushAlpha(alpha);
    }

    public void ExitScope(RenderContext context) => context.PopAlpha();

    /// <summary>Whether the groups above <paramref name="t"/> (itself included) let widgets work.</summary>
    public static bool AllowsInteraction(Transform t)
    {
        for (var p = t; p is not null; p = p.Parent)
        {
            var group = p.GameObject.GetComponent<CanvasGroup>();
            if (group is null || !group.IsActiveAndEnabled)
                continue;
            if (!group.mInteractable)
                return false;
            if (group.mIgnoreParentGroups)
                return true;
        }
        return true;
    }
}
