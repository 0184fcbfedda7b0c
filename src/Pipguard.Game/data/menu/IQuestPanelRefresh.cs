namespace Pipguard.Game.Data;

/// <summary>The lobby's quest list answers this: show the level quests of the world now in view.</summary>
public interface IQuestPanelRefresh
{
    void UpdateLevelQuestWithoutReload();
}
