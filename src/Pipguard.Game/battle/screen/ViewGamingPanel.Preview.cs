using Pipguard.Engine;
using Pipguard.Engine.UI;
using Pipguard.Game.Rewards;

namespace Pipguard.Game.Battle;

public sealed partial class ViewGamingPanel
{
    [Setting]
    public FutionPreviewPanel? PreviewPanel;

    /// <summary>The preview button shows the preview over the card page; its own close button hides it again.</summary>
    private void InitPreview()
    {
        PreviewPanel?.InitPanel();
        PreviewButton?.GetComponent<Button>()?.OnClick.AddListener(OpenPreview);
    }

    public void OpenPreview() => PreviewPanel?.Open();

    /// <summary>The preview belongs to the page: it goes when the page does, with its button.</summary>
    private void ClosePreview()
    {
        if (PreviewPanel is { } panel && panel.GameObject.ActiveSelf)
            panel.Close();
    }
}
