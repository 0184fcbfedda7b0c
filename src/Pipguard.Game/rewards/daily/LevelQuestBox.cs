using Pipguard.Engine;
using Pipguard.Engine.Animation;
using Pipguard.Engine.UI;

namespace Pipguard.Game.Rewards;

/// <summary>A level chest look that keeps its animation state across being hidden; no screen drives it yet.</summary>
public sealed class LevelQuestBox : Component
{
    public const string StateParameter = "State";

    [Setting]
    public Button? button;

    [Setting]
    public Text? progress;

    [Setting]
    public Animator? animator;

    public Action? action;
    public int state;

    public void SetState(int rState)
    {
        state = rState;
        Apply();
    }

    protected override void OnEnable() => Apply();

    private void Apply()
    {
        if (animator.Exists() && animator.HasParameter(StateParameter))
            animator.SetInteger(StateParameter, state);
    }
}
