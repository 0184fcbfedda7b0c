/*
 * Shows a chest as waiting, reachable or taken, and hands its rewards to the award popup on a
 * successful tap. InitUi must run first: it keeps the rewards and threshold, then either locks a
 * taken box or builds the preview rows and hooks up the button. A tap below the threshold toggles
 * the preview panel; from the threshold on, it stores the claim and opens the popup.
 */
using Pipguard.Engine;
using Pipguard.Engine.Animation;
using Pipguard.Engine.Platform;
using Pipguard.Engine.UI;
using Pipguard.Game.Battle;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Rewards;

/// <summary>
/// A chest that pays a level's prize once the level's best wave reaches its threshold; taken for good for that
/// level and box. No screen places one yet; a screen that does hands it the quest table's wave-award rows.
/// </summary>
public sealed class WaveAwardBox : Component
{
    public const string StateParameter = "State";
    /// <summary>
    /// These numbers go to the animator's State parameter, so they must match its transitions.
    /// </summary>
    public const int Waiting = 0;
    public const int Taken = 2;
    public const int Reachable = 3;
    public const int AwardSortingLayer = 2;

    [Setting]
    public Button? button;

    [Setting]
    public GameObject? Panel;

    [Setting]
    public AwardUi? Uiprefab;

    [Setting]
    public Transform? Parent;

    [Setting]
    public Text? WaveText;

    [Setting]
    public Animator? animator;

    public string[] AwardType = [];
    public float[] AwardAmount = [];
    public int index;
    public int RequireWave;
    /// <summary>
    /// Stays true below the threshold too, where a tap still toggles the preview; it turns false
    /// once the prize is taken.
    /// </summary>
    public bool Canonclick = true;

    public void InitUi(string[] rType, float[] rValue, int rIndex, int rRequireTimes)
    {
        AwardType = rType;
        AwardAmount = rValue;
        index = rIndex;
        RequireWave = rRequireTimes;
        // A taken box leaves before rows are built or a listener is added, and shows the full
        // threshold, such as 20/20.
        if (GameData.CurrlevelWaveAwardState(rIndex, false, false))
        {
            Canonclick = false;
            SetState(Taken);
            ShowWave(rRequireTimes);
            return;
        }
        var best = GameData.CurrLevelMaxGameWave(0, false);
        SetState(best >= rRequireTimes ? Reachable : Waiting);
        Canonclick = true;
        for (var i = 0; i < rType.Length && i < rValue.Length; i++)
            if (Uiprefab.Exists() && Parent.Exists())
            {
                var row = EngineObject.Instantiate(Uiprefab, Parent);
                row.GameObject.SetActive(true);
                row.InitUi(rType[i], rValue[i]);
            }
        // With a threshold of 20, a best wave of 25 shows 20/20. Math.Clamp throws if the
        // threshold is negative.
        ShowWave(Math.Clamp(best, 0, rRequireTimes));
        // Cleared first so that a repeated InitUi does not leave two handlers on the button.
        button?.OnClick.RemoveAllListeners();
        button?.OnClick.AddListener(OnclickButton);
    }

    public void OnclickButton()
    {
        if (!Canonclick)
            return;
        // Read afresh, since the best wave may have risen after InitUi.
        if (GameData.CurrLevelMaxGameWave(0, false) < RequireWave)
        {
            Panel?.SetActive(!(Panel.Exists() && Panel.ActiveSelf));
            return;
        }
        // Locked and stored before the popup opens, so another tap cannot claim again.
        Canonclick = false;
        Panel?.SetActive(false);
        SetState(Taken);
        GameData.CurrlevelWaveAwardState(index, true, true);
        var view = UIManager.Instance?.OpenView(UIPanel.AwardPanel, AwardSortingLayer, true, null);
        view?.GameObject.GetComponent<ViewAwardPanel>()
            ?.InitAwardMessage(
                AwardType,
                AwardAmount,
                () => EventCenter.Broadcast(GameEventType.RefreshPossessions),
                true
            );
    }

    protected override void OnUpdate()
    {
        if (Canonclick && Input.PointerPressed && Panel.Exists() && Panel.ActiveSelf)
            Panel.SetActive(false);
    }

    private void ShowWave(int rShown)
    {
        if (WaveText.Exists())
            WaveText.Value = Invariant.Format("{0}/{1}", rShown, RequireWave);
    }

    private void SetState(int rState)
    {
        if (animator.Exists() && animator.HasParameter(StateParameter))
            animator.SetInteger(StateParameter, rState);
    }
}
