namespace Pipguard.Game.Battle;

/// <summary>The player's talents as the home reads them. A world service of the talents.</summary>
public interface IHomeTalents
{
    bool IsUnlocked(int rTalent);

    /// <summary>The talent's value at the player's talent level, the level clamped to its row.</summary>
    float Value(int rTalent);
}
