using Pipguard.Game.Data;

namespace Pipguard.Game.Battle;

/// <summary>
/// How a won battle moves the highest level. The lobby lets the player browse locked levels, and the special
/// modes play at a fixed level, so the level being played says nothing about progress outside the normal mode:
/// only a normal-level win may move <see cref="GameData.MaxGameLevel"/>.
/// </summary>
public static class LevelAdvance
{
    /// <summary>
    /// After a won battle of <paramref name="rMode"/>: the newest level cleared for the first time raises the highest
    /// level by one. True when it did, so the caller can move the tutorial and count the quest.
    /// </summary>
    public static bool AfterWin(GameType rMode)
    {
        if (rMode != GameType.None)
            return false;
        var max = GameData.MaxGameLevel;
        if (GameData.CurGameLevel != max)
            return false;
        GameData.MaxGameLevel = max + 1;
        return true;
    }
}
