namespace Pipguard.Game.Foundation;

/// <summary>The sort orders panels are opened on; a higher one draws above a lower one.</summary>
public static class PanelSortOrder
{
    /// <summary>Full screens and the tab views.</summary>
    public const int Screen = 0;

    /// <summary>The main menu shell, over the tab views.</summary>
    public const int MenuShell = 1;

    public const int Popup = 2;

    /// <summary>The hero and fusion info pages.</summary>
    public const int InfoPage = 3;

    public const int HighPopup = 10;

    /// <summary>The sign-in page and the defeat tips, over the high popups.</summary>
    public const int HigherPopup = 11;

    /// <summary>The settings, account, codex and progress-prize pages.</summary>
    public const int TopPage = 99;
}
