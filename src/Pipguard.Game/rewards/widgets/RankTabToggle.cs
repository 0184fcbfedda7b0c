using Pipguard.Engine;

namespace Pipguard.Game.Rewards;

/// <summary>The two looks of a tab: selected and not.</summary>
public sealed class RankTabToggle : Component
{
    [Setting]
    public GameObject? selectObj;

    [Setting]
    public GameObject? unselectObj;

    public void Switch(bool rIsToggle)
    {
        if (selectObj.Exists())
            selectObj.SetActive(rIsToggle);
        if (unselectObj.Exists())
            unselectObj.SetActive(!rIsToggle);
    }
}
