/*
 * Shows one tab as selected by restoring its backdrop's colour, and as unselected by making that
 * colour fully transparent. Selecting a tab here does not clear the others; their owner has to
 * call QuitSelect on them.
 */
using Pipguard.Engine;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.UI;

namespace Pipguard.Game.Rewards;

/// <summary>A tab button of the quest panel: its backdrop shows while selected; a selected tab ignores presses.</summary>
public sealed class PanelButton : Component
{
    [Setting]
    public bool Selected;

    [Setting]
    public Image? BackGround;

    [Setting]
    public Button? button;

    public Color originalColor = Color.White;
    public bool isOriginalColorInitialized;

    protected override void OnCreate()
    {
        if (BackGround.Exists())
        {
            originalColor = BackGround.Color;
            isOriginalColorInitialized = true;
        }
    }

    protected override void OnStart() => Show();

    public void InitButton(Action rAction) =>
        button?.OnClick.AddListener(() =>
        {
            if (Selected)
                return;
            // The action runs before this tab is selected, so an action that calls QuitSelect on
            // all the tabs still leaves this one selected.
            rAction();
            SetSelect();
        });

    public void SetSelect()
    {
        Selected = true;
        Show();
    }

    public void QuitSelect()
    {
        Selected = false;
        Show();
    }

    private void Show()
    {
        // Only alpha changes, so the tint recorded in OnCreate survives repeated switching.
        if (BackGround.Exists())
            BackGround.Color = Selected ? originalColor : originalColor with { A = 0f };
    }
}
