using System.Collections;
using Pipguard.Engine;
using Pipguard.Engine.Platform;

namespace Pipguard.Game.Data;

/// <summary>
/// The opening cartoon: two pages whose pictures come in one after another on game time, 10.9 seconds in all.
/// Everything starts hidden; "show" switches an object on, and each picture animates itself from then on.
/// </summary>
public sealed class OpenAnimation : Component
{
    /// <summary>The pause before the first picture.</summary>
    public const float LeadIn = 0.3f;

    /// <summary>How long each picture stands before the next.</summary>
    public const float Beat = 1.2f;

    /// <summary>The last picture's shorter hold before the cartoon hands over.</summary>
    public const float LastBeat = 1.0f;

    /// <summary>The picture from which the second page shows.</summary>
    public const int SecondPageFrom = 4;

    public const int PictureCount = 9;

    /// <summary>The whole cartoon, in seconds of game time.</summary>
    public const float Duration = LeadIn + (PictureCount - 1) * Beat + LastBeat;

    [Setting]
    public GameObject[] pages = [];

    [Setting]
    public GameObject[] allAnimators = [];

    public void Init(Action rFinishAction) => StartRoutine(CartoonInit(rFinishAction));

    public IEnumerator CartoonInit(Action rFinishAction)
    {
        yield return Wait.Seconds(LeadIn);
        for (var i = 0; i < PictureCount; i++)
        {
            if (i == 0)
                Show(pages, 0, true);
            if (i == SecondPageFrom)
            {
                Show(pages, 0, false);
                Show(pages, 1, true);
            }
            Show(allAnimators, i, true);
            yield return Wait.Seconds(i == PictureCount - 1 ? LastBeat : Beat);
        }
        rFinishAction();
    }

    private static void Show(GameObject[] rObjects, int rIndex, bool rActive)
    {
        if (rIndex < rObjects.Length && rObjects[rIndex].Exists())
            rObjects[rIndex].SetActive(rActive);
        else
            Log.Warning("[OpenAnimation] 缺少动画对象: " + Invariant.Text(rIndex));
    }
}
