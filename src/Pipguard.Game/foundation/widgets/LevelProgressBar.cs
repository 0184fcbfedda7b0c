using Pipguard.Engine;
using Pipguard.Engine.UI;
using Pipguard.Game.Data;

namespace Pipguard.Game.Foundation;

/// <summary>
/// The lobby's row of level dots with a bar between them. It paints itself once, on its first frame, from the
/// highest level reached and the current level.
/// </summary>
public sealed class LevelProgressBar : Component
{
    [Setting]
    public Image? greenBar;

    private List<LevelItem> mAllLevelItems = [];

    public IReadOnlyList<LevelItem> AllLevelItems => mAllLevelItems;

    protected override void OnStart()
    {
        mAllLevelItems = GameObject.GetComponentsInChildren<LevelItem>();
        SetUILevelProgress();
    }

    /// <summary>
    /// The dots show the block of levels the current level falls in, the bar how far into the block it is.
    /// With a highest level of 1 or less there is no span to divide, so the bar stays empty.
    /// </summary>
    public void SetUILevelProgress()
    {
        var m = GameData.MaxGameLevel;
        var c = GameData.CurGameLevel;
        var r = m == 0 ? c : c % m;
        var q = m == 0 ? 0 : c / m;
        if (greenBar.Exists())
            greenBar.FillAmount = m <= 1 ? 0f : 1f / (m - 1) * r;
        for (var i = 0; i < mAllLevelItems.Count; i++)
            mAllLevelItems[i].LevelItemSetActive(m * q + i + 1, i <= r);
    }
}
