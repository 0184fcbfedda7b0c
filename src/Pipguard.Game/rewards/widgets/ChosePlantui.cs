using Pipguard.Engine;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.UI;
using Pipguard.Game.Actors;

namespace Pipguard.Game.Rewards;

/// <summary>One fruit cell of the fusion preview: a tap ticks or unticks its fruit type.</summary>
public sealed class ChosePlantui : Component
{
    /// <summary>A cell ticked when the preview is reset.</summary>
    public static readonly Color ResetTickColor = new(0.29803923f, 1f, 0.32941177f, 1f);

    /// <summary>A cell the player has just ticked: pure green, brighter than the reset look.</summary>
    public static readonly Color ClickTickColor = new(0f, 1f, 0f, 1f);

    public static readonly Color UntickedColor = new(1f, 1f, 1f, 0.1764706f);

    [Setting]
    public Image? BgImage;

    [Setting]
    public EFruitType mFruitType;

    [Setting]
    public Button? m_Button;

    public bool HasChosen;
    public FutionPreviewPanel? BelongPanel;

    public void InitUi(FutionPreviewPanel panel)
    {
        BelongPanel = panel;
        if (m_Button is null)
            return;
        // The preview is reset once per screen, but a second reset must not make a tap count twice.
        m_Button.OnClick.RemoveListener(OnclickButton);
        m_Button.OnClick.AddListener(OnclickButton);
    }

    public void SetChoseState(bool state)
    {
        HasChosen = state;
        BgImage?.Color = state ? ResetTickColor : UntickedColor;
    }

    public void OnclickButton()
    {
        if (BelongPanel is not { } panel || !panel.CanOnclick(mFruitType))
            return;
        if (HasChosen)
            panel.RemoveFruit(mFruitType);
        else
            panel.AddFruit(mFruitType);
        HasChosen = !HasChosen;
        BgImage?.Color = HasChosen ? ClickTickColor : UntickedColor;
    }
}
